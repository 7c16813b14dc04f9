using System.Numerics;
using RamenStall.Engine;
using RamenStall.State;

namespace RamenStall.Kitchen;

/// <summary>
/// The control on every workbench button: an ingredient, a drink or the snack. A tap toggles the
/// selection, updates a drink's look and sends <see cref="_FunctionName"/> to <see cref="_Parent"/>
/// with this control. A food or drink button that has run out ignores taps (the first such tap of a
/// player's life points them to the supply telephone); a snack piece never counts portions.
/// </summary>
public sealed class FoodBtnScript : Behaviour, ITapHandler, IForwardedControl, ISelectable
{
    public const string TypeFood = "Food";
    public const string TypeDrink = "Drink";
    public const string TypeSnack = "Snack";

    /// <summary>"Food", "Drink" or "Snack".</summary>
    public string Type = TypeFood;

    /// <summary>Receiver of the button's message (the game scene's controller node).</summary>
    public Node? _Parent;

    public string _FunctionName = "";

    /// <summary>Ingredient number; drink number 1 to 3 for a drink; 0 for the snack.</summary>
    public int FoodName;

    /// <summary>Workbench slot; for a snack piece its piece number.</summary>
    public int _Index;

    public bool clickFlag;

    /// <summary>Portions left.</summary>
    public int count;

    /// <summary>The horizontal scale the button started with.</summary>
    public float m_scale = 1f;

    [NonSerialized]
    private AudioSource? _audio;

    public bool ClickFlag
    {
        get => clickFlag;
        set
        {
            clickFlag = value;
            ClickFoodBtn();
        }
    }

    public string FoodType
    {
        get => Type;
        set => Type = value;
    }

    public int FoodCount
    {
        get => count;
        set
        {
            count = value;
            ViewCount();
        }
    }

    /// <summary>The button's own sound-effect player.</summary>
    public AudioSource Audio => _audio ??= PrepareSound();

    public override void Start()
    {
        m_scale = Node.LocalScale.X;
        _audio ??= PrepareSound();
    }

    private AudioSource PrepareSound()
    {
        AudioSource audio = SoundEffect.Prepare(Node);
        audio.Clip ??= Resources.LoadSound(ButtonScript.ClickSound);
        return audio;
    }

    public void PlaySound(string clip) => SoundEffect.Play(Audio, clip);

    public void OnTap()
    {
        if (count <= 0)
        {
            if (Type != TypeSnack)
            {
                Kitchen.Lessons.EmptyStockTapped();
                return;
            }
        }
        clickFlag = !clickFlag;
        ClickFoodBtn();
        if (_Parent != null && _FunctionName.Length > 0)
            _Parent.SendMessage(_FunctionName, this);
    }

    [NonSerialized]
    private GameSceneController? _kitchen;

    /// <summary>The kitchen whose workbench this button is on.</summary>
    private GameSceneController Kitchen => Resolve(ref _kitchen);

    /// <summary>A drink or a snack in the player's hand; an ingredient is never held.</summary>
    bool ISelectable.Selected => clickFlag && Type != TypeFood;

    Node? IForwardedControl.Receiver => _Parent;

    string IForwardedControl.Handler => _FunctionName;

    void IForwardedControl.ForwardTap()
    {
        ClickFlag = !clickFlag;
        _Parent?.SendMessage(_FunctionName, this);
    }

    /// <summary>A drink button shows its ticked look while selected; other buttons keep theirs.</summary>
    public void ClickFoodBtn()
    {
        if (Type != TypeDrink || Node.GetComponent<Image>() is not Image image || image.Sprite is not Sprite current)
            return;
        int cut = current.Name.IndexOf('_');
        string part = cut < 0 ? current.Name : current.Name[(cut + 1)..];
        image.Sprite = clickFlag
            ? GameData.SpriteIndex(GameData.S_gamefood, "tickDrink_" + part)
            : GameData.SpriteIndex(GameData.S_publicdrink, "drink_" + part);
        image.SetNativeSize();
    }

    /// <summary>Shows the portions left on a badge in the button's own lower right corner, so each
    /// count reads as its tile's and never as the next one's.</summary>
    public void ViewCount()
    {
        Node number = GameData.ShowNumber(Node, GameData.S_N_num, count);
        number.LocalScale = new Vector3(CountScale);
        var size = new Vector2(MathF.Max(BadgeHeight + 2, number.Size.X * CountScale + 14), BadgeHeight);
        var corner = new Vector3(Node.Size.X * 0.5f - size.X * 0.5f + 2, Node.Size.Y * -0.5f + size.Y * 0.5f - 2, 0);
        number.LocalPosition = corner;
        var badge = new Node(CountBadgeName);
        badge.SetParent(Node, number.SiblingIndex);
        badge.Size = size;
        badge.LocalPosition = corner;
        badge.AddComponent<Image>().Sprite = Resources.LoadSprite("Image/Addresources/game_1/count_badge");
    }

    public const string CountBadgeName = "CountBadge";
    private const float CountScale = 0.82f, BadgeHeight = 26f;

    public void DecreaseCount()
    {
        if (count <= 0)
            return;
        count--;
        if (Type == TypeSnack)
            return;
        if (count == 0)
            SetAlpha(0.6f);
        ViewCount();
    }

    public void ClickAnim()
    {
    }

    public override void Update()
    {
        if (Type != TypeSnack)
            SetAlpha(count <= 0 ? 0.6f : 1f);
    }

    private void SetAlpha(float alpha)
    {
        if (Node.GetComponent<Image>() is Image image)
            image.Color = new Color(1, 1, 1, alpha);
    }
}
