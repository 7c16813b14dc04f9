using System.Numerics;

namespace RamenStall.Engine;

public enum PointerPhase
{
    Down,
    Move,
    Up,
}

/// <summary>A pointer change in design units, queued by a host and routed at the start of a frame.</summary>
public readonly record struct PointerEvent(PointerPhase Phase, Vector2 Position);
