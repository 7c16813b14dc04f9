using System.Globalization;
using System.Numerics;
using RamenStall.Engine;

namespace RamenStall.State;

// The small display helpers every screen shares: digit sprites, sprite lookup, two-digit text,
// membership tests, ramen picture groups, canvas-to-design conversion and the tween shortcuts.
public static partial class GameData
{
    /// <summary>Width and height of the design canvas every screen is laid out for.</summary>
    public const float DesignWidth = 640f;
    public const float DesignHeight = 1136f;

    /// <summary>Upper recipe numbers of the six ramen picture groups.</summary>
    private static readonly int[] RamenGroupBounds = [12, 26, 40, 54, 68, 82];

    /// <summary>
    /// Draws <paramref name="S_num"/> with the glyphs of a digit sheet (sprites 0 to 9 the digits,
    /// sprite 10 the symbol used for ":", "+" and "%"), centred on the returned node "NUMBER". The
    /// node is not attached anywhere; the caller places it and removes the previous number.
    /// </summary>
    public static Node NumberSprite(Sprite[] S_dummy, ReadOnlySpan<char> S_num)
    {
        var number = new Node(NumberNodeName);
        FillNumber(number, S_dummy, S_num);
        return number;
    }

    private const string NumberNodeName = "NUMBER";

    /// <summary>The glyph nodes' names, one per character a number can hold, made once.</summary>
    private static readonly string[] GlyphNames = Enumerable.Range(0, 128).Select(c => ((char)c).ToString()).ToArray();

    /// <summary>
    /// Sets the glyphs of <paramref name="number"/> to <paramref name="text"/>, reusing the glyph
    /// nodes it has: a number that changes every second (a clock, a countdown) makes nothing new.
    /// </summary>
    private static void FillNumber(Node number, Sprite[] S_dummy, ReadOnlySpan<char> text)
    {
        int n = text.Length;
        while (number.ChildCount > n)
            number.Child(number.ChildCount - 1).Destroy();
        float total = 0f;
        float height = 0f;
        for (int i = 0; i < n; i++)
        {
            char c = text[i];
            string name = c < GlyphNames.Length ? GlyphNames[c] : c.ToString();
            Node glyph;
            Image image;
            if (i < number.ChildCount)
            {
                glyph = number.Child(i);
                glyph.Name = name;
                image = glyph.GetComponent<Image>()!;
            }
            else
            {
                glyph = number.AddChild(name);
                glyph.LocalScale = Vector3.One;
                image = glyph.AddComponent<Image>();
                image.PreserveAspect = true;
            }
            int index = c is ':' or '+' or '%' ? 10 : c - 48;
            // Another character has no glyph: it takes no room and shows nothing.
            image.Sprite = index >= 0 && index < S_dummy.Length ? S_dummy[index] : null;
            glyph.Size = image.Sprite?.NativeSize ?? Vector2.Zero;
            total += glyph.Size.X;
            height = glyph.Size.Y;
        }
        // Glyphs stand edge to edge, each as wide as its own sprite, and the row is centred: a
        // narrow "1" or ":" leaves no gap beside it. Glyphs of one width land where w × (i − n/2 + ½) puts them.
        float left = -total / 2f;
        for (int i = 0; i < n; i++)
        {
            Node glyph = number.Child(i);
            float w = glyph.Size.X;
            glyph.LocalPosition = new Vector3(left + w / 2f, 0, 0);
            left += w;
        }
        number.Size = new Vector2(total, height);
    }

    /// <summary>The first sprite of the sheet named exactly <paramref name="s_Name"/>, or null (logged once per name).</summary>
    public static Sprite? SpriteIndex(Sprite[] S_Dummy, string s_Name)
    {
        foreach (Sprite s in S_Dummy)
        {
            if (s.Name == s_Name)
                return s;
        }
        // An empty sheet was already reported when it failed to load.
        if (S_Dummy.Length > 0)
        {
            Texture sheet = S_Dummy[0].Texture;
            if (sheet.Owner != null)
                sheet.Owner.LogMissingSprite(sheet.ResourcePath, s_Name);
            else
                Log.Warning($"missing sprite: {sheet.ResourcePath}/{s_Name}");
        }
        return null;
    }

    /// <summary>Decimal text with a leading "0" for 9 and less: 7 → "07", 12 → "12".</summary>
    public static string NumberToString(int m_Num)
    {
        string text = m_Num.ToString(CultureInfo.InvariantCulture);
        return m_Num <= 9 ? "0" + text : text;
    }

    /// <summary>True once the tutorial step has been completed.</summary>
    public static bool TutorialFlag(string TutName) => TutorialText.Contains(TutName);

    /// <summary>True once the ramen of that name has been collected.</summary>
    public static bool NewNoodleView(string NoodleName) => UpgradeRamen.Contains(NoodleName);

    /// <summary>True once the drink of that name has been collected; absent entries match nothing.</summary>
    public static bool NewDrinkView(string DrinkName)
    {
        foreach (string? d in UpgradeDrink)
        {
            if (d != null && d == DrinkName)
                return true;
        }
        return false;
    }

    /// <summary>Picture group 1 to 6 of a recipe number; 0 above 82.</summary>
    public static int RamenIMGNum(int number)
    {
        for (int i = 0; i < RamenGroupBounds.Length; i++)
        {
            if (RamenGroupBounds[i] >= number)
                return i + 1;
        }
        return 0;
    }

    /// <summary>A position in canvas units converted to the 640 × 1136 design space; z is always 0.</summary>
    public static Vector3 TransPosition(Vector3 pos) =>
        new(pos.X * DesignWidth / Can_Size.X, pos.Y * DesignHeight / Can_Size.Y, 0);

    /// <summary>
    /// Moves the node from <paramref name="FirstPos"/> to <paramref name="LastPos"/> over
    /// <paramref name="dt"/> seconds. With both equal the node drops from the top of the design space
    /// (y 1136) down to its place instead.
    /// </summary>
    public static void MoveAnimation(Node m_Object, float dt, Vector3 FirstPos, Vector3 LastPos)
    {
        m_Object.LocalPosition = FirstPos;
        TweenPosition tween = m_Object.GetOrAddComponent<TweenPosition>();
        tween.Ease = Ease.EaseOut;
        if (FirstPos != LastPos)
        {
            TweenPosition.Begin(m_Object, dt, LastPos);
            return;
        }
        tween.From = FirstPos;
        tween.To = new Vector3(LastPos.X, DesignHeight, LastPos.Z);
        tween.Style = TweenStyle.Once;
        // A reverse runs back from where the tween stands: stand it at its raised end first.
        tween.Duration = 0f;
        tween.PlayForward();
        tween.Duration = dt;
        tween.PlayReverse();
    }

    /// <summary>Scales the node uniformly from <paramref name="First"/> to <paramref name="Last"/> over <paramref name="dt"/> seconds.</summary>
    public static void ScaleAnimation(Node m_Object, float dt, float First, float Last)
    {
        m_Object.LocalScale = new Vector3(First);
        m_Object.GetOrAddComponent<TweenScale>().Ease = Ease.EaseOut;
        TweenScale.Begin(m_Object, dt, new Vector3(Last));
    }

    /// <summary>Moves and scales the node together, over half a second unless told otherwise.</summary>
    public static void AddAnimationMoveANDScale(Node m_Instance, Vector3 firstPos, Vector3 lastPos, Vector3 firstScale, Vector3 lastScale, float duration = 0.5f)
    {
        m_Instance.GetOrAddComponent<TweenPosition>().Ease = Ease.EaseOut;
        m_Instance.LocalPosition = firstPos;
        TweenPosition.Begin(m_Instance, duration, lastPos);

        m_Instance.GetOrAddComponent<TweenScale>().Ease = Ease.EaseOut;
        m_Instance.LocalScale = firstScale;
        TweenScale.Begin(m_Instance, duration, lastScale);
    }

    /// <summary>Replays the node's move backwards; nothing when it has none.</summary>
    public static void TweenPosReverse(Node m_Object) => m_Object.GetComponent<TweenPosition>()?.PlayReverse();

    /// <summary>Replays the node's scaling backwards; nothing when it has none.</summary>
    public static void TweenScaleReverse(Node m_Object) => m_Object.GetComponent<TweenScale>()?.PlayReverse();
}
