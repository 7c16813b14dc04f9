using System.Numerics;
using RamenStall.Engine;
using RamenStall.State;

namespace RamenStall.Kitchen;

// Serving a customer, its coin, its score and its departure after paying.
public sealed partial class GuestController
{
    /// <summary>Factor of the ingredient score at material levels 0 to 3.</summary>
    private static readonly float[] MaterialFactors = [1.00f, 1.05f, 1.10f, 1.15f];

    public void OnTap()
    {
        bool collected = false;
        if (F_drink && F_ramen && eatFlag && m_CoinIMG is { ActiveSelf: true, IsDestroyed: false } && !_coinCollected)
        {
            CollectCoin();
            collected = true;
        }

        if (GameController is not GameSceneController game)
            return;

        if (!F_drink && game.m_DrinkSelectedFlag && game.m_DrinkSelectedIndex == DrinkType)
        {
            game.Lessons.DrinkServed();
            m_ODrink?.Destroy();
            F_drink = true;
            if (F_ramen)
                Food?.Destroy();
            else
                LayOutBubble();
            game.GiveDrinkToGuestAnim(DrinkType, _ViewIndex);
            game.ReleaseDrinkFlag(1);
            SetCoinAnimFlag(1);
        }
        else if (game.m_SnackSelectedFlag)
        {
            if (game.Lessons.SnackGiven(Node))
                _TAnim = Time;
            HEARTCOUNT = m_HeartCount + SnackHearts();
            m_DeltaT = Time;
            game.GiveSnackToGuestAnim(_ViewIndex);
        }
        else
        {
            int bowl = game.m_RamenCompleteIndex;
            if (eatFlag || F_ramen || bowl < 0 || bowl >= game.m_ramenList.Length || game.m_ramenList[bowl] != RamenType)
            {
                // Something was offered and this customer wants none of it: it says so. A tap that
                // took the coin, or that offered nothing, stays as quiet as ever.
                if (!collected && !_coinCollected && Offered(game))
                    RefuseServe();
                return;
            }
            m_ORamen?.Destroy();
            F_ramen = true;
            LayOutBubble();
            game.GiveRamenToGuestAnim(_ViewIndex);
            game.ReleaseRamenexplain(_ViewIndex);
            SetCoinAnimFlag(0);
        }
        PlaySound("sound/tong_guan_xing_xing");
    }

    /// <summary>The kitchen holds out a finished (or failed) bowl or a chosen drink.</summary>
    private static bool Offered(GameSceneController game) => game.m_RamenCompleteFlag || game.m_DrinkSelectedFlag;

    /// <summary>Hearts one snack gives at the kitchen's current snack level.</summary>
    private static int SnackHearts()
    {
        int level = GameData.KitchenUpgrade[(int)KITCHENUPGRADE.Snack];
        KitUpgrade[] rows = GameData.KitUpgradeList[(int)KITCHENUPGRADE.Snack];
        return level >= 0 && level < rows.Length ? rows[level].m_GiveNow : 0;
    }

    private void CollectCoin()
    {
        _coinCollected = true;
        PlaySound("sound/mao_shou_qian");
        // The whole customer node flies so that its coin comes to rest on the cash count's coin.
        Vector3 end = GameController != null && Node.Parent is Node parent
            ? GameSceneController.FlightEnd(GameController.GameCash, parent) - CoinOffset(parent)
            : GameData.TransPosition(new Vector3(-210, 230, 0)) - m_CoinIMG!.LocalPosition;
        GameData.MoveAnimation(Node, 0.8f, Node.LocalPosition, end);
        GetTotalScore();
        GameController?.CoinCollected(TotalScore);
        Invoke(nameof(ReleaseGuest), 0.6f);
        Node.Destroy(1f);
        GameController?.Lessons.CoinCollected(Node);
    }

    /// <summary>The coin's offset from the customer's origin, in the units of <paramref name="parent"/>.</summary>
    private Vector3 CoinOffset(Node parent)
    {
        if (m_CoinIMG == null)
            return Vector3.Zero;
        return GameSceneController.FlightEnd(m_CoinIMG, parent) - GameSceneController.FlightEnd(Node, parent);
    }

    /// <summary>0: the ramen has just been served; 1: the drink has.</summary>
    public void SetCoinAnimFlag(int index)
    {
        if (index == 0)
        {
            if (!F_ramen || eatFlag)
                return;
            if (F_drink)
                Food?.Destroy();
            for (int i = 0; i < 12; i++)
                StartCoroutine(EatAnimation(i));
        }
        else if (index == 1)
        {
            // Eaten already and only waiting for the drink: pay at once.
            if (F_ramen && F_drink && eatFlag && GuestIMG is { IsDestroyed: false })
                Pay();
        }
    }

    /// <summary>The customer's score from its order, the upgrades and the hearts it has left; shown over its head.</summary>
    public void GetTotalScore()
    {
        GetRamenScore();
        GetDrinkScore();
        int h = m_HeartCount;
        TotalScore = (int)(TotalScore * (h + 5) / 10f + 2f);
        // The lines rise over the customer's head, each with what it counts: the coin for the
        // order, the heart for the hearts kept, the cat for the fortune cat's share.
        ShowNumber(GameData.S_N_orange_num, TotalScore, GameData.SpriteIndex(GameData.S_public1, "icon_coin"), 0);
        int bonus = GetHeartScore();
        TotalScore += bonus;
        if (bonus > 0)
            ShowNumber(GameData.S_N_green_num, bonus, Resources.LoadSprite(HeartIcon), 1);
        int fortune = GetFortuneCatScore();
        TotalScore += fortune;
        if (fortune > 0)
        {
            ShowNumber(GameData.S_N_green_num, fortune, Resources.LoadSprite(GameSceneController.FortuneCatPicture), bonus > 0 ? 2 : 1);
            GameController?.FortuneCatPays();
        }
    }

    private const string HeartIcon = "Image/Addresources/game_box/heart_t";

    /// <summary>Name of the rising score lines; flying hearts pass under them.</summary>
    public const string ScoreLineName = "ScoreLine";

    /// <summary>The first line rises from this far over the customer's origin (above its head), the next ones a line lower.</summary>
    private const float ScoreLineTop = 104f, ScoreLineGap = 34f, ScoreLineRise = 50f;

    public void GetRamenScore()
    {
        TotalScore = 5;
        if (GameData.Recipe(RamenType) is not List<int> foods)
            return;
        for (int i = 1; i < foods.Count; i++)
        {
            int f = foods[i];
            if (GameData.IsSoup(f))
                continue;
            int row = f - 102;
            if (row < 0 || row >= GameData.FoodCost.Count)
                continue;
            int level = row < GameData.MaterialUpgradeList.Length ? GameData.MaterialUpgradeList[row] : 0;
            float m = level >= 0 && level < MaterialFactors.Length ? MaterialFactors[level] : 1f;
            TotalScore += (int)(m * GameData.FoodCost[row].m_Coin);
        }
    }

    public void GetDrinkScore()
    {
        int d = DrinkType;
        if (d == 0)
            return;
        int k = d >= 1 && d <= 3 ? GameData.KitchenUpgrade[d - 1] : 0;
        int row = 5 * (d - 1) + (k - 1);
        if (row >= 0 && row < GameData.DrinkList.Count)
            TotalScore += GameData.DrinkList[row].m_cost;
    }

    /// <summary>The bonus for a customer served with five or four hearts left.</summary>
    public int GetHeartScore() => m_HeartCount switch
    {
        5 => 10,
        4 => 5,
        _ => 0,
    };

    /// <summary>What the fortune cat on the counter adds to every paying customer once it is owned.</summary>
    public int GetFortuneCatScore()
    {
        int level = GameData.KitchenUpgrade[(int)KITCHENUPGRADE.FortuneCat];
        if (level <= 0)
            return 0;
        KitUpgrade[] rows = GameData.KitUpgradeList[(int)KITCHENUPGRADE.FortuneCat];
        return level < rows.Length ? rows[level].m_GiveNow : 0;
    }

    /// <summary>A labelled number ("+47" after its icon) that rises over the customer's head for 0.6 s, on line <paramref name="row"/>.</summary>
    private void ShowNumber(Sprite[] digits, int amount, Sprite? icon, int row)
    {
        if (Node.Parent is not Node parent)
            return;
        var line = new Node(ScoreLineName);
        line.SetParent(parent);
        Node number = GameData.NumberSprite(digits, "+" + amount);
        number.SetParent(line);
        number.LocalScale = Vector3.One;
        Node label = line.AddChild("Icon");
        Image image = label.AddComponent<Image>();
        image.Sprite = icon;
        image.PreserveAspect = true;
        float iconSize = Math.Max(24f, number.Size.Y * 1.1f);
        label.Size = new Vector2(iconSize, iconSize);
        float width = iconSize + 4 + number.Size.X;
        label.LocalPosition = new Vector3(-width / 2 + iconSize / 2, 0, 0);
        number.LocalPosition = new Vector3(width / 2 - number.Size.X / 2, 0, 0);
        line.Size = new Vector2(width, iconSize);
        Vector3 at = Node.LocalPosition + new Vector3(0, ScoreLineTop - row * ScoreLineGap, 0);
        GameData.MoveAnimation(line, 0.6f, at, at + new Vector3(0, ScoreLineRise, 0));
        line.Destroy(0.6f);
    }

    /// <summary>Where a flying heart goes among the counter's children: under every rising score line.</summary>
    internal static int UnderScoreLines(Node parent)
    {
        for (int i = 0; i < parent.ChildCount; i++)
            if (parent.Child(i).Name == ScoreLineName)
                return i;
        return parent.ChildCount;
    }

    /// <summary>Frees the place 0.6 s after the coin was taken; the node itself goes at 1 s.</summary>
    public void ReleaseGuest()
    {
        // The coin has reached the cash count: the count pops and rises now.
        GameController?.CoinLanded(TotalScore);
        PlaySound("sound/shou_yin");
        GameController?.FreePlace(_ViewIndex, Node);
    }
}
