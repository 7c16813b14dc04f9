using System.Collections;
using System.Numerics;
using RamenStall.Engine;
using RamenStall.State;

namespace RamenStall.Kitchen;

// Patience, the face and eating animations, the hearts that fly to the meter, the full-heart
// bonus and the moments of one customer the lessons hear of.
public sealed partial class GuestController
{
    public const string CoinClip = "Coin_Move";
    public const string FullHeartSet = "Anim/GuestFullHeart";
    public const string FullHeartClip = "FullHeartAnim";

    public override void Update()
    {
        if (GameController is not GameSceneController game)
            return;
        float now = Time;
        // Held while paused, before the start and while a tutorial step waits on this customer;
        // after the time is up the customers still present keep waiting for real.
        if ((TutFlag || !game.StartFlag) && !game.CloseMissionFlag)
        {
            _TAnim = now;
            m_DeltaT = now;
            return;
        }
        if (F_drink && F_ramen)
            return;
        float t = now - m_DeltaT;
        if (m_Statues != 2 && t >= (m_Statues + 1) * 15)
            m_Statues++;
        if (t >= (6 - m_HeartCount) * 12)
        {
            m_HeartCount--;
            InitHeart(m_HeartCount);
            if (Node.IsDestroyed)
                return;
        }
        if (anim_time[animStatue] <= now - _TAnim)
        {
            _TAnim = now;
            ChangeGuestImage();
        }
    }

    /// <summary>Advances the face animation one step within the current mood's loop.</summary>
    public void ChangeGuestImage()
    {
        string? shown = GuestIMG?.GetComponent<Image>()?.Sprite?.Name;
        int k = shown != null ? FrameOf(shown) : -1;
        int mood = Math.Clamp(m_Statues, 0, LoopEnds.Length - 1);
        animStatue++;
        int next = k + 1;
        if (next > LoopEnds[mood])
        {
            if (mood == 0)
                next = 0;
            else
            {
                next = LoopEnds[mood - 1] + 1;
                if (mood == 2)
                    GameController?.Lessons.CustomerAngry(Node);
            }
            animStatue = 0;
        }
        else if (animStatue > 3)
            animStatue = 0;
        ShowPicture(Frames[next]);
    }

    /// <summary>One step of the meal; the last one, 2.2 s in, ends it.</summary>
    public IEnumerator EatAnimation(float index)
    {
        yield return new WaitForSeconds(index * 0.2f);
        // The meal's clock runs from the tap; the bites start once the bowl is in the hands.
        if (GuestIMG != null && !GuestIMG.IsDestroyed && index * 0.2f >= BowlFlight - 0.01f)
            ShowPicture(Frames[12 + (int)index % 6]);
        if (index < 11)
            yield break;
        eatFlag = true;
        if (F_drink)
        {
            Pay();
            GameController?.Lessons.CoinShown(Node);
        }
        else
        {
            PutBowlDown();
            InitGuest();
        }
    }

    /// <summary>The picture gives way to the coin and the hearts left go to the meter.</summary>
    private void Pay()
    {
        WalkOff(LeavingLook(paid: true));
        PutBowlDown();
        GuestIMG?.Destroy();
        GuestIMG = null;
        Food?.Destroy();
        if (m_CoinIMG != null)
        {
            m_CoinIMG.SetActive(true);
            m_CoinIMG.GetComponent<AnimationPlayer>()?.Play(CoinClip);
        }
        HeartAnim();
    }

    public void HeartAnim()
    {
        GameController?.SetCustomerHeart(m_HeartCount);
        for (int i = 0; i < m_HeartCount; i++)
            StartCoroutine(AddHeartMoveAnim(i));
    }

    public IEnumerator AddHeartMoveAnim(int index)
    {
        // Every heart leaves from where the customer sat, even once a tapped coin has carried the node away.
        Vector3 from = Node.LocalPosition;
        yield return new WaitForSeconds(index * 0.2f);
        Node? parent = Node.Parent;
        if (parent == null)
            yield break;
        var heart = new Node("FlyHeart");
        heart.SetParent(parent, UnderScoreLines(parent));
        Image image = heart.AddComponent<Image>();
        image.Sprite = Resources.LoadSprite("Image/Addresources/game_box/fullHeart_2");
        image.SetNativeSize();
        Vector3 end = GameController != null
            ? GameSceneController.FlightEnd(GameController.HeartIcon, parent)
            : GameData.TransPosition(new Vector3(-290, 280, 0)) - (m_CoinIMG?.LocalPosition ?? Vector3.Zero);
        GameData.MoveAnimation(heart, 0.5f, from, end);
        heart.Destroy(0.6f);
    }

    /// <summary>The full heart meter gives this customer its patience back.</summary>
    public void FullHeartAnim()
    {
        if (m_ORamenBg == null || m_ORamenBg.IsDestroyed || m_ORamenBg.Parent is not Node bubble)
            return;
        HEARTCOUNT = m_HeartCount + 5;
        m_DeltaT = Time;

        Node effect = bubble.AddChild("FullHeart");
        effect.LocalPosition = Vector3.Zero;
        effect.LocalScale = Vector3.One;
        Image image = effect.AddComponent<Image>();
        image.Sprite = Resources.LoadSprite("Image/Addresources/game_box/fullHeart_1");
        image.SetNativeSize();
        AnimationPlayer anim = effect.AddComponent<AnimationPlayer>();
        anim.AddSet(FullHeartSet);
        anim.Play(FullHeartClip);
        m_instance = effect;
        effect.Destroy(5f);
    }

    public void OnRamenView() => GameController?.ViewCustomerRamenExplain(_ViewIndex, RamenType);
}
