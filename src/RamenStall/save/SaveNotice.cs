using System.Numerics;
using RamenStall.Engine;
using RamenStall.State;

namespace RamenStall.Save;

/// <summary>
/// A thin strip along the bottom of every screen that tells the player the last save failed
/// ("Progress could not be saved: …", in the player's language once the texts are read); the next
/// good save takes it away. It never takes taps, so play goes on underneath.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    public const string Prefix = "Progress could not be saved: ";

    private const float StripHeight = 44f;

    public Node? Strip;
    public Label? Text;

    /// <summary>Adds the notice on top of everything else in the scene.</summary>
    public static SaveNotice AddTo(Scene scene)
    {
        var canvas = new Vector2(GameData.DesignWidth, GameData.DesignHeight);
        var root = new Node("SaveNotice");
        Node strip = root.AddChild("Strip");
        strip.LocalPosition = new Vector3(0, -canvas.Y / 2 + StripHeight / 2, 0);
        strip.Size = new Vector2(canvas.X, StripHeight);
        var backdrop = strip.AddComponent<Image>();
        backdrop.DrawWhenEmpty = true;
        backdrop.Color = new Color(0.1f, 0.06f, 0.04f, 0.72f);
        Node words = strip.AddChild("Text");
        words.Size = new Vector2(canvas.X - 24, StripHeight);
        var label = words.AddComponent<Label>();
        label.FontSize = 18;
        label.Color = new Color(1f, 0.93f, 0.82f);
        strip.SetActive(false);
        var notice = root.AddComponent<SaveNotice>();
        notice.Strip = strip;
        notice.Text = label;
        // Shown from the new screen's first frame when the last save had already failed.
        notice.Update();
        scene.AddRoot(root);
        return notice;
    }

    public override void Update()
    {
        string? failure = SaveStore.LastFailure;
        if (failure != null)
        {
            string prefix = GameData.Hint(HintText.SaveFailed);
            Text!.Text = (prefix.Length > 0 ? prefix : Prefix) + failure;
        }
        if (Strip!.ActiveSelf != (failure != null))
            Strip.SetActive(failure != null);
    }
}
