using System.Numerics;
using RamenStall.Engine;

namespace RamenStall.Keys;

/// <summary>
/// A frame drawn around a control: bands of plain colour, outermost first, on each side. The
/// everyday frame is a warm gold line edged in dark brown; the high-contrast one is a broad
/// yellow band between black ones, which stands out on every background the game has.
/// </summary>
internal sealed class Outline
{
    private static readonly (Color Color, float Width)[] Everyday = [(new Color(0.23f, 0.14f, 0.09f, 0.9f), 2f), (new Color(1f, 0.80f, 0.24f), 4f)];
    private static readonly (Color Color, float Width)[] Contrast = [(new Color(0, 0, 0), 3f), (new Color(1f, 0.92f, 0f), 5f), (new Color(0, 0, 0), 3f)];

    private readonly Node _root;
    private readonly Node[] _edges;
    private readonly Image[] _images;

    public Outline(Node parent, string name)
    {
        _root = parent.AddChild(name);
        int bands = Contrast.Length;
        _edges = new Node[bands * 4];
        _images = new Image[bands * 4];
        for (int i = 0; i < _edges.Length; i++)
        {
            _edges[i] = _root.AddChild("Edge" + i);
            _images[i] = _edges[i].AddComponent<Image>();
            _images[i].DrawWhenEmpty = true;
        }
        _root.SetActive(false);
    }

    public bool Visible => _root.ActiveSelf;

    /// <summary>Frames <paramref name="rect"/> (design space) with a gap of <paramref name="gap"/> around it.</summary>
    public void Show(RectangleF rect, bool contrast, float gap = 4f)
    {
        (Color Color, float Width)[] bands = contrast ? Contrast : Everyday;
        float total = 0;
        for (int i = 0; i < bands.Length; i++)
            total += bands[i].Width;
        float left = rect.X - gap - total, right = rect.Right + gap + total;
        float bottom = rect.Y - gap - total, top = rect.Bottom + gap + total;
        int e = 0;
        float inset = 0;
        for (int i = 0; i < bands.Length; i++)
        {
            (Color color, float width) = bands[i];
            float l = left + inset, r = right - inset, b = bottom + inset, t = top - inset;
            Place(e++, color, l, t - width, r, t);      // top
            Place(e++, color, l, b, r, b + width);      // bottom
            Place(e++, color, l, b + width, l + width, t - width);  // left
            Place(e++, color, r - width, b + width, r, t - width);  // right
            inset += width;
        }
        for (; e < _edges.Length; e++)
            _edges[e].SetActive(false);
        _root.SetActive(true);
    }

    private void Place(int i, Color color, float x0, float y0, float x1, float y1)
    {
        Node edge = _edges[i];
        edge.SetActive(true);
        edge.LocalPosition = new Vector3((x0 + x1) / 2, (y0 + y1) / 2, 0);
        edge.Size = new Vector2(Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        _images[i].Color = color;
    }

    public void Hide()
    {
        if (_root.ActiveSelf)
            _root.SetActive(false);
    }
}
