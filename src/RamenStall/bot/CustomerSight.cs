using RamenStall.Engine;

namespace RamenStall.Bot;

/// <summary>One customer as the screen shows it.</summary>
internal sealed class CustomerSight
{
    public required Node Node { get; init; }

    /// <summary>The place 0 to 3 at the counter.</summary>
    public int Place { get; init; }

    /// <summary>The recipe pictured in the bubble; 0 once the ramen has been handed over.</summary>
    public int WantsRamen { get; set; }

    /// <summary>The drink pictured in the bubble; 0 for none or once it has been handed over.</summary>
    public int WantsDrink { get; set; }

    /// <summary>Full hearts drawn in the bubble.</summary>
    public int Hearts { get; set; }

    /// <summary>The customer has paid with a coin that is waiting to be taken.</summary>
    public bool CoinShown { get; set; }

    /// <summary>Still waiting for something.</summary>
    public bool Waiting => WantsRamen != 0 || WantsDrink != 0;
}
