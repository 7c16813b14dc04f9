namespace RamenStall.Bot;

/// <summary>The bowl as the screen shows it: its state, the ingredients pictured in it, the ramen it became.</summary>
internal sealed class BowlSight
{
    public BowlState State { get; set; }

    public List<int> Ingredients { get; } = new();

    /// <summary>The recipe of a finished ramen, else 0.</summary>
    public int Recipe { get; set; }
}
