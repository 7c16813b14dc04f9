using RamenStall.Engine;

namespace RamenStall.State;

/// <summary>Keeps a scrolled content node between −<see cref="minY"/> and <see cref="maxY"/> vertically.</summary>
public sealed class NewScrollView : Behaviour
{
    public int minY;
    public int maxY;

    [NonSerialized]
    private ScrollView? _view;

    public override void Start() => _view = Node.GetComponentInParent<ScrollView>();

    public override void Update()
    {
        var p = Node.LocalPosition;
        float y = p.Y;
        // The upper limit is applied last, so it wins when the limits cross.
        if (p.Y < -minY)
            p.Y = -minY;
        if (p.Y > maxY)
            p.Y = maxY;
        Node.LocalPosition = p;
        // A glide that reached a limit ends there, rather than pushing past it again every frame.
        if (p.Y != y && _view is { IsDragging: false })
            _view.StopMovement();
    }
}
