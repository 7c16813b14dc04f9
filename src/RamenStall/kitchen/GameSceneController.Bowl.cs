using System.Collections;
using System.Globalization;
using System.Numerics;
using RamenStall.Engine;
using RamenStall.State;
using RamenStall.Ui;

namespace RamenStall.Kitchen;

// The workbench, the bowl, the soups, deciding the ramen, serving the bowl and the bucket.
public sealed partial class GameSceneController
{
    /// <summary>Slots of the three drinks and the snack; the other thirteen hold ingredients.</summary>
    public const int FirstDrinkSlot = 7;
    public const int SnackSlot = 16;

    /// <summary>
    /// The decision of the pour now cooking, and the steps of its bar. Emptying the bowl cancels them,
    /// so a pour only ever decides the bowl it was poured into.
    /// </summary>
    [NonSerialized]
    private ScheduledTask? _pourDecision;

    [NonSerialized]
    private readonly List<Routine> _pourBar = new();

    /// <summary>The bowl group of the level: one per band of 30 levels.</summary>
    private static int BowlGroup => Math.Clamp((L - 1) / 30, 0, BowlGroupCount - 1);

    private static bool IsDrinkOrSnackSlot(int i) => i is >= FirstDrinkSlot and <= FirstDrinkSlot + 2 or SnackSlot;

    /// <summary>Lays out the 17 workbench slots from the level's layout, then the snack and the drinks.</summary>
    public void ViewFoodBtn()
    {
        List<Vector2> layout = GameData.FoodOnWorkBench[(L - 1) / 15] ?? [];
        Node table = WorkBench.Require("Benchtable");
        for (int i = 0; i < SlotCount; i++)
        {
            int n = i + 1;
            Node slot = table.Require("Food_1" + GameData.NumberToString(n));
            FoodBtn[i] = slot;
            Image image = slot.GetOrAddComponent<Image>();
            int j = FoodBtnPosNumber(layout, n);
            if (j != -1)
            {
                int x = (int)layout[j].X;
                image.Sprite = GameData.SpriteIndex(GameData.S_publicfoodbtn, "food_btn_" + x.ToString(CultureInfo.InvariantCulture));
                image.Color = Color.White;
                string type = i is >= FirstDrinkSlot and <= FirstDrinkSlot + 2 ? FoodBtnScript.TypeDrink
                    : i == SnackSlot ? FoodBtnScript.TypeSnack
                    : FoodBtnScript.TypeFood;
                WireFoodButton(slot.GetOrAddComponent<FoodBtnScript>(), type, x, i, DeliveryPortions(i));
            }
            else if (!IsDrinkOrSnackSlot(i))
            {
                image.Sprite = null;
                image.Color = new Color(1, 1, 1, 0);
            }
        }
        ViewSnack();
        ViewDrinkButton();
    }

    /// <summary>Position in <paramref name="_find"/> of the first entry whose slot (y) is <paramref name="index"/>; −1 if none.</summary>
    public int FoodBtnPosNumber(List<Vector2> _find, int index)
    {
        for (int i = 0; i < _find.Count; i++)
        {
            if ((int)_find[i].Y == index)
                return i;
        }
        return -1;
    }

    /// <summary>Shows the empty bowl of the level's group.</summary>
    public void ViewBowlImage()
    {
        int g = BowlGroup;
        Node group = Bowl_InGame[g];
        group.SetActive(true);
        Bowl = group.Require("kw_bowl");
        Bowl_Shadow = group.Require("kw_shadow");
        Bowl_up = group.Require("kw_bowl_up");
        SoupInBowl = group.Require(SoupPath);
        SoundEffect.Prepare(SoupInBowl);
        group.Require("Progressbar").SetActive(false);
        SoupInBowl.SetActive(false);

        string suffix = L <= 30 ? "" : (g + 1).ToString(CultureInfo.InvariantCulture);
        ShowSprite(Bowl, Resources.LoadSprite("Image/Addresources/game_1/kw" + suffix), nativeSize: true);
        ShowSprite(Bowl_up, Resources.LoadSprite("Image/Addresources/game_1/kw_up" + suffix), nativeSize: true);
        BowlUpVisible(true);
        group.GetComponent<AnimationPlayer>()?.Play("bowl_Init");
    }

    public void BowlUpVisible(bool b)
    {
        Node? up = Bowl.Parent?.FindChild("kw_bowl_up");
        if (up == null)
        {
            Log.Info("Null BowlUp");
            return;
        }
        if (up.GetComponent<Image>() is Image image)
            image.Color = new Color(1, 1, 1, b ? 1 : 0);
        up.SetActive(b);
    }

    /// <summary>Shows the soup buttons the level's recipes use, and wires both.</summary>
    public void viewSoup()
    {
        int soups = searchSoupFlag();
        SoupBtn[0].SetActive((soups & 1) != 0);
        SoupBtn[1].SetActive((soups & 2) != 0);
        for (int i = 0; i < 2; i++)
        {
            ButtonScript button = SoupBtn[i].GetOrAddComponent<ButtonScript>();
            button.FunctionName = nameof(OnSoupBtnClick);
            button.Parent = Node;
            button.ButtonType = i + 1;
        }
    }

    /// <summary>Which soups the level's recipes use: 0 none, 1 yellow, 2 red, 3 both.</summary>
    public int searchSoupFlag()
    {
        int flag = 0;
        foreach (int r in m_ramenList)
        {
            if (GameData.Recipe(r) is not { Count: > 0 } foods)
                continue;
            if (foods[^1] == GameData.YellowSoup)
                flag |= 1;
            else if (foods[^1] == GameData.RedSoup)
                flag |= 2;
        }
        return flag;
    }

    /// <summary>A workbench button was tapped: an ingredient goes into the bowl; drinks and the snack are selected.</summary>
    public void OnFoodBtnClick(FoodBtnScript _Script)
    {
        switch (_Script.Type)
        {
            case FoodBtnScript.TypeDrink:
                SelectDrink(_Script);
                return;
            case FoodBtnScript.TypeSnack:
                SelectSnack(_Script);
                return;
        }
        if (m_RamenCompleteFlag || SerachFoodInBowl(_Script.FoodName))
        {
            _Script.PlaySound("sound/stagelimitationwarning");
            return;
        }
        if (SoupBtnClickFlag)
            return;
        if (!Lessons.AllowsIngredient(_Script.FoodName))
            return;
        _Script.PlaySound("sound/buttondown");
        _Script.DecreaseCount();
        m_currentFoodList.Add(_Script.FoodName);
        Lessons.IngredientAdded(_Script.FoodName);
        AddFoodPicture(_Script.FoodName);
    }

    /// <summary>The ingredient's picture in the bowl, drawn over every lower-numbered one.</summary>
    private void AddFoodPicture(int food)
    {
        var picture = new Node(food.ToString(CultureInfo.InvariantCulture));
        picture.SetParent(Bowl, InBowlSiblingIndex(food));
        Image image = picture.AddComponent<Image>();
        image.Sprite = GameData.SpriteIndex(GameData.S_gamefood, "food_on_bowl_" + food.ToString(CultureInfo.InvariantCulture));
        image.SetNativeSize();
        image.PreserveAspect = true;
        picture.LocalScale = Vector3.One;
        picture.LocalPosition = FoodOffset(food);
    }

    /// <summary>Where an ingredient sits in the bowl, measured from the noodles (101) at its centre.</summary>
    private static Vector3 FoodOffset(int food)
    {
        int at = food - 100;
        List<Vector2> spots = GameData.FoodOnBowl;
        if (at < 1)
            return Vector3.Zero;
        if (at >= spots.Count || spots.Count < 2)
        {
            Log.Warning($"no place in the bowl for ingredient {food}; it sits at the centre");
            return Vector3.Zero;
        }
        Vector2 d = spots[at] - spots[1];
        return new Vector3(d.X, d.Y, 0);
    }

    public bool SerachFoodInBowl(int F_name) => m_currentFoodList.Contains(F_name);

    /// <summary>Child position for a new ingredient picture: before the first one numbered at least <paramref name="S_name"/>.</summary>
    public int InBowlSiblingIndex(int S_name)
    {
        for (int i = 0; i < Bowl.ChildCount; i++)
        {
            if (int.TryParse(Bowl.Child(i).Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n >= S_name)
                return i;
        }
        return Bowl.ChildCount;
    }

    /// <summary>A soup button pours its soup; the bowl cooks for the kitchen's soup time.</summary>
    public void OnSoupBtnClick(ButtonScript _Script)
    {
        if (SoupBtnClickFlag)
            return;
        AudioSource soupSound = SoundEffect.Prepare(SoupInBowl);
        SoupInBowl.SetActive(true);
        int t = _Script.ButtonType;
        int soup = t == 1 ? GameData.YellowSoup : t == 2 ? GameData.RedSoup : 0;
        if (soup != 0)
        {
            if (m_currentFoodList.Contains(soup))
                return;
            m_currentFoodList.Add(soup);
        }
        if (m_RamenCompleteFlag)
        {
            SoundEffect.Play(soupSound, "sound/dao_la_ji");
            return;
        }
        SoundEffect.Play(soupSound, "sound/audio_drop_water");
        SoupBtnClickFlag = true;
        _pourBar.Clear();
        for (float dt = 0f; dt <= m_soupWanTime; dt += 0.1f)
            _pourBar.Add(StartCoroutine(SoupProgressBar(dt)));
        _pourDecision = Invoke(nameof(SearchRamenCompleteFlag), m_soupWanTime);
        SoupSmokeAnim(t);
    }

    public void SoupSmokeAnim(int index)
    {
        Log.Info("SpoonSize_Width::   " + Node.Size.X.ToString(CultureInfo.InvariantCulture)
            + "     SpoonSize_Height::    " + Node.Size.Y.ToString(CultureInfo.InvariantCulture));
        AnimationPlayer? player = Bowl_InGame[BowlGroup].GetComponent<AnimationPlayer>();
        // Each soup pours in its own colour.
        if (index == 1)
            player?.Play("soup_yellowAnim");
        else if (index == 2)
            player?.Play("soup_redAnim");
    }

    /// <summary>One step of the cooking bar, <paramref name="dt"/> seconds after the pour.</summary>
    public IEnumerator SoupProgressBar(float dt)
    {
        yield return new WaitForSeconds(dt);
        Node bar = Bowl_InGame[BowlGroup].Require("Progressbar");
        bar.SetActive(true);
        if (SoupBtnClickFlag)
        {
            FillOf(bar).FillAmount = 1f / m_soupWanTime * dt;
            if (dt >= m_soupWanTime - 0.1f)
                bar.SetActive(false);
        }
        else
            bar.SetActive(false);
    }

    /// <summary>The soup has cooked: the bowl becomes the first of the level's ramen it matches, or a failed one.</summary>
    public void SearchRamenCompleteFlag()
    {
        _pourDecision = null;
        SoundEffect.Play(SoundEffect.Prepare(SoupInBowl), "sound/audio_task_complete");
        int n = m_currentFoodList.Count;
        for (int i = 0; i < m_ramenList.Length; i++)
        {
            if (GameData.Recipe(m_ramenList[i]) is List<int> foods && foods.Count == n && m_currentFoodList.TrueForAll(foods.Contains))
            {
                m_RamenCompleteIndex = i;
                break;
            }
        }
        ClearToppings();
        if (!SoupBtnClickFlag)
        {
            m_RamenCompleteFlag = false;
            return;
        }
        m_RamenCompleteFlag = true;
        SoupBtnClickFlag = false;
        // The finished picture carries its own broth.
        if (SoupInBowl.GetComponent<Image>() is Image soup)
            soup.Color = soup.Color.WithAlpha(0);

        bool matched = m_RamenCompleteIndex != -1;
        if (matched)
        {
            BowlUpVisible(false);
            ShowSprite(Bowl, Resources.LoadSprite(m_ramenName[m_RamenCompleteIndex]), nativeSize: true);
            Log.Info("Finish1");
        }
        else
        {
            ShowSprite(Bowl, Resources.LoadSprite(m_ramenUnlike), nativeSize: false);
            Log.Info("Finish11");
        }
        ShowReadyCue();
        Lessons.BowlDecided(matched);
    }

    /// <summary>Hides the soup and forgets which ramen the bowl holds (reachable by name from the scene).</summary>
    public void SoupInBowlSetActive()
    {
        SoupInBowl.SetActive(false);
        m_RamenCompleteIndex = -1;
    }

    /// <summary>The finished bowl flies to the customer at place <paramref name="index"/>.</summary>
    public void GiveRamenToGuestAnim(int index)
    {
        if (!m_RamenCompleteFlag || m_RamenCompleteIndex == -1)
            return;
        Bowl.GetComponent<TweenPosition>()?.Destroy();
        Bowl.GetComponent<TweenScale>()?.Destroy();
        Node copy = Bowl.Clone(Node);
        Bowl_InGame[BowlGroup].SetActive(false);
        if (_counter.At(index)?.GetComponent<GuestController>() is GuestController guest && guest.HeldBowl is Node hands)
            FlyIntoHands(copy, guest, hands);
        else
            FlyToGuest(copy, Bowl, index);
        Invoke(nameof(ReleaseRamenBowl), 0.5f);
        ShowReadyCue();
    }

    /// <summary>The served bowl flies into the customer's hands, shrinking to the bowl it eats from, and becomes it as it lands.</summary>
    private void FlyIntoHands(Node copy, GuestController guest, Node hands)
    {
        copy.GetComponent<FoodBtnScript>()?.Destroy();
        Vector3 here = Node.WorldPosition;
        Vector3 s = Node.WorldScale;
        Vector3 start = Bowl.WorldPosition - here;
        Vector3 target = hands.WorldPosition - here;
        Vector3 hs = hands.WorldScale, bs = Bowl.WorldScale;
        var endScale = new Vector3(bs.X == 0 ? 0 : hs.X / bs.X, bs.Y == 0 ? 0 : hs.Y / bs.Y, 1);
        if (s.X != 0 && s.Y != 0)
        {
            start = new Vector3(start.X / s.X, start.Y / s.Y, 0);
            target = new Vector3(target.X / s.X, target.Y / s.Y, 0);
        }
        GameData.AddAnimationMoveANDScale(copy, start, target, copy.LocalScale, copy.LocalScale * endScale, GuestController.BowlFlight);
        copy.Destroy(GuestController.BowlFlight);
        guest.Invoke(nameof(GuestController.BowlLanded), GuestController.BowlFlight);
    }

    [NonSerialized]
    private Node? _bowlGlow;

    /// <summary>The recipe of the finished bowl waiting on the bench, or 0 (none, a failed one, or one on its way).</summary>
    public int ReadyRecipe =>
        m_RamenCompleteFlag && m_RamenCompleteIndex >= 0 && m_RamenCompleteIndex < m_ramenList.Length && Bowl_InGame[BowlGroup].ActiveSelf
            ? m_ramenList[m_RamenCompleteIndex]
            : 0;

    /// <summary>A finished bowl glows on the bench, and the customers who ordered it light up; both go out when it leaves.</summary>
    public void ShowReadyCue()
    {
        int recipe = ReadyRecipe;
        Node group = Bowl_InGame[BowlGroup];
        if (recipe != 0 && _bowlGlow == null)
        {
            _bowlGlow = new Node(ReadyGlowName);
            _bowlGlow.SetParent(group, 0);
            _bowlGlow.Size = new Vector2(330, 270);
            _bowlGlow.AddComponent<Image>().Sprite = Resources.LoadSprite(ReadyGlowSprite);
            AnimationPlayer player = _bowlGlow.AddComponent<AnimationPlayer>();
            player.AddSet("Anim/Bowl");
            player.AutoPlay = ReadyGlowClip;
            player.Play(ReadyGlowClip);
        }
        if (_bowlGlow != null && _bowlGlow.ActiveSelf != (recipe != 0))
            _bowlGlow.SetActive(recipe != 0);
        for (int place = 0; place < GuestPlaces; place++)
            if (_counter.At(place) is { IsDestroyed: false } guest && guest.GetComponent<GuestController>() is GuestController customer)
                customer.LightUp(recipe != 0 && customer.RamenType == recipe);
    }

    public const string ReadyGlowName = "ReadyGlow";
    public const string ReadyGlowClip = "bowl_Ready";
    private const string ReadyGlowSprite = "Image/Addresources/game_1/bowl_ready";

    /// <summary>True while the bench shows its finished bowl's glow.</summary>
    public bool BowlGlowing => _bowlGlow is { ActiveSelf: true };

    /// <summary>Empties the bowl for the next ramen after serving.</summary>
    public void ReleaseRamenBowl()
    {
        EmptyBowl();
        Bowl_InGame[BowlGroup].SetActive(true);
        ViewBowlImage();
        m_RamenCompleteIndex = -1;
        Bowl_InGame[BowlGroup].GetComponent<AnimationPlayer>()?.Play("bowl_Init");
        ShowReadyCue();
    }

    /// <summary>Throws the bowl's contents away, in any state of the bowl.</summary>
    public void OnBucketBtnClick()
    {
        SoundEffect.Play(Sound, "sound/dao_la_ji");
        EmptyBowl();
        ViewBowlImage();
        m_RamenCompleteIndex = -1;
        Bowl_InGame[BowlGroup].GetComponent<AnimationPlayer>()?.Play("bowl_Init");
        ShowReadyCue();
    }

    private void EmptyBowl()
    {
        _pourDecision?.Cancel();
        _pourDecision = null;
        foreach (Routine step in _pourBar)
            StopCoroutine(step);
        _pourBar.Clear();
        ClearToppings();
        m_currentFoodList.Clear();
        m_RamenCompleteFlag = false;
        SoupBtnClickFlag = false;
        SoupInBowl.SetActive(false);
    }

    /// <summary>The broth lies in the bowl under the toppings, so it is the bowl's first child.</summary>
    public const string SoupPath = "kw_bowl/soup_anim";

    /// <summary>Takes the toppings' pictures out of the bowl; the broth under them stays.</summary>
    private void ClearToppings()
    {
        for (int i = Bowl.ChildCount - 1; i >= 0; i--)
            if (Bowl.Child(i) != SoupInBowl)
                Bowl.Child(i).Destroy();
    }

    private static void ShowSprite(Node node, Sprite? sprite, bool nativeSize)
    {
        Image image = node.GetOrAddComponent<Image>();
        image.Sprite = sprite;
        if (nativeSize)
            image.SetNativeSize();
    }
}
