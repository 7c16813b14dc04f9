using System.Numerics;
using RamenStall.Engine;
using RamenStall.State;

namespace RamenStall.Ui;

/// <summary>
/// What the upgrade and collection dialogs do to the nodes of their rows: text and pictures by
/// child name, rows stacked from the top of a list, children cleared. A child that a template
/// lacks is skipped, so one missing node costs one look, not the dialog.
/// </summary>
public static class DialogKit
{
    /// <summary>
    /// The text of the label on the child <paramref name="name"/>. Arabic words in a left-aligned
    /// box start from its right edge; numbers stay where the other languages have them.
    /// </summary>
    public static void SetText(Node row, string name, string text)
    {
        if (row.Find(name)?.GetComponent<Label>() is not Label label)
            return;
        label.Text = text;
        if (label.Align != TextAlign.Center)
            label.Align = IsArabic(text) ? TextAlign.Right : TextAlign.Left;
    }

    private static bool IsArabic(string text)
    {
        foreach (char c in text)
        {
            if (c is >= '\u0600' and <= '\u06FF')
                return true;
        }
        return false;
    }

    /// <summary>Entry <paramref name="index"/> of a text list, or the empty text when the list is short.</summary>
    public static string Entry(string[]? list, int index) =>
        list != null && index >= 0 && index < list.Length ? list[index] : "";

    public static Image? SetSprite(Node? node, Sprite? sprite, bool nativeSize = false)
    {
        if (node?.GetComponent<Image>() is not Image image)
            return null;
        image.Sprite = sprite;
        if (nativeSize)
            image.SetNativeSize();
        return image;
    }

    /// <summary>The picture <paramref name="name"/> of <paramref name="sheet"/> on the node's image, if it has one.</summary>
    public static Image? SetSprite(Node? node, Sprite[] sheet, string name, bool nativeSize = false) =>
        SetSprite(node, GameData.SpriteIndex(sheet, name), nativeSize);

    public static void SetActive(Node row, string name, bool active) => row.Find(name)?.SetActive(active);

    /// <summary>Removes every child of <paramref name="node"/>; the count is taken once, before removing.</summary>
    public static void ClearChildren(Node node)
    {
        int count = node.ChildCount;
        for (int i = count - 1; i >= 0; i--)
            node.Child(i).Destroy();
    }

    /// <summary>Row <paramref name="index"/> of a list whose rows are <paramref name="pitch"/> apart, below <paramref name="padding"/> at the top.</summary>
    public static Vector3 RowPosition(Node content, int index, float pitch, float padding) =>
        new(0, content.Size.Y / 2 - padding - pitch / 2 - pitch * index, 0);
}
