namespace RamenStall.Tutorial;

/// <summary>What a tutorial step puts in its mask window for the player to tap.</summary>
public enum TutorialHitArea
{
    /// <summary>No window: the mask container is hidden.</summary>
    None,

    /// <summary>A copy of the control, drawn white and opaque with everything on it shown.</summary>
    CopyOpaque,

    /// <summary>A copy of the control with everything on it shown, in the control's own colour.</summary>
    CopyShown,

    /// <summary>An invisible copy of the control: the real one shows through the clear backdrop.</summary>
    CopyInvisible,

    /// <summary>An invisible area filling the window, which taps the customer under it.</summary>
    Full,

    /// <summary>A live copy of the whole dialog laid exactly over it, seen through the window.</summary>
    DialogCopy,
}
