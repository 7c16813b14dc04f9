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
    private void CustomerViewInGame()
    {
        IRandomSource random = Platform.Random;
        int level = GameData.LevelIndex;
        if (!FirstGuestFlag)
        {
            (int Kind, int Drink)? lesson = Lessons.FirstCustomerComing();
            Node? guest = m_Guest?.Instantiate(Guest_Parent);
            int a = random.Range(0, 9);
            int n = GuestNumberInGame();
            PlaceGuest(guest, FirstGuestPlace);
            int r = random.Range(0, 82);
            int d = random.Range(0, 9);
            (int kind, int drink) = lesson ?? (a % Math.Max(1, n) + 1, d % (m_DrinkCount + 1));
            SeatGuest(guest, kind, m_ramenList[r % m_ramenList.Length], drink, FirstGuestPlace);
            Lessons.FirstCustomerSeated(guest);
            FirstGuestFlag = true;
            // A lesson counts the next arrival from its own end.
            if (!Lessons.Active)
                m_GuestTime = Time;
            return;
        }

        // Ticks come a hair under a second apart when frame times round down; an interval of whole
        // ticks must not slip a tick over that rounding.
        if (Time - m_GuestTime < 7f - 0.05f * level - ArrivalSlack)
            return;
        m_GuestTime = Time;
        int pick = random.Range(0, 9);
        if (_counter.Count >= GuestPlaces)
            return;
        int p;
        // Place 0 comes up three times in nine, the others twice; a taken place draws again.
        while (true)
        {
            p = pick % 4;
            pick = random.Range(0, 9);
            if (!_counter.IsTaken(p))
                break;
        }
        int kinds = GuestNumberInGame();
        Node? next = m_Guest?.Instantiate(Guest_Parent);
        PlaceGuest(next, p);
        int recipe = random.Range(0, 82);
        int drinkDraw = random.Range(0, 9);
        SeatGuest(next, pick % Math.Max(1, kinds) + 1, m_ramenList[recipe % m_ramenList.Length], drinkDraw % (m_DrinkCount + 1), p);
    }

    private void PlaceGuest(Node? guest, int place)
    {
        if (guest == null)
            return;
        guest.LocalPosition = GameData.TransPosition(_counter.Position(place));
        guest.LocalScale = new Vector3(GuestScale);
        guest.GetComponent<GuestController>()?.Arrive();
    }

    private void SeatGuest(Node? guest, int kind, int recipe, int drink, int place)
    {
        _counter.Seat(guest, place);
        if (guest?.GetComponent<GuestController>() is not GuestController customer)
            return;
        customer._Parent = Node;
        customer.InitCustomer(kind, recipe, drink, place);
    }

    /// <summary>A customer's place becomes free: after paying, or when it walked off.</summary>
    public void FreePlace(int place, Node guest) => _counter.Free(place, guest);

    /// <summary>Holds the next arrival off until <paramref name="time"/> (tests that want one customer alone).</summary>
    internal void HoldArrivalsUntil(float time) => m_GuestTime = time;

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
        Lessons.OrderOpened();
        Node panel = G_RamenExplain;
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

        // The strip lies along the front of the counter, under the customers' feet: it covers no
        // bubble, no coin, no part of the top bar and no button of the workbench, and its arrow
        // points up at the customer whose order it explains.
        Resources assets = Resources;
        ExplainIcon(panel, "NeedRamen", assets.LoadSprite(GameData.RamenPicture(R_type)), 0.5f * ExplainScale, new Vector3(-252, 0, 0));
        ExplainIcon(panel, "Equal", GameData.SpriteIndex(GameData.S_noodlebox, "noodleIntroduceEqual"), ExplainScale, new Vector3(-190, 0, 0));
        float x = -172f;
        if (GameData.Recipe(R_type) is List<int> foods)
        {
            for (int i = 0; i < foods.Count; i++)
            {
                int f = foods[i];
                bool soup = GameData.IsSoup(f);
                Sprite? sprite = soup
                    ? GameData.SpriteIndex(GameData.S_noodlebox, f == GameData.YellowSoup ? "noodleIntroduceYellow" : "noodleIntroduceRed")
                    : GameData.SpriteIndex(GameData.S_gamefood, "food_on_bowl_" + f);
                float scale = (soup ? 1f : 0.5f) * ExplainScale;
                Node icon = ExplainIcon(panel, "Food_" + i, sprite, scale, Vector3.Zero);
                float w = icon.Size.X * scale;
                x += w / 2;
                icon.LocalPosition = new Vector3(x, 0, 0);
                x += w / 2;
            }
        }
        Node arrow = ExplainIcon(panel, "Arrow", GameData.SpriteIndex(GameData.S_noodlebox, "noodleIntroduceTick"), 1f, Vector3.Zero);
        float h = panel.Size.Y, a = arrow.Size.Y;
        // Turned over, so it points up from the strip's top edge at the customer.
        arrow.LocalScale = new Vector3(1.3f, -1.3f, 1);
        arrow.LocalPosition = new Vector3(_counter.Position(index).X, h / 2 + a * 1.3f / 2 - 5, 0);
    }

    /// <summary>The strip's pictures, a little smaller than their own size so the strip fits the counter's front.</summary>
    private const float ExplainScale = 0.72f;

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
