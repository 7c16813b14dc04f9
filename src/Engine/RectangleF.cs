/*
 * Counts its edges as inside: a point on the border two rectangles share is in both.
 */
namespace RamenStall.Engine;

/// <summary>An axis-aligned rectangle in floating-point units.</summary>
public readonly record struct RectangleF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;

    public bool Contains(float x, float y) => x >= X && x <= Right && y >= Y && y <= Bottom;
}
