using System.Numerics;
using RamenStall.Engine;

namespace RamenStall.Keys;

/// <summary>
/// The little key caps shown on the controls while the player holds Shift, Ctrl or Alt: each
/// control wears the key that taps it at its upper left corner, inside the screen.
/// </summary>
internal sealed class KeyHints
{
    private const float Height = 34f;
    private const float HalfCanvasX = 320f, HalfCanvasY = 568f;

    private readonly Node _root;
    private readonly List<(Node Chip, Label Text)> _chips = new();

    public KeyHints(Node parent)
    {
        _root = parent.AddChild("KeyHints");
        _root.SetActive(false);
    }

    public bool Visible => _root.ActiveSelf;

    public void Show(IReadOnlyList<(Key Key, Node Control, Vector2 Spot)> shortcuts, float textScale, Sprite? cap)
    {
        if (!_root.ActiveSelf)
            _root.SetAsLastSibling();
        // One cap per control: its first key (a control two keys tap shows the first).
        var shown = new HashSet<Node>();
        int used = 0;
        foreach ((Key key, Node control, _) in shortcuts)
        {
            if (!shown.Add(control))
                continue;
            (Node chip, Label text) = Chip(used++, cap);
            string word = KeyNames.Cap(key);
            text.Text = word;
            float h = Height * Math.Max(1f, textScale);
            float w = Math.Max(h, (16f + 12f * word.Length) * Math.Max(1f, textScale));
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

    private (Node, Label) Chip(int i, Sprite? cap)
    {
        while (_chips.Count <= i)
        {
            Node chip = _root.AddChild("Hint" + _chips.Count);
            Image back = chip.AddComponent<Image>();
            // A dark pill; a plain dark plate should the picture be missing.
            back.Sprite = cap;
            back.DrawWhenEmpty = true;
            back.Color = cap != null ? Color.White : new Color(0.17f, 0.10f, 0.06f, 0.92f);
            Node words = chip.AddChild("Cap");
            Label label = words.AddComponent<Label>();
            label.Bold = true;
            label.FontSize = 20;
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
