namespace RamenStall.Engine;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>
/// A text label laid out in the node's rectangle: wrapped to its width when <see cref="Wrap"/>,
/// aligned horizontally, centred vertically. Right-to-left scripts are shaped by the backend; an
/// Arabic label given <see cref="TextAlign.Left"/> still reads right to left.
/// </summary>
public sealed class Label : Component
{
    private string _text = string.Empty;

    public string Text
    {
        get => _text;
        set
        {
            if (_text == value)
                return;
            _text = value ?? string.Empty;
            Version++;
        }
    }

    /// <summary>"sans" (Latin, Arabic and Chinese faces chosen per script).</summary>
    public string Font { get; set; } = "sans";

    public bool Bold { get; set; }

    public float FontSize { get; set; } = 22f;

    public Color Color { get; set; } = new(0x3B / 255f, 0x24 / 255f, 0x16 / 255f);

    /// <summary>An outline around the glyphs (0: none), in design units.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = new(0x3B / 255f, 0x24 / 255f, 0x16 / 255f);

    public TextAlign Align { get; set; } = TextAlign.Center;

    public bool Wrap { get; set; } = true;

    /// <summary>Bumped on every text change; backends key their caches with it.</summary>
    [NonSerialized]
    public int Version;
}
