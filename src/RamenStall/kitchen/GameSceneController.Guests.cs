using System.Numerics;
using RamenStall.Engine;
using RamenStall.State;

namespace RamenStall.Kitchen;

// Customers arriving at the counter, and the panel that explains an order.
public sealed partial class GameSceneController
{
    /// <summary>The place the level's first customer always takes.</summary>
    private const int FirstGuestPlace = 2;

    /// <summary>Customers stand a little smaller than their pictures so four fit the counter.</summary>
    private const float GuestScale = 0.9f;

    private const float ArrivalSlack = 1e-3f;

    /// <summary>The arrival step, run on every tick of the level clock.</summary>
    partial void CustomerViewInGame()
    {
        IRandomSource random = Platform.Random;
        int level = GameData.LevelIndex;
        if (!FirstGuestFlag)
        {
            if (level == 1 && TutorialFlag)
            {
                StartFlag = false;
                m_time = 30;
                ViewNumber(TimeNum, GameData.S_N_time_num, TimeToString(30));
                StartTutorialStep("FirstPerson", null, null, null);
            }
            Node? guest = m_Guest?.Instantiate(Guest_Parent);
            int a = random.Range(0, 9);
            int n = GuestNumberInGame();
            PlaceGuest(guest, FirstGuestPlace);
            int r = random.Range(0, 82);
            int d = random.Range(0, 9);
            int kind, drink;
            if (level == 2)
            {
                kind = 1;
                drink = 1;
                StartFlag = false;
                TutorialFlag = true;
                Node? firstDrink = FoodBtn[7];
                StartTutorialStep("FirstDrink", firstDrink, null, firstDrink?.GetComponent<FoodBtnScript>());
            }
            else
            {
                kind = a % Math.Max(1, n) + 1;
                drink = d % (m_DrinkCount + 1);
            }
            SeatGuest(guest, kind, m_ramenList[r % m_ramenList.Length], drink, FirstGuestPlace);
            tutorialGuest = guest;
            FirstGuestFlag = true;
            if (!TutorialFlag)
                m_GuestTime = Time;
            m_CustomerCount++;
            return;
        }

        // Ticks come a hair under a second apart when frame times round down; an interval of whole
        // ticks must not slip a tick over that rounding.
        if (Time - m_GuestTime < 7f - 0.05f * level - ArrivalSlack)
            return;
        m_GuestTime = Time;
        int pick = random.Range(0, 9);
        if (m_CustomerCount > 3)
            return;
        int p;
        // Place 0 comes up three times in nine, the others twice; a taken place draws again.
        while (true)
        {
            p = pick % 4;
            pick = random.Range(0, 9);
            if (!GuestInGameFlag[p])
                break;
        }
        int kinds = GuestNumberInGame();
        Node? next = m_Guest?.Instantiate(Guest_Parent);
        PlaceGuest(next, p);
        int recipe = random.Range(0, 82);
        int drinkDraw = random.Range(0, 9);
        SeatGuest(next, pick % Math.Max(1, kinds) + 1, m_ramenList[recipe % m_ramenList.Length], drinkDraw % (m_DrinkCount + 1), p);
        m_CustomerCount++;
    }

    private void PlaceGuest(Node? guest, int place)
    {
        if (guest == null)
            return;
        guest.LocalPosition = GameData.TransPosition(GuestPosition[place]);
        guest.LocalScale = new Vector3(GuestScale);
    }

    private void SeatGuest(Node? guest, int kind, int recipe, int drink, int place)
    {
        GuestInGameFlag[place] = true;
        _GuestsInGame[place] = guest;
        if (guest?.GetComponent<GuestController>() is not GuestController customer)
            return;
        customer._Parent = Node;
        customer.InitCustomer(kind, recipe, drink, place);
    }

    /// <summary>Level 1: the first customer's bubble is shown to the player while the clock stands.</summary>
    partial void TutorialGuestStep() => tutorialGuest?.GetComponent<GuestController>()?.Tutorial();

    /// <summary>How many kinds of customer may come in this level: the catalogue is ordered by the level they appear from.</summary>
    public int GuestNumberInGame()
    {
        int n = 0;
        foreach (_Guest g in GameData.GuestList)
            if (g.AppearLevel <= GameData.LevelIndex)
                n++;
        return n;
    }

    /// <summary>Opens the panel for the order of the customer at <paramref name="index"/>, switches it to
    /// another customer, or closes it on a second tap of the same bubble.</summary>
    public void ViewCustomerRamenExplain(int index, int R_type)
    {
        if (GameData.LevelIndex == 1 && TutorialFlag && tutorialGuest is { IsDestroyed: false })
        {
            Node? first = FoodBtn[0];
            StartTutorialStep("FirstFood", first, null, first?.GetComponent<FoodBtnScript>());
        }
        if (G_RamenExplain is not Node panel)
            return;
        if (!panel.ActiveSelf)
            panel.SetActive(true);
        else if (index == G_GuestIndex)
        {
            panel.SetActive(false);
            return;
        }
        G_GuestIndex = index;
        for (int i = panel.ChildCount - 1; i >= 0; i--)
            panel.Child(i).Destroy();

        Resources assets = Resources;
        ExplainIcon(panel, "NeedRamen", assets.LoadSprite(GuestController.RamenPicture(R_type)), 0.5f, new Vector3(-235, 0, 0));
        ExplainIcon(panel, "Equal", GameData.SpriteIndex(GameData.S_noodlebox, "noodleIntroduceEqual"), 1f, new Vector3(-160, 0, 0));
        float x = -140f;
        int recipe = R_type - 1;
        if (recipe >= 0 && recipe < GameData.NoodleInFoodList.Length && GameData.NoodleInFoodList[recipe] is List<int> foods)
        {
            for (int i = 0; i < foods.Count; i++)
            {
                int f = foods[i];
                bool soup = f is 301 or 302;
                Sprite? sprite = soup
                    ? GameData.SpriteIndex(GameData.S_noodlebox, f == 301 ? "noodleIntroduceYellow" : "noodleIntroduceRed")
                    : GameData.SpriteIndex(GameData.S_gamefood, "food_on_bowl_" + f);
                float scale = soup ? 1f : 0.5f;
                Node icon = ExplainIcon(panel, "Food_" + i, sprite, scale, Vector3.Zero);
                float w = icon.Size.X * scale;
                x += w / 2;
                icon.LocalPosition = new Vector3(x, 0, 0);
                x += w / 2;
            }
        }
        Node arrow = ExplainIcon(panel, "Arrow", GameData.SpriteIndex(GameData.S_noodlebox, "noodleIntroduceTick"), 1f, Vector3.Zero);
        float h = panel.Size.Y, a = arrow.Size.Y;
        arrow.LocalPosition = GuestPosition[index] - new Vector3(0, h / 2 - 4 - 48 + a / 2, 0);
    }

    private static Node ExplainIcon(Node panel, string name, Sprite? sprite, float scale, Vector3 at)
    {
        Node icon = panel.AddChild(name);
        Image image = icon.AddComponent<Image>();
        image.Sprite = sprite;
        image.SetNativeSize();
        icon.LocalScale = new Vector3(scale);
        icon.LocalPosition = at;
        return icon;
    }

    /// <summary>Closes the panel when it explains the order of the customer at <paramref name="index"/>.</summary>
    public void ReleaseRamenexplain(int index)
    {
        if (G_RamenExplain is { ActiveSelf: true } panel && index == G_GuestIndex)
            panel.SetActive(false);
    }
}
