using RamenStall.Engine;

namespace RamenStall.Bot;

/// <summary>One workbench button as the screen shows it.</summary>
internal sealed class SlotSight
{
    public int Index { get; init; }

    public required Node Node { get; init; }

    /// <summary>The ingredient pictured on the button, 0 for none.</summary>
    public int Ingredient { get; set; }

    /// <summary>The drink pictured on a drink button, 0 when locked or empty.</summary>
    public int Drink { get; set; }

    /// <summary>A drink button shown ticked.</summary>
    public bool Selected { get; set; }

    /// <summary>The portions drawn on the button.</summary>
    public int Stock { get; set; }

    /// <summary>A delivery's progress bar is running on the button.</summary>
    public bool Delivering { get; set; }
}
