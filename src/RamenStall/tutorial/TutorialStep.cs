using System.Numerics;
using RamenStall.Engine;

namespace RamenStall.Tutorial;

/// <summary>
/// One step of the tutorial script: how it runs (recorded, hit area, tap mode, text, next step)
/// and how the overlay is laid out for it. Positions are local to the overlay in design units; a
/// null item keeps what the previous step left. <see cref="MaskPos"/> and <see cref="Arrow"/> are
/// where the window and the arrow stand in the standard layout; on screen the window follows its
/// target and the arrow keeps its distance from the window, pointing straight at it.
/// </summary>
public sealed record TutorialStep(
    string Name,
    bool Recorded,
    TutorialHitArea HitArea,
    int TapMode,
    int TextEntry,
    string? NextName,
    Color? Backdrop,
    Vector2 Guide,
    Vector2? BoxSize,
    Vector2? BoxPos,
    Vector2? LabelSize,
    Vector2? MaskPos,
    string? MaskSprite,
    bool? MaskDrawn,
    Color? MaskColor,
    int Direction,
    Vector2 Arrow)
{
    /// <summary>The part of the target the window shows (a button inside a dialog, a customer's coin);
    /// null for the target itself.</summary>
    public string? Focus { get; init; }

    public bool HasMask => HitArea != TutorialHitArea.None;
}
