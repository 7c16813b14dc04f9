using System.Numerics;
using RamenStall.Engine;
using RamenStall.State;

namespace RamenStall.Ui;

/// <summary>
/// The small pieces the settings' pages are built of in code: a caption and a button (a
/// stretched button picture with its word on it), wired as every control is.
/// </summary>
public static class Widgets
{
    public const string Blue = "Image/public_1#btn_blue";
    public const string Green = "Image/public_1#btn_green";
    public const string Grey = "Image/public_1#btn_grey";
    public const string Orange = "Image/public_1#btn_orange";
    public const string KeyCap = "Image/public_1#panel_inner";

    private static readonly Color Ink = new(0x3B / 255f, 0x24 / 255f, 0x16 / 255f);

    /// <summary>A line of text, left-aligned (right-aligned in Arabic) unless <paramref name="align"/> says otherwise.</summary>
    public static Label Caption(Node parent, string name, Vector2 pos, Vector2 size, string text, float fontSize, TextAlign? align = null, bool wrap = false)
    {
        Node node = parent.FindChild(name) ?? parent.AddChild(name);
        node.LocalPosition = new Vector3(pos, 0);
        node.Size = size;
        Label label = node.GetOrAddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = Ink;
        label.Bold = true;
        label.Wrap = wrap;
        label.Align = align ?? (GameData.IsArabic ? TextAlign.Right : TextAlign.Left);
        return label;
    }

    /// <summary>A button with <paramref name="text"/> on it that sends <paramref name="handler"/> to <paramref name="owner"/>.</summary>
    public static ButtonScript Button(Resources resources, Node parent, string name, Vector2 pos, Vector2 size, string sprite, string text, float fontSize, Node owner, string handler)
    {
        Node node = parent.FindChild(name) ?? parent.AddChild(name);
        node.LocalPosition = new Vector3(pos, 0);
        node.Size = size;
        Image image = node.GetOrAddComponent<Image>();
        image.Sprite = resources.LoadSprite(sprite);
        Node words = node.FindChild("Word") ?? node.AddChild("Word");
        words.LocalPosition = new Vector3(0, 2, 0);
        words.Size = new Vector2(size.X - 12, size.Y - 8);
        Label label = words.GetOrAddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Bold = true;
        label.Wrap = false;
        bool light = sprite == KeyCap;
        label.Color = light ? Ink : Color.White;
        label.OutlineWidth = light ? 0 : 2;
        label.OutlineColor = Ink;
        return ButtonWiring.Wire(node, owner, handler);
    }

    /// <summary>Gives a button another picture (a switch on or off, a chosen tab).</summary>
    public static void Look(Resources resources, Node button, string sprite)
    {
        if (button.GetComponent<Image>() is Image image)
            image.Sprite = resources.LoadSprite(sprite);
        if (button.FindChild("Word")?.GetComponent<Label>() is Label label)
        {
            bool light = sprite == KeyCap;
            label.Color = light ? Ink : Color.White;
            label.OutlineWidth = light ? 0 : 2;
        }
    }

    public static void SetWord(Node button, string text)
    {
        if (button.FindChild("Word")?.GetComponent<Label>() is Label label)
            label.Text = text;
    }
}
