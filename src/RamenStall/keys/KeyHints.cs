using System.Numerics;
using RamenStall.Engine;

namespace RamenStall.Keys;

/// <summary>
/// The little key caps shown on the controls while the player holds Shift, Ctrl or Alt: each
/// control wears the key that taps it at its upper left corner, inside the screen.
/// </summary>
internal sealed class KeyHints
{
    private const float Height = 30f;
    private const float HalfCanvasX = 320f, HalfCanvasY = 568f;

    private readonly Node _root;
    private readonly List<(Node Chip, Label Text)> _chips = new();

    public KeyHints(Node parent)
    {
        _root = parent.AddChild("KeyHints");
        _root.SetActive(false);
    }

    public bool Visible => _root.ActiveSelf;

    public void Show(IReadOnlyList<(Key Key, Node Control, Vector2 Spot)> shortcuts, float textScale)
    {
        // One cap per control: its first key (a control two keys tap shows the first).
        var shown = new HashSet<Node>();
        int used = 0;
        foreach ((Key key, Node control, _) in shortcuts)
        {
            if (!shown.Add(control))
                continue;
            (Node chip, Label text) = Chip(used++);
            string cap = KeyNames.Cap(key);
            text.Text = cap;
            float h = Height * Math.Max(1f, textScale);
            float w = Math.Max(h, (12f + 11f * cap.Length) * Math.Max(1f, textScale));
            chip.Size = new Vector2(w, h);
            text.Node.Size = chip.Size;
            RectangleF r = control.WorldRect;
            float x = Math.Clamp(r.X + w / 2 - 6, -HalfCanvasX + w / 2, HalfCanvasX - w / 2);
            float y = Math.Clamp(r.Bottom - h / 2 + 6, -HalfCanvasY + h / 2, HalfCanvasY - h / 2);
            chip.LocalPosition = new Vector3(x, y, 0);
            chip.SetActive(true);
        }
        for (int i = used; i < _chips.Count; i++)
            _chips[i].Chip.SetActive(false);
        _root.SetActive(true);
    }

    private (Node, Label) Chip(int i)
    {
        while (_chips.Count <= i)
        {
            Node chip = _root.AddChild("Hint" + _chips.Count);
            Image back = chip.AddComponent<Image>();
            back.DrawWhenEmpty = true;
            back.Color = new Color(0.17f, 0.10f, 0.06f, 0.92f);
            Node words = chip.AddChild("Cap");
            Label label = words.AddComponent<Label>();
            label.Bold = true;
            label.FontSize = 18;
            label.Color = new Color(1f, 0.96f, 0.86f);
            label.Wrap = false;
            _chips.Add((chip, label));
        }
        return _chips[i];
    }

    public void Hide()
    {
        if (_root.ActiveSelf)
            _root.SetActive(false);
    }
}
