using System.Collections;
using System.Globalization;
using System.Numerics;
using RamenStall.Engine;
using RamenStall.State;

namespace RamenStall.Kitchen;

// Score and stars, the hearts meter, the clock text and the common displays.
public sealed partial class GameSceneController
{
    /// <summary>A customer has paid.</summary>
    public void SetCustomerScore(int TotalScore) => Credit(TotalScore, inFlight: false);

    /// <summary>A customer's coin was taken: the score and the stars count it now, the cash count
    /// when the coin lands on it (<see cref="CoinLanded"/>).</summary>
    public void CoinCollected(int TotalScore) => Credit(TotalScore, inFlight: true);

    private void Credit(int amount, bool inFlight)
    {
        m_score += amount;
        if (inFlight)
            _coinsInFlight += amount;
        FillOf(StarScore).FillAmount = m_score / (float)LevelTarget();
        GetStar();
        ViewCoinExp();
    }

    /// <summary>Coins taken whose flight to the cash count has not ended: the count shows the score without them.</summary>
    [NonSerialized]
    private int _coinsInFlight;

    /// <summary>The score the cash count shows.</summary>
    public int ShownScore => m_score - _coinsInFlight;

    /// <summary>A taken coin reached the cash count, which takes it and shows the new score.</summary>
    public void CoinLanded(int amount)
    {
        _coinsInFlight = Math.Max(0, _coinsInFlight - amount);
        GameCash.GetComponent<AnimationPlayer>()?.Play("GetCoinAnim");
        ViewNumber(LevelScore, GameData.S_N_yellow_num, ShownScore.ToString(CultureInfo.InvariantCulture));
    }

    public void GetStar()
    {
        double f = FillOf(StarScore).FillAmount;
        for (int i = 0; i < GameData.StarFractions.Length; i++)
        {
            if (f < GameData.StarFractions[i])
                continue;
            Node star = GetStars[i];
            // The pop plays once per level; its player goes a second later.
            if (star.GetComponent<AnimationPlayer>() is AnimationPlayer player)
            {
                player.Play("GetStarAnim");
                Schedule(1f, player.Destroy);
            }
            if (star.ChildCount > 1)
                SoundEffect.Play(star.Child(1), "sound/audio_task_progress");
            m_getstars = i + 1;
        }
    }

    /// <summary>Where a node flying under <paramref name="parent"/> must stop to sit on <paramref name="target"/>.</summary>
    public static Vector3 FlightEnd(Node target, Node parent)
    {
        Vector3 d = target.WorldPosition - parent.WorldPosition;
        Vector3 s = parent.WorldScale;
        return new Vector3(s.X == 0 ? 0 : d.X / s.X, s.Y == 0 ? 0 : d.Y / s.Y, 0);
    }

    /// <summary>A served customer hands its remaining hearts to the meter.</summary>
    public void SetCustomerHeart(int Heartcount)
    {
        m_totalheart += Heartcount;
        ViewCoinExp();
    }

    /// <summary>Redraws the hearts meter and the score; a full meter starts the full-heart bonus.</summary>
    public void ViewCoinExp()
    {
        FillOf(Hearts).FillAmount = m_totalheart / (float)HeartCapacity;
        if (m_totalheart >= HeartCapacity)
        {
            for (float dt = 0f; dt <= 5.0f; dt += 0.05f)
                StartCoroutine(HeartAnim(dt));
            FullHeartFlag = true;
            FullHeartAnim();
        }
        ViewNumber(LevelScore, GameData.S_N_yellow_num, ShownScore.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Every present customer that has not paid yet gets full patience.</summary>
    public void FullHeartAnim()
    {
        for (int place = 0; place < GuestPlaces; place++)
        {
            Node? guest = _counter.At(place);
            if (guest == null || guest.IsDestroyed)
                continue;
            // A customer who has paid shows its coin; only waiting customers get the bonus.
            Node? coin = guest.FindChild("Guest_coin");
            if (coin == null || !coin.ActiveSelf)
                guest.SendMessage("FullHeartAnim");
        }
        m_totalheart = 0;
    }

    /// <summary>One step of the meter draining over five seconds after the bonus.</summary>
    public IEnumerator HeartAnim(float dt)
    {
        yield return new WaitForSeconds(dt);
        Image fill = FillOf(Hearts);
        fill.FillAmount = 1f - dt / 5f;
        if (dt >= 4.9f)
        {
            m_totalheart = 0;
            fill.FillAmount = 0;
            FullHeartFlag = false;
        }
    }

    /// <summary>The clock text: 70 → "01:10", 30 → "00:30"; below zero counts as zero.</summary>
    public string TimeToString(int _time)
    {
        if (_time < 0)
            _time = 0;
        if (_time < ClockTexts.Length)
            return ClockTexts[_time] ??= ClockText(_time);
        return ClockText(_time);
    }

    /// <summary>The clock's texts of the first ten minutes, made once each: the clock ticks every second.</summary>
    private static readonly string?[] ClockTexts = new string?[600];

    private static string ClockText(int seconds) => seconds < 60
        ? "00:" + GameData.NumberToString(seconds)
        : GameData.NumberToString(seconds / 60) + ":" + GameData.NumberToString(seconds % 60);

    /// <summary>Replaces the children of <paramref name="m_parent"/> by the digits of <paramref name="num"/>.</summary>
    public void ViewNumber(Node m_parent, Sprite[] s_dummy, string num) => GameData.ShowNumber(m_parent, s_dummy, num);

    public static int RamenIMGNum(int number) => GameData.RamenIMGNum(number);

    /// <summary>The background of the level's band of levels.</summary>
    public void viewBackGroundIMG()
    {
        if (Node.Find("Guest_Bg/Bg")?.GetComponent<Image>() is not Image bg)
            return;
        Resources res = Resources;
        bg.Sprite = L switch
        {
            <= 30 => res.LoadSprite("Image/game_bg_1"),
            <= 60 => SheetSprite(res.LoadSheet("Image/game_bg_2"), 0),
            <= 90 => res.LoadSprite("Image/game_bg_3"),
            <= 120 => res.LoadSprite("Image/game_bg_4"),
            _ => SheetSprite(res.LoadSheet("Image/game_bg_2"), 1),
        };
    }

    private static Sprite? SheetSprite(Sprite[] sheet, int index) => index < sheet.Length ? sheet[index] : null;

    /// <summary>The telephone shows the level of the telephone upgrade.</summary>
    public void ViewTelephoneIMG()
    {
        if (Telephone.GetComponent<Image>() is not Image image)
            return;
        int level = GameData.KitchenUpgrade[(int)KITCHENUPGRADE.Telephone];
        image.Sprite = Resources.LoadSprite("Image/Addresources/game_1/market_phone_Lv" + level.ToString(CultureInfo.InvariantCulture));
    }
}
