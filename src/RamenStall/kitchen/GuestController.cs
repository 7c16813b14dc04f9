using System.Numerics;
using RamenStall.Engine;
using RamenStall.State;

namespace RamenStall.Kitchen;

/// <summary>
/// One customer at the counter: its order bubble, its hearts of patience and mood, its face and
/// eating animations, its coin and its score. Made from the template "Prefabs/Guest" by the game
/// scene's arrival step, which sets <see cref="_Parent"/> and calls <see cref="InitCustomer"/>.
/// </summary>
public sealed partial class GuestController : Behaviour, ITapHandler
{
    public const string TemplatePath = "Prefabs/Guest";

    /// <summary>The frames of a customer's pictures; 01–04 calm, 05–08 impatient, 09–12 angry, 13–18 eating.</summary>
    private static readonly string[] Frames =
        ["01", "02", "03", "04", "05", "06", "07", "08", "09", "10", "11", "12", "13", "14", "15", "16", "17", "18"];

    /// <summary>Position in <see cref="Frames"/> of the last frame of each mood's loop (3 is the eating loop).</summary>
    private static readonly int[] LoopEnds = [3, 7, 11, 17];

    public int GuestType = 1;
    public int RamenType;
    public bool F_ramen;
    public int DrinkType;
    public bool F_drink;
    public int m_HeartCount = 5;
    public bool eatFlag;
    public Node? _Parent;
    public Node? B_Heart;
    public GameSceneController? GameController;
    public int _ViewIndex;
    public Sprite[]? GuestSprite;
    public Node?[] m_Oheart = new Node?[5];
    public Node? GuestIMG;
    public Node? m_ORamen;
    public Node? m_ODrink;
    public Node? m_ORamenBg;
    public Node? m_CoinIMG;
    public Node? Food;
    public Sprite?[] m_Sheart = new Sprite?[2];
    public Sprite?[] m_SBgbox = new Sprite?[2];
    public Sprite?[] m_A_Sheart = new Sprite?[15];
    public float m_DeltaT;
    public int m_Statues;
    public Node? m_instance;
    public float _TAnim;
    public float[] anim_time = [2.0f, 0.1f, 0.1f, 1.3f];
    public int animStatue;
    public int TotalScore;
    public bool TutFlag;

    /// <summary>Set once the coin has been taken, so a second tap on the flying coin credits nothing.</summary>
    [NonSerialized]
    private bool _coinCollected;

    [NonSerialized]
    private AudioSource? _audio;

    [NonSerialized]
    private bool _heartsReady;

    public int RAMENTYPE
    {
        get => RamenType;
        set
        {
            RamenType = value;
            if (Food != null)
                ViewNeedRamen(RamenType);
        }
    }

    public int DRINKTYPE
    {
        get => DrinkType;
        set
        {
            DrinkType = value;
            if (Food != null)
                ViewDrink(DrinkType);
        }
    }

    public int HEARTCOUNT
    {
        get => m_HeartCount;
        set
        {
            m_HeartCount = Math.Min(value, 5);
            if (_heartsReady)
                InitHeart(m_HeartCount);
        }
    }

    public int SETGUSETSTATUE
    {
        get => m_Statues;
        set
        {
            m_Statues = value;
            if (m_Statues == 3)
                ChangeGuestImage();
            else
                InitGuest();
        }
    }

    public override void Start()
    {
        Sound().Enabled = GameData.SoundFlag;
        PlaySound("sound/Customer Appears");
    }

    private AudioSource Sound()
    {
        if (_audio != null)
            return _audio;
        _audio = Node.GetOrAddComponent<AudioSource>();
        _audio.CustomRolloff = true;
        _audio.Spread = 100f;
        _audio.MaxDistance = 1136f;
        return _audio;
    }

    /// <summary>Plays a clip on the customer's own source; the sound switch of the moment counts.</summary>
    private void PlaySound(string path)
    {
        AudioSource audio = Sound();
        audio.Enabled = GameData.SoundFlag;
        audio.Clip = Resources.LoadSound(path);
        audio.Play();
    }

    public void InitCustomer(int G_type, int R_type, int D_type, int index)
    {
        // Seated by a kitchen, the customer plays in it; a customer made on its own (a picture, a
        // score worked out) has no kitchen and only shows itself.
        GameController = _Parent?.RequireComponent<GameSceneController>();
        GuestType = G_type;
        _framePictures = null;
        RamenType = R_type;
        DrinkType = D_type;
        _ViewIndex = index;
        F_ramen = false;
        F_drink = false;

        GuestSprite = GuestType switch
        {
            1 or 2 => GameData.S_publicguest1,
            3 or 4 => GameData.S_publicguest2,
            5 or 6 => GameData.S_publicguest3,
            7 or 8 => GameData.S_publicguest4,
            _ => null,
        };

        Food = Node.FindChild("Food");
        m_ORamenBg = Food?.FindChild("Ramen_bg");
        m_ODrink = Food?.FindChild("drink");
        m_ORamen = Food?.FindChild("ramen");
        GuestIMG = Node.FindChild("Image");
        m_CoinIMG = Node.FindChild("Guest_coin");
        if (m_ORamenBg?.GetComponent<AnimationPlayer>() is AnimationPlayer bgAnim)
            bgAnim.Stop();
        if (Food != null)
        {
            ButtonScript bubble = Food.GetOrAddComponent<ButtonScript>();
            bubble.Parent = Node;
            bubble.FunctionName = "OnRamenView";
        }
        m_CoinIMG?.SetActive(false);
        PlaceHeldBowl();

        Node? hearts = Food?.FindChild("heart");
        for (int i = 0; i < 5; i++)
            m_Oheart[i] = hearts != null && i < hearts.ChildCount ? hearts.Child(i) : null;
        Resources assets = Resources;
        m_Sheart[0] = assets.LoadSprite("Image/Addresources/game_box/heart_t");
        m_Sheart[1] = assets.LoadSprite("Image/Addresources/game_box/heart_b");
        m_SBgbox[0] = assets.LoadSprite("Image/Addresources/game_box/box_01");
        m_SBgbox[1] = assets.LoadSprite("Image/Addresources/game_box/box_02");
        for (int i = 0; i < 15; i++)
            m_A_Sheart[i] = assets.LoadSprite("Image/Addresources/game_box/fullHeart_" + (i + 1));
        _heartsReady = hearts != null;

        InitGuest();
        ViewDrink(DrinkType);
        ViewNeedRamen(RamenType);
        if (GameController is { FullHeartFlag: true })
            FullHeartAnim();
        LightUp(GameController != null && GameController.ReadyRecipe == RamenType);
        m_DeltaT = Time;
        _TAnim = Time;
    }

    /// <summary>Shows the still picture of the current mood.</summary>
    public void InitGuest()
    {
        string frame = m_Statues switch
        {
            0 => "01",
            1 => "09",
            2 => "05",
            _ => "",
        };
        ShowPicture(frame);
    }

    private void ShowPicture(string frame)
    {
        if (GuestIMG?.GetComponent<Image>() is not Image image)
            return;
        image.Sprite = FramePicture(frame);
        image.SetNativeSize();
    }

    /// <summary>This customer's pictures by frame, looked up once: a face that changes every few tenths of a second makes nothing new.</summary>
    [NonSerialized]
    private Sprite?[]? _framePictures;

    private Sprite? FramePicture(string frame)
    {
        if (GuestSprite == null)
            return null;
        int index = Array.IndexOf(Frames, frame);
        if (index < 0)
            return GameData.SpriteIndex(GuestSprite, "guest_0" + GuestType + "_" + frame);
        _framePictures ??= new Sprite?[Frames.Length];
        return _framePictures[index] ??= GameData.SpriteIndex(GuestSprite, "guest_0" + GuestType + "_" + frame);
    }

    /// <summary>Position in <see cref="Frames"/> of the frame a picture's name ends with ("guest_03_07" → 6), or −1.</summary>
    private static int FrameOf(string picture)
    {
        ReadOnlySpan<char> tail = picture.AsSpan(picture.LastIndexOf('_') + 1);
        for (int i = 0; i < Frames.Length; i++)
            if (tail.SequenceEqual(Frames[i]))
                return i;
        return -1;
    }

    public void ViewNeedRamen(int R_type)
    {
        if (m_ORamen?.GetComponent<Image>() is not Image image)
            return;
        if (R_type != 0)
        {
            image.Sprite = Resources.LoadSprite(GameData.RamenPicture(R_type));
            image.Color = Color.White;
        }
        else
        {
            image.Sprite = null;
            image.Color = new Color(1f, 1f, 1f, 0f);
        }
        LayOutBubble();
    }

    public void ViewDrink(int D_type)
    {
        if (D_type != 0)
        {
            if (m_ODrink?.GetComponent<Image>() is Image image)
                image.Sprite = GameData.SpriteIndex(GameData.S_publicdrink, "drink_20" + DrinkType + DrinkLevel(D_type));
            F_drink = false;
        }
        else
        {
            m_ODrink?.SetActive(false);
            F_drink = true;
        }
        LayOutBubble();
    }

    private static int DrinkLevel(int D_type) =>
        D_type >= 1 && D_type <= GameData.KitchenUpgrade.Length ? GameData.KitchenUpgrade[D_type - 1] : 0;

    public void InitHeart(int _Hcount)
    {
        if (!_heartsReady)
            return;
        if (_Hcount == 0)
        {
            if (F_drink && F_ramen)
                return;
            Leave();
            return;
        }
        int h = m_HeartCount;
        for (int i = 0; i < 5; i++)
            if (m_Oheart[i]?.GetComponent<Image>() is Image heart)
                heart.Sprite = i < h ? m_Sheart[0] : m_Sheart[1];
        if (h <= 0)
            return;
        bool urgent = h <= 2;
        m_Statues = h >= 5 ? 0 : h >= 3 ? 1 : 2;
        if (m_ORamenBg?.GetComponent<Image>() is Image bg)
        {
            bg.Sprite = m_SBgbox[urgent ? 1 : 0];
            bg.SetNativeSize();
            KeepBubbleSize();
        }
        if (m_ORamenBg?.GetComponent<AnimationPlayer>() is AnimationPlayer anim)
        {
            if (urgent && !anim.IsPlaying)
                anim.Play(UrgentClip);
            else if (!urgent && anim.IsPlaying)
            {
                anim.Stop();
                m_ORamenBg.LocalScale = Vector3.One;
            }
        }
    }

    /// <summary>The bubble's pulse while the customer is about to leave.</summary>
    public const string UrgentClip = "BubbleUrgent";

    /// <summary>An unserved customer whose last heart is gone walks off without paying.</summary>
    private void Leave()
    {
        WalkOff(LeavingLook(paid: false));
        if (GameController is GameSceneController game)
        {
            game.FreePlace(_ViewIndex, Node);
            // Its order's explanation would otherwise point at an empty place.
            game.ReleaseRamenexplain(_ViewIndex);
        }
        Node.Destroy();
    }

    /// <summary>Position of <paramref name="f_name"/> in <paramref name="s_dum"/>, or −1.</summary>
    public static int StringIndex(string[] s_dum, string f_name) => Array.IndexOf(s_dum, f_name);
}
