using System.Numerics;
using RamenStall.Engine;
using RamenStall.Save;
using RamenStall.State;

namespace RamenStall.Tutorial;

/// <summary>
/// The tutorial overlay: dims the screen, shows the guide with her speech box, points the bobbing
/// arrow at one control, opens a window on it and swallows every tap but the one on the window. A
/// screen shows a step with <see cref="ShowStep"/>: the step's name, the node it points at, the
/// control whose handler gets the tap, and what to do once the player has closed it. A tap in the
/// window closes the overlay and reaches the control's handler as if the player had tapped the
/// control itself. The overlay knows no screen: what a step means to the screen is the screen's
/// callback.
/// </summary>
public sealed partial class TutorialController : Behaviour, ITapHandler
{
    /// <summary>The window: its sprite is the window's shape, it clips the hit areas under it.</summary>
    public Node MaskImage = null!;

    /// <summary>The guide; the label sits on the first child of her second child (the speech box).</summary>
    public Node Guide_girl = null!;

    public Node Guide_Arrow = null!;

    public Node GuideBox = null!;

    public Label? Guide_text;

    /// <summary>Arrow direction: 0 none, 1 left, 2 up, 3 right, 4 down.</summary>
    public int _direction;

    /// <summary>A tap outside the window: 0 sets up the step now named, 9 does nothing, 99 closes.</summary>
    public int _TutIndex;

    public string TutName = "";

    public Node? M_Parent;

    public string M_Function = "";

    public ButtonScript? M_btnScript;

    /// <summary>The workbench control a step forwards to (an <see cref="IForwardedControl"/>; held as a component so a copy of the overlay points at the same one).</summary>
    public Component? M_FoodScript;

    public Node? m_tutBtn;

    /// <summary>The name of the hit area's handler.</summary>
    public const string HitHandler = nameof(OnTutBtnMethod);

    /// <summary>How far the arrow swings to each side, and how long one swing takes.</summary>
    public const float ArrowSwing = 10f;
    public const float ArrowSwingTime = 0.5f;

    private static readonly string[] ArrowSprites = ["arrows_left", "arrows_top", "arrows_right", "arrows_down"];

    public int DIRECTION
    {
        set
        {
            _direction = value;
            changeArrowImage();
        }
    }

    public int TUTINDEX
    {
        set => _TutIndex = value;
    }

    public Node? TUTBUTTON
    {
        set => m_tutBtn = value;
    }

    public ButtonScript? METHODBTNSCRIPT
    {
        set
        {
            M_btnScript = value;
            if (value == null)
                return;
            M_FoodScript = null;
            M_Parent = value.Parent;
            M_Function = value.FunctionName;
        }
    }

    public IForwardedControl? METHODFDSRIPT
    {
        set
        {
            M_btnScript = null;
            M_FoodScript = value as Component;
            if (value == null)
                return;
            M_Parent = value.Receiver;
            M_Function = value.Handler;
        }
    }

    /// <summary>What the screen does once the player has closed the step now shown.</summary>
    [NonSerialized]
    private Action? _closed;

    /// <summary>
    /// Shows step <paramref name="step"/> pointing at <paramref name="target"/>. A tap in the window
    /// reaches <paramref name="control"/>'s handler (a <see cref="ButtonScript"/> or a workbench
    /// button); with none it reaches the target's own tap handlers. <paramref name="closed"/> runs
    /// once, when the player's tap closes this step.
    /// </summary>
    public void ShowStep(string step, Node? target, Component? control = null, Action? closed = null)
    {
        Node.SetActive(true);
        TutName = step;
        TUTBUTTON = target;
        // Both controls are set every time, so a step never forwards to the control of an earlier one.
        METHODFDSRIPT = control as IForwardedControl;
        if (control is not IForwardedControl)
            METHODBTNSCRIPT = control as ButtonScript;
        _closed = closed;
        InitTutorialPanel();
    }

    /// <summary>The player closed the step: the overlay goes, then the screen hears of it.</summary>
    private void Close()
    {
        Action? closed = _closed;
        _closed = null;
        Node.SetActive(false);
        closed?.Invoke();
    }

    /// <summary>A tap on the overlay outside the window.</summary>
    public void OnTap()
    {
        switch (_TutIndex)
        {
            case TutorialSteps.TapCloses:
                Close();
                break;
            case TutorialSteps.TapAdvances:
                InitTutorialPanel();
                break;
        }
    }

    public void changeArrowImage()
    {
        Guide_Arrow.SetActive(true);
        Image image = Guide_Arrow.GetOrAddComponent<Image>();
        if (_direction >= 1 && _direction <= ArrowSprites.Length)
            image.Sprite = GameData.SpriteIndex(GameData.S_guide, ArrowSprites[_direction - 1]);
        else
            Guide_Arrow.SetActive(false);
        image.SetNativeSize();
    }

    /// <summary>Swings the arrow 10 units to each side of where it stands, along its direction, without end.</summary>
    public void GuidArrowMoveAnimation()
    {
        Vector3 at = Guide_Arrow.LocalPosition;
        Vector3 d = _direction switch
        {
            1 or 3 => new Vector3(ArrowSwing, 0, 0),
            2 or 4 => new Vector3(0, ArrowSwing, 0),
            _ => Vector3.Zero,
        };
        TweenPosition tween = Guide_Arrow.GetOrAddComponent<TweenPosition>();
        tween.From = at - d;
        tween.To = at + d;
        tween.Duration = ArrowSwingTime;
        tween.Style = TweenStyle.PingPong;
        tween.Restart();
    }

    /// <summary>Builds the step's hit area in the window: a copy of the control, or an area filling the window.</summary>
    public void AddMaskChild()
    {
        ClearMask();
        Node area;
        int payload = 0;
        if (TutName is "GetCoin" or "CompleteFood" or "SendGuestDrink")
        {
            area = MaskImage.AddChild("HitArea");
            area.Size = MaskImage.Size;
            area.AddComponent<Image>().Color = Color.White.WithAlpha(0);
        }
        else
        {
            Node target = m_tutBtn!;
            area = target.Clone(MaskImage);
            foreach (Node child in area.Children)
                child.SetActive(false);
            area.Size = target.Size;
            if (M_btnScript == null && M_FoodScript != null)
                payload = 1;
            else if (M_btnScript != null && M_FoodScript == null)
                payload = 2;
            // The copy answers only to the overlay: the control's own handlers stay with the control.
            foreach (Component c in area.Components.ToArray())
            {
                if (c is ITapHandler)
                    c.Destroy();
            }
        }
        area.LocalScale = Vector3.One;
        area.LocalPosition = Vector3.Zero;
        area.SetActive(true);
        ButtonScript button = area.AddComponent<ButtonScript>();
        button.Parent = Node;
        button.FunctionName = HitHandler;
        button.LevelIndex = payload;
    }

    /// <summary>The tap in the window: the overlay closes and the control's handler gets the tap.</summary>
    public void OnTutBtnMethod(ButtonScript _script)
    {
        Close();
        switch (_script.LevelIndex)
        {
            case 1:
                // The control's own selection changes as a real tap would change it: the handler
                // reads it (a snack counts as picked up only while it shows picked).
                if (M_FoodScript is IForwardedControl { IsDestroyed: false } food)
                    food.ForwardTap();
                break;
            case 2:
                if (M_btnScript is { IsDestroyed: false } btn)
                    M_Parent?.SendMessage(M_Function, btn);
                break;
            default:
                if (m_tutBtn is { IsDestroyed: false } customer)
                {
                    foreach (Component c in customer.Components.ToArray())
                    {
                        if (c is ITapHandler handler && !c.IsDestroyed)
                            handler.OnTap();
                    }
                }
                break;
        }
    }

    public void GameSave() => new GameSaveController().GameDataSave();

    private void ClearMask()
    {
        for (int i = MaskImage.ChildCount - 1; i >= 0; i--)
            MaskImage.Child(i).Destroy();
    }
}
