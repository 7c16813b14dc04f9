using System.Numerics;
using RamenStall.Engine;
using RamenStall.State;

namespace RamenStall.Ui;

/// <summary>
/// A short line over the screen that answers a tap the game refuses ("Not enough cash: 15 more
/// needed."): shown just above the tapped control, across the canvas so no language runs off its
/// edge, and gone after <see cref="Seconds"/> or as soon as that control leaves the screen (its
/// dialog closed). One per screen: a new line replaces the last. It never takes taps, so the
/// player can tap on at once.
/// </summary>
public sealed class ShortNote : Behaviour
{
    public const float Seconds = 2f;
    public const string NodeName = "ShortNote";

    private const float Width = 560f;
    private const float LineHeight = 30f;
    private const float Padding = 26f;
    private const float Gap = 16f;
    private const float Margin = 24f;

    public Node? Pill;
    public Label? Text;

    /// <summary>Engine time at which the line goes; nothing is shown while it is in the past.</summary>
    public float HideAt;

    /// <summary>The control the line answers.</summary>
    public Node? About;

    /// <summary>Shows <paramref name="line"/> above <paramref name="near"/> on its screen.</summary>
    public static ShortNote? Show(Node near, string line)
    {
        Scene? scene = near.Scene;
        if (scene == null)
            return null;
        ShortNote note = scene.FindComponent<ShortNote>() ?? Create(scene);
        note.Say(line, near);
        return note;
    }

    /// <summary>Takes a line off the screen at once (a question that opens over it says what matters now).</summary>
    public static void Hide(Scene? scene)
    {
        if (scene?.FindComponent<ShortNote>() is ShortNote note)
            note.Pill?.SetActive(false);
    }

    private static ShortNote Create(Scene scene)
    {
        var root = new Node(NodeName);
        Node pill = root.AddChild("Pill");
        var backdrop = pill.AddComponent<Image>();
        backdrop.Sprite = scene.Host?.Resources.LoadSheet("Image/public_1") is Sprite[] sheet
            ? GameData.SpriteIndex(sheet, "note_pill")
            : null;
        backdrop.DrawWhenEmpty = true;
        backdrop.Color = backdrop.Sprite == null ? new Color(0.23f, 0.14f, 0.09f, 0.85f) : Color.White;
        Node words = pill.AddChild("Text");
        var label = words.AddComponent<Label>();
        label.FontSize = 20;
        label.Bold = true;
        label.Color = Color.White;
        label.OutlineWidth = 2;
        pill.SetActive(false);
        var note = root.AddComponent<ShortNote>();
        note.Pill = pill;
        note.Text = label;
        scene.AddRoot(root);
        return note;
    }

    private void Say(string line, Node near)
    {
        int lines = 1 + line.Count(c => c == '\n');
        float height = LineHeight * lines + Padding;
        Pill!.Size = new Vector2(Width, height);
        Text!.Node.Size = new Vector2(Width - 2 * Margin, height);
        Text.Text = line;
        // Above the control, and inside the canvas even for a control at its top.
        float top = near.WorldPosition.Y + near.WorldRect.Height / 2 + Gap + height / 2;
        float limit = GameData.DesignHeight / 2 - Margin - height / 2;
        Pill.LocalPosition = new Vector3(0, Math.Clamp(top, -limit, limit), 0);
        Pill.SetActive(true);
        About = near;
        HideAt = Time + Seconds;
    }

    public override void Update()
    {
        if (Pill!.ActiveSelf && (Time >= HideAt || About == null || About.IsDestroyed || !About.ActiveInHierarchy))
            Pill.SetActive(false);
    }

    /// <summary>The line on show now, or null.</summary>
    public string? Showing => Pill != null && Pill.ActiveSelf ? Text?.Text : null;
}
