using System.Numerics;

namespace RamenStall.Engine;

/// <summary>
/// A viewport whose <see cref="Content"/> moves while the player drags inside it. Drags that start
/// on any node below the scroll view move the content; the content keeps a little glide after
/// release. Limits are the game's business (a behaviour on the content clamps it).
/// </summary>
public sealed class ScrollView : Component
{
    [NonSerialized]
    private Vector2 _velocity;
    [NonSerialized]
    private bool _dragging;

    public Node? Content { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Horizontal { get; set; }

    /// <summary>Glide after release: the fraction of speed kept per second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public bool IsDragging => _dragging;

    internal void BeginDrag()
    {
        _dragging = true;
        _velocity = Vector2.Zero;
    }

    internal void Drag(Vector2 designDelta, float dt)
    {
        if (Content == null)
            return;
        Vector3 s = Node.WorldScale;
        var d = new Vector2(Horizontal ? designDelta.X / (s.X == 0 ? 1 : s.X) : 0, Vertical ? designDelta.Y / (s.Y == 0 ? 1 : s.Y) : 0);
        Content.LocalPosition += new Vector3(d, 0);
        if (dt > 0)
            _velocity = Vector2.Lerp(_velocity, d / dt, 0.5f);
    }

    internal void EndDrag() => _dragging = false;

    /// <summary>Called by the host each frame: the glide after a drag.</summary>
    internal void Glide(float dt)
    {
        if (_dragging || Content == null || _velocity == Vector2.Zero || dt <= 0)
            return;
        _velocity *= MathF.Pow(DecelerationRate, dt);
        if (_velocity.LengthSquared() < 1f)
        {
            _velocity = Vector2.Zero;
            return;
        }
        Content.LocalPosition += new Vector3(_velocity * dt, 0);
    }

    /// <summary>Stops any glide (the game moved the content itself).</summary>
    public void StopMovement() => _velocity = Vector2.Zero;
}
