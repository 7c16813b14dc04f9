using System.Numerics;
using RamenStall.Engine;
using RamenStall.State;

namespace RamenStall.Tutorial;

// Setting the overlay up for one step of the script: layout, window, text, record.
public sealed partial class TutorialController
{
    /// <summary>The guide's words are always this size.</summary>
    public const float GuideFontSize = 22f;

    /// <summary>
    /// The speech box is at least this much wider and taller than its words (both sides together),
    /// so a full label never runs into the box's rounded border.
    /// </summary>
    public static readonly Vector2 BoxPadding = new(36, 36);

    /// <summary>Sets up the step named <see cref="TutName"/>; a name the script does not know changes nothing.</summary>
    public void InitTutorialPanel()
    {
        Guide_text = FindGuideText();
        if (Guide_text != null)
            Guide_text.FontSize = GuideFontSize;
        if (TutorialSteps.Find(TutName) is not TutorialStep step)
        {
            Log.Warning($"tutorial step '{TutName}' is not in the script");
            return;
        }
        // A window on nothing would swallow every tap for good: the step waits for another time.
        if (step.HasMask && m_tutBtn is not { IsDestroyed: false })
        {
            Log.Warning($"tutorial step {TutName} has nothing to point at; it is left for later");
            _closed = null;
            Node.SetActive(false);
            return;
        }
        Layout(step);
        switch (step.HitArea)
        {
            case TutorialHitArea.None:
                break;
            case TutorialHitArea.DialogCopy:
                AddDialogCopy();
                break;
            default:
                AddMaskChild();
                LookOfCopy(step.HitArea);
                break;
        }
        ShowText(step.TextEntry);
        if (step.Recorded)
        {
            if (!GameData.TutorialFlag(step.Name))
                GameData.TutorialText.Add(step.Name);
            if (step.Name == "FirstBtn")
                Log.Debug("This is First level select line");
            GameSave();
        }
        TUTINDEX = step.TapMode;
        if (step.NextName != null)
            TutName = step.NextName;
        if (step.Name == "AchieveClaim")
            GameSave();
    }

    /// <summary>The label on the speech box: the first child of the guide's second child.</summary>
    private Label? FindGuideText() =>
        Guide_girl.ChildCount > 1 && Guide_girl.Child(1).ChildCount > 0
            ? Guide_girl.Child(1).Child(0).GetComponent<Label>()
            : Guide_text;

    private void Layout(TutorialStep step)
    {
        if (step.Backdrop is Color backdrop && Node.GetComponent<Image>() is Image back)
            back.Color = backdrop;
        Guide_girl.LocalPosition = new Vector3(step.Guide, 0);
        if (step.BoxSize is Vector2 boxSize)
            GuideBox.Size = boxSize;
        if (step.BoxPos is Vector2 boxPos)
            GuideBox.LocalPosition = new Vector3(boxPos, 0);
        if (step.LabelSize is Vector2 labelSize && Guide_text != null)
            Guide_text.Node.Size = labelSize;
        if (Guide_text != null)
            GuideBox.Size = Vector2.Max(GuideBox.Size, Guide_text.Node.Size + BoxPadding);
        KeepBoxOffTheEdges();

        Node container = MaskImage.Parent ?? MaskImage;
        container.SetActive(step.HasMask);
        Vector2 arrow = step.Arrow;
        if (step.HasMask && step.MaskPos is Vector2 standard)
        {
            Vector2 window = WindowOver(step) ?? standard;
            MaskImage.LocalPosition = new Vector3(window, 0);
            Image shape = MaskImage.GetOrAddComponent<Image>();
            if (step.MaskSprite != null)
            {
                shape.Sprite = GameData.SpriteIndex(GameData.S_guide, step.MaskSprite);
                shape.SetNativeSize();
            }
            if (step.MaskColor is Color tint)
                shape.Color = tint;
            if (step.MaskDrawn is bool drawn)
                MaskImage.GetOrAddComponent<Mask>().ShowMaskGraphic = drawn;
            arrow = ArrowBeside(window, step.Arrow - standard, step.Direction);
        }

        DIRECTION = step.Direction;
        Guide_Arrow.LocalPosition = new Vector3(arrow, 0);
        if (step.Direction != 0)
            GuidArrowMoveAnimation();
        else
            Guide_Arrow.GetComponent<TweenPosition>()?.StopTween();
    }

    /// <summary>The speech box keeps this far from every edge of the screen, in any language.</summary>
    public const float BoxMargin = 16f;

    /// <summary>Moves the guide (the girl with her box) as little as needed so that the box stands
    /// at least <see cref="BoxMargin"/> inside the screen, however long the text made it.</summary>
    private void KeepBoxOffTheEdges()
    {
        Vector2 screen = Node.Size != Vector2.Zero ? Node.Size : new Vector2(GameData.DesignWidth, GameData.DesignHeight);
        Vector3 guide = Guide_girl.LocalPosition;
        Vector3 box = guide + GuideBox.LocalPosition;
        Vector2 half = GuideBox.Size / 2;
        float dx = 0, dy = 0;
        if (box.X - half.X < -screen.X / 2 + BoxMargin)
            dx = -screen.X / 2 + BoxMargin - (box.X - half.X);
        else if (box.X + half.X > screen.X / 2 - BoxMargin)
            dx = screen.X / 2 - BoxMargin - (box.X + half.X);
        if (box.Y - half.Y < -screen.Y / 2 + BoxMargin)
            dy = -screen.Y / 2 + BoxMargin - (box.Y - half.Y);
        else if (box.Y + half.Y > screen.Y / 2 - BoxMargin)
            dy = screen.Y / 2 - BoxMargin - (box.Y + half.Y);
        if (dx != 0 || dy != 0)
            Guide_girl.LocalPosition = guide + new Vector3(dx, dy, 0);
    }

    /// <summary>
    /// The arrow keeps its distance from the window along the way it points and lines up with the
    /// window's centre across it, so it points straight at the control.
    /// </summary>
    private static Vector2 ArrowBeside(Vector2 window, Vector2 offset, int direction) => direction switch
    {
        1 or 3 => window + new Vector2(offset.X, 0),
        2 or 4 => window + new Vector2(0, offset.Y),
        _ => window + offset,
    };

    /// <summary>
    /// Where the window stands: over the control it shows, in the mask container's units. Null when
    /// the step has no control to follow (the standard place is used).
    /// </summary>
    private Vector2? WindowOver(TutorialStep step)
    {
        if (m_tutBtn is not { IsDestroyed: false } target)
            return null;
        if (step.Focus != null)
            target = target.Find(step.Focus) ?? target;
        else if (step.HitArea == TutorialHitArea.DialogCopy)
            return null;
        Node container = MaskImage.Parent ?? Node;
        Vector3 scale = container.WorldScale;
        Vector3 d = target.WorldPosition - container.WorldPosition;
        return new Vector2(d.X / scale.X, d.Y / scale.Y);
    }

    private void LookOfCopy(TutorialHitArea look)
    {
        if (MaskImage.ChildCount == 0)
            return;
        Node copy = MaskImage.Child(MaskImage.ChildCount - 1);
        Image? image = copy.GetComponent<Image>();
        switch (look)
        {
            case TutorialHitArea.CopyOpaque:
                if (image != null)
                    image.Color = Color.White;
                ShowChildren(copy);
                break;
            case TutorialHitArea.CopyShown:
                ShowChildren(copy);
                break;
            case TutorialHitArea.CopyInvisible:
                if (image != null)
                    image.Color = Color.White.WithAlpha(0);
                break;
        }
    }

    private static void ShowChildren(Node copy)
    {
        foreach (Node child in copy.Children)
            child.SetActive(true);
    }

    /// <summary>
    /// The whole dialog, live, laid exactly over the real one: the window shows the part of it that
    /// the step is about, and taps there reach the copy's own buttons.
    /// </summary>
    private void AddDialogCopy()
    {
        ClearMask();
        if (m_tutBtn is not { IsDestroyed: false } dialog)
        {
            Log.Warning($"tutorial step {TutName} has no dialog to show");
            return;
        }
        Node copy = dialog.Clone(MaskImage);
        copy.Size = dialog.Size;
        copy.LocalScale = Vector3.One;
        Vector3 scale = MaskImage.WorldScale;
        Vector3 d = dialog.WorldPosition - MaskImage.WorldPosition;
        copy.LocalPosition = new Vector3(d.X / scale.X, d.Y / scale.Y, 0);
        copy.SetActive(true);
    }

    private void ShowText(int entry)
    {
        if (Guide_text == null)
            return;
        string[] texts = GameData.LanguageSection(ResIndex.ResYindao)?.RESYINDAO ?? [];
        Guide_text.Text = entry >= 0 && entry < texts.Length ? texts[entry] : "";
        // Arabic lines start at the right edge of the box.
        Guide_text.Align = GameData.IsArabic ? TextAlign.Right : TextAlign.Left;
    }
}
