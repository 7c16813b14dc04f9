using System.Numerics;
using RamenStall.Engine;
using RamenStall.State;

namespace RamenStall.Kitchen;

// How a customer looks and moves: its bubble laid out for what it still wants, the shake of a
// refused serve, the glow while its bowl waits on the bench, the bowl in its hands, its arrival and
// its walk away. None of it changes what the customer wants, when it pays or what a tap does.
public sealed partial class GuestController
{
    public const string ArriveClip = "GuestArrive";
    public const string WalkOffClip = "GuestWalkOff";
    public const string ClipSet = "Anim/Guest";

    /// <summary>The served bowl flies this long and lands in the customer's hands.</summary>
    public const float BowlFlight = 0.4f;

    /// <summary>The bubble stands on its tail this far above the customer's origin.</summary>
    private const float BubbleFoot = 62f;

    private const float BubbleWidth = 172f;

    /// <summary>Heights of the bubble: the bowl with the hearts and the drink below it, the bowl
    /// with the hearts, only the hearts and the drink (the ramen served).</summary>
    private const float FullHeight = 214f, RamenHeight = 168f, DrinkHeight = 116f;

    /// <summary>Room above the first row and below the last (the outline, and the tail below).</summary>
    private const float TopPad = 14f, BottomPad = 34f;

    /// <summary>The recipe picture at its bubble scale: its painted bowl starts this far below the node's centre…</summary>
    private const float RamenInkTop = 46f;

    /// <summary>…and is this tall (the picture's ink, 204 of its 220 pixels).</summary>
    private const float RamenInkHeight = 98f;

    /// <summary>The drink picture stands on its node's bottom edge, this far below its centre.</summary>
    private const float DrinkHalfHeight = 55f;

    private const float DrinkInkHeight = 68f;

    [NonSerialized]
    private Vector3 _bubbleAt;

    [NonSerialized]
    private float _bubbleHeight = FullHeight;

    [NonSerialized]
    private Routine? _shaking;

    [NonSerialized]
    private bool _bubbleShaking;

    /// <summary>Where the bubble stands when it is still: shakes come back to it.</summary>
    public Vector3 BubbleRest => _bubbleAt;

    /// <summary>Lays the bubble out for what the customer still wants; the bubble shrinks to the
    /// drink and the hearts once the ramen is served.</summary>
    private void LayOutBubble()
    {
        if (Food is not { IsDestroyed: false } bubble)
            return;
        bool ramen = !F_ramen && RamenType != 0;
        bool drink = !F_drink && DrinkType != 0;
        float h = ramen && drink ? FullHeight : ramen ? RamenHeight : DrinkHeight;
        _bubbleHeight = h;
        _bubbleAt = new Vector3(0, BubbleFoot + h / 2, 0);
        if (!_bubbleShaking)
            bubble.LocalPosition = _bubbleAt;
        bubble.Size = new Vector2(BubbleWidth, h);
        if (m_ORamenBg is { IsDestroyed: false } bg)
            bg.Size = new Vector2(BubbleWidth, h);
        if (bubble.FindChild("ReadyGlow") is Node glow)
            glow.Size = new Vector2(BubbleWidth + 24, h + 24);

        float top = h / 2 - TopPad, bottom = -h / 2 + BottomPad;
        if (m_ORamen is { IsDestroyed: false } bowl)
            bowl.LocalPosition = new Vector3(0, top - RamenInkTop, 0);
        if (m_ODrink is { IsDestroyed: false } cup)
            cup.LocalPosition = new Vector3(49, bottom + DrinkHalfHeight, 0);
        if (bubble.FindChild("heart") is Node hearts)
        {
            // Beside the drink when there is one, else centred under the bowl.
            float y = drink ? bottom + 12 : bottom + 9;
            hearts.LocalPosition = new Vector3(drink ? -28 : 0, ramen && !drink ? top - RamenInkHeight - 13 : y, 0);
        }
    }

    /// <summary>The size of the bubble's background for its layout (after a sprite change, which takes the sprite's size).</summary>
    private void KeepBubbleSize()
    {
        if (m_ORamenBg is { IsDestroyed: false } bg)
            bg.Size = new Vector2(BubbleWidth, _bubbleHeight);
    }

    /// <summary>A tap offered something this customer did not order: the bubble shakes its head and the error sounds.</summary>
    private void RefuseServe()
    {
        PlaySound(RefusedSound);
        if (Food is not { IsDestroyed: false } bubble)
            return;
        if (_shaking != null)
            StopCoroutine(_shaking);
        _bubbleShaking = true;
        TweenPosition shake = bubble.GetOrAddComponent<TweenPosition>();
        shake.Ease = Ease.Linear;
        shake.From = _bubbleAt + new Vector3(-ShakeReach, 0, 0);
        shake.To = _bubbleAt + new Vector3(ShakeReach, 0, 0);
        shake.Duration = ShakeStep;
        shake.Style = TweenStyle.PingPong;
        shake.Restart();
        _shaking = StartCoroutine(StopShake(shake));
    }

    public const string RefusedSound = "sound/stagelimitationwarning";

    /// <summary>A refused serve's shake: this far each way, this long for each swing, this long in all.</summary>
    public const float ShakeReach = 7f, ShakeStep = 0.05f, ShakeLength = 0.3f;

    /// <summary>True while the bubble shakes after a refused serve.</summary>
    public bool BubbleShaking => _bubbleShaking;

    private System.Collections.IEnumerator StopShake(TweenPosition shake)
    {
        yield return new WaitForSeconds(ShakeLength);
        shake.StopTween();
        _bubbleShaking = false;
        _shaking = null;
        if (Food is { IsDestroyed: false } bubble)
            bubble.LocalPosition = _bubbleAt;
    }

    /// <summary>A finished bowl of this customer's order waits on the bench: its bubble glows.</summary>
    public void LightUp(bool on)
    {
        if (Food is not { IsDestroyed: false } bubble || bubble.FindChild("ReadyGlow") is not Node glow)
            return;
        bool show = on && !F_ramen && !eatFlag;
        if (glow.ActiveSelf != show)
            glow.SetActive(show);
    }

    public bool LitUp => Food is { IsDestroyed: false } bubble && bubble.FindChild("ReadyGlow") is { ActiveSelf: true };

    /// <summary>Where the bowl sits in the hands of an eating customer of each kind (its pictures hold it there).</summary>
    private Vector3 HandsAt() => GuestType switch
    {
        3 => new Vector3(-4, -65, 0),
        <= 4 => new Vector3(0, -65, 0),
        _ => new Vector3(0, -59, 0),
    };

    /// <summary>The node the served bowl flies to: the bowl in the hands, shown when it lands.</summary>
    public Node? HeldBowl => Node.FindChild("HeldBowl");

    /// <summary>Puts the bowl to be held where this kind's eating pictures have their hands.</summary>
    private void PlaceHeldBowl()
    {
        if (HeldBowl is Node held)
            held.LocalPosition = HandsAt();
    }

    /// <summary>The served bowl has landed: the customer holds the recipe it ordered and eats from it.</summary>
    public void BowlLanded()
    {
        if (GuestIMG is not { IsDestroyed: false } || HeldBowl is not Node held || eatFlag)
            return;
        if (held.GetComponent<Image>() is Image image)
            image.Sprite = Resources.LoadSprite(GameData.RamenPicture(RamenType));
        held.SetActive(true);
    }

    private void PutBowlDown()
    {
        if (Node.FindChild("HeldBowl") is Node held && held.ActiveSelf)
            held.SetActive(false);
    }

    /// <summary>The customer steps up to the counter.</summary>
    public void Arrive()
    {
        AnimationPlayer player = Node.GetOrAddComponent<AnimationPlayer>();
        if (player.Clips.Count == 0 && player.Sets.Count == 0)
            player.AddSet(ClipSet);
        player.Play(ArriveClip);
    }

    /// <summary>
    /// The customer's picture walks away, fading, towards the nearer edge of the screen. What walks
    /// is a picture behind the counter's customers, not the customer: its place is free at once,
    /// as it always was, and nothing can tap it.
    /// </summary>
    private void WalkOff(Sprite? look)
    {
        if (GuestIMG is not { IsDestroyed: false } picture || look == null || Node.Parent?.Parent is not Node room || Node.Parent is not Node counter)
            return;
        var ghost = new Node("GuestLeaving");
        ghost.SetParent(room, counter.SiblingIndex);
        ghost.WorldPosition = picture.WorldPosition;
        Vector3 rs = room.WorldScale, ps = picture.WorldScale;
        ghost.LocalScale = new Vector3(rs.X == 0 ? 1 : ps.X / rs.X, rs.Y == 0 ? 1 : ps.Y / rs.Y, 1);
        Image image = ghost.AddComponent<Image>();
        image.Sprite = look;
        ghost.Size = picture.Size;
        AnimationPlayer player = ghost.AddComponent<AnimationPlayer>();
        player.AddSet(ClipSet);
        player.Play(WalkOffClip);
        float away = ghost.LocalPosition.X >= 0 ? WalkDistance : -WalkDistance;
        ghost.AddComponent<TweenPosition>().Ease = Ease.EaseIn;
        TweenPosition.Begin(ghost, WalkTime, ghost.LocalPosition + new Vector3(away, 0, 0));
        ghost.Destroy(WalkTime + 0.05f);
    }

    public const float WalkTime = 0.4f, WalkDistance = 90f;

    /// <summary>The picture a customer leaves with: the calm face when it has eaten, its mood otherwise.</summary>
    private Sprite? LeavingLook(bool paid) =>
        paid
            ? (GuestSprite != null ? GameData.SpriteIndex(GuestSprite, "guest_0" + GuestType + "_01") : null)
            : GuestIMG?.GetComponent<Image>()?.Sprite;
}
