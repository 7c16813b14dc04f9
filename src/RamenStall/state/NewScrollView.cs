using RamenStall.Engine;

namespace RamenStall;

/// <summary>Keeps a scrolled content node between −<see cref="minY"/> and <see cref="maxY"/> vertically.</summary>
public sealed class NewScrollView : Behaviour
{
    public int minY;
    public int maxY;

    public override void Update()
    {
        var p = Node.LocalPosition;
        // The upper limit is applied last, so it wins when the limits cross.
        if (p.Y < -minY)
            p.Y = -minY;
        if (p.Y > maxY)
            p.Y = maxY;
        Node.LocalPosition = p;
    }
}
