/*
 * Resolves a textual path to a place in the running game, then reads it, reports its type or
 * writes a literal into it by reflection. Parse splits the text once into a root and a list of
 * segments; Get, ValueType and Set each call Root again, so a path kept across scenes resolves
 * against the scene passed in. From the root, Step follows one segment at a time, carrying the
 * current object and its type. Set recurses instead of looping, because changed structs must be
 * stored back on the way out. Malformed paths and places that cannot be reached or written are
 * reported as FormatException, usually quoting the path.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;

namespace RamenStall.Engine;

/// <summary>
/// A readable and writable place named by an automation script: a static member chain of a
/// registered type ("GameData.KitUpgradeList[6][0].m_GiveNow"), a node's active flag
/// ("**/StartLevelPanel.active", "**/pauseBtn.worldRect") or a member chain of a component on a node
/// ("**/GameControllerPanel:GameSceneController.m_score"). Fields, properties, array and list
/// entries; writes into value types (structs in arrays) are carried back up the chain.
/// </summary>
public sealed class MemberPath
{
    /// <summary>
    /// One step of the chain: a member when Name is set, otherwise a list index. Index is 0 and
    /// unread for a named step.
    /// </summary>
    private readonly record struct Segment(string? Name, int Index);

    private const BindingFlags StaticFlags = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
    private const BindingFlags InstanceFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly string _text;
    /// <summary>
    /// The root is either this type or _nodePath, never both. With a node path, exactly one of
    /// _componentType and _nodeMember is set, and only the component form can have segments.
    /// </summary>
    private readonly Type? _staticType;
    private readonly string? _nodePath;
    private readonly string? _componentType;
    private readonly string? _nodeMember;
    private readonly List<Segment> _segments;

    private MemberPath(string text, Type? staticType, string? nodePath, string? componentType, string? nodeMember, List<Segment> segments)
    {
        _text = text;
        _staticType = staticType;
        _nodePath = nodePath;
        _componentType = componentType;
        _nodeMember = nodeMember;
        _segments = segments;
    }

    public override string ToString() => _text;

    public static MemberPath Parse(string text)
    {
        int colon = text.IndexOf(':');
        if (colon > 0)
        {
            string rest = text[(colon + 1)..];
            int end = IdentifierEnd(rest, 0);
            if (end == 0)
                throw new FormatException($"'{text}': expected a component type after ':'");
            return new MemberPath(text, null, text[..colon], rest[..end], null, ParseSegments(text, rest, end));
        }
        // A slash can only belong to a node path, so the type lookup is skipped. Without one, a
        // registered type wins over a node of the same name, and an unregistered name falls
        // through to the node form.
        if (!text.Contains('/'))
        {
            int end = IdentifierEnd(text, 0);
            if (end > 0 && TypeRegistry.FindType(text[..end]) is Type t)
                return new MemberPath(text, t, null, null, null, ParseSegments(text, text, end));
        }
        // The last dot separates the member, so earlier dots stay in the node path. A dot at
        // either end would leave the path or the member empty and is refused.
        int dot = text.LastIndexOf('.');
        if (dot <= 0 || dot == text.Length - 1)
            throw new FormatException($"'{text}': expected Type.member, node/path.active or node/path:Component.member");
        return new MemberPath(text, null, text[..dot], null, text[(dot + 1)..], new List<Segment>());
    }

    /// <summary>
    /// Returns the index just past the run of letters, digits and underscores. A result equal to
    /// from means there is no identifier, which is what callers test for.
    /// </summary>
    private static int IdentifierEnd(string s, int from)
    {
        int i = from;
        while (i < s.Length && (char.IsLetterOrDigit(s[i]) || s[i] == '_'))
            i++;
        return i;
    }

    /// <summary>
    /// Reads segments from i to the end of s; whole serves only the error messages.
    /// "GameData.KitUpgradeList[6][0].m_GiveNow" starts at i = 8 and yields KitUpgradeList, [6],
    /// [0], m_GiveNow. A negative index parses here and is refused later by ListAt.
    /// </summary>
    private static List<Segment> ParseSegments(string whole, string s, int i)
    {
        var segs = new List<Segment>();
        while (i < s.Length)
        {
            if (s[i] == '.')
            {
                int end = IdentifierEnd(s, i + 1);
                if (end == i + 1)
                    throw new FormatException($"'{whole}': expected a member name after '.'");
                segs.Add(new Segment(s[(i + 1)..end], 0));
                i = end;
            }
            else if (s[i] == '[')
            {
                int close = s.IndexOf(']', i);
                if (close < 0 || !int.TryParse(s.AsSpan(i + 1, close - i - 1), out int index))
                    throw new FormatException($"'{whole}': expected [number]");
                segs.Add(new Segment(null, index));
                i = close + 1;
            }
            else
                throw new FormatException($"'{whole}': unexpected '{s[i]}'");
        }
        return segs;
    }

    /// <summary>The current value.</summary>
    public object? Get(Scene? scene)
    {
        (object? holder, Type holderType) = Root(scene);
        if (_nodeMember != null)
            return NodeMember((Node)holder!, _nodeMember);
        foreach (Segment s in _segments)
        {
            (holder, holderType) = Step(holder, holderType, s);
        }
        // With no segments this is the root itself: the component, or null for a bare type name.
        return holder;
    }

    /// <summary>The declared type of the place (what a literal is converted to).</summary>
    public Type ValueType(Scene? scene)
    {
        (object? holder, Type holderType) = Root(scene);
        if (_nodeMember != null)
            return NodeMember((Node)holder!, _nodeMember)?.GetType() ?? typeof(object);
        Type declared = holderType;
        foreach (Segment s in _segments)
        {
            // The declared type must be taken before Step moves the holder on. It can differ from
            // the value's runtime type, as with a base-typed field holding a derived object. Step
            // also reads the last place, so its getter runs and its index is checked.
            declared = DeclaredType(holder, holderType, s);
            (holder, holderType) = Step(holder, holderType, s);
        }
        return declared;
    }

    /// <summary>Parses <paramref name="literal"/> as the place's type and stores it.</summary>
    public void Set(Scene? scene, string literal, Resources resources)
    {
        (object? holder, Type holderType) = Root(scene);
        if (_nodeMember != null)
        {
            var node = (Node)holder!;
            // Of the node members, only the active flag can be written; the others are read-only
            // here.
            if (_nodeMember is "active" or "activeSelf")
                node.SetActive((bool)ParseLiteral(literal, typeof(bool), resources)!);
            else
                throw new FormatException($"'{_text}': a node's '{_nodeMember}' cannot be set");
            return;
        }
        if (_segments.Count == 0)
            throw new FormatException($"'{_text}': nothing to set");
        SetChain(holder, holderType, 0, literal, resources);
    }

    /// <summary>
    /// Handles segment i and recurses until the last one, where the literal is converted to the
    /// declared type and assigned. For a list of structs, "[2].X" reads element 2 as a boxed copy,
    /// sets X inside that box, then assigns the box to element 2. Without that second store the
    /// list would keep its old value. Reference-type children are shared, so they need no store.
    /// </summary>
    private void SetChain(object? holder, Type holderType, int i, string literal, Resources resources)
    {
        Segment s = _segments[i];
        if (i == _segments.Count - 1)
        {
            object? value = ParseLiteral(literal, DeclaredType(holder, holderType, s), resources);
            Assign(holder, holderType, s, value);
            return;
        }
        (object? child, Type childType) = Step(holder, holderType, s);
        if (child == null)
            throw new FormatException($"'{_text}': {Describe(s)} is null");
        SetChain(child, childType, i + 1, literal, resources);
        // A struct was changed through its box: store the box back where it came from.
        if (child.GetType().IsValueType)
            Assign(holder, holderType, s, child);
    }

    /// <summary>
    /// Reads the literal as JSON first and converts it to the wanted type, so true, 12 and "abc" in
    /// quotes carry their JSON kinds.
    /// </summary>
    public static object? ParseLiteral(string literal, Type type, Resources resources)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(literal);
        }
        catch (JsonException)
        {
            // Bare words (date-times, names) read as strings.
            doc = JsonDocument.Parse(JsonSerializer.Serialize(literal));
        }
        using (doc)
        {
            JsonElement json = doc.RootElement;
            // A string place accepts unquoted text that happens to be valid JSON: 12 is stored as
            // the text "12". An unquoted null still goes to the converter as a JSON null.
            if (type == typeof(string) && json.ValueKind != JsonValueKind.String && json.ValueKind != JsonValueKind.Null)
                return literal;
            if (type == typeof(DateTime) && json.ValueKind != JsonValueKind.String)
                throw new FormatException($"expected a date-time, got {literal}");
            // With no declared type to aim for, the JSON kind decides. Numbers become double, so 3
            // is stored as 3.0, and arrays or objects keep their raw text.
            if (type == typeof(object))
                return json.ValueKind switch
                {
                    JsonValueKind.True => true,
                    JsonValueKind.False => false,
                    JsonValueKind.Number => json.GetDouble(),
                    JsonValueKind.Null => null,
                    JsonValueKind.String => json.GetString(),
                    _ => json.GetRawText(),
                };
            try
            {
                return ValueConverter.Convert(json, type, resources);
            }
            catch (InvalidOperationException)
            {
                // The JSON reader's own complaint (a string where a number goes) says less than this.
                throw new FormatException($"expected a {type.Name}, got {literal}");
            }
        }
    }

    /// <summary>
    /// Finds where the chain starts. A static root has a null holder, which later makes Member
    /// search static members; the other roots return a live object.
    /// </summary>
    private (object? Holder, Type Type) Root(Scene? scene)
    {
        if (_staticType != null)
            return (null, _staticType);
        if (scene == null)
            throw new FormatException($"'{_text}': no scene is open");
        Node node = scene.FindPreferActive(_nodePath!) ?? throw new FormatException($"'{_text}': no node '{_nodePath}'");
        if (_componentType == null)
            return (node, typeof(Node));
        // Matches the simple type name against each component's class and its base classes, so a
        // path may name a base type. The first match in component order wins, and its runtime type
        // is returned so derived members are reachable.
        foreach (Component c in node.Components)
            for (Type? t = c.GetType(); t != null; t = t.BaseType)
                if (t.Name == _componentType)
                    return (c, c.GetType());
        throw new FormatException($"'{_text}': node '{node.PathFromRoot}' has no {_componentType}");
    }

    private static object? NodeMember(Node node, string member) => member switch
    {
        "active" or "activeSelf" => node.ActiveSelf,
        "activeInHierarchy" => node.ActiveInHierarchy,
        "childCount" => node.ChildCount,
        "name" => node.Name,
        "siblingIndex" => node.SiblingIndex,
        "position" => node.LocalPosition,
        "scale" => node.LocalScale,
        "size" => node.Size,
        "worldRect" => WorldRect(node),
        _ => throw new FormatException($"a node has no '{member}' (active, activeInHierarchy, childCount, name, siblingIndex, position, scale, size, worldRect)"),
    };

    /// <summary>Where the node is drawn on the design canvas: left, bottom, width, height (y up).</summary>
    private static float[] WorldRect(Node node)
    {
        RectangleF r = node.WorldRect;
        return [r.X, r.Y, r.Width, r.Height];
    }

    private string Describe(Segment s) => s.Name ?? $"[{s.Index}]";

    /// <summary>
    /// Reads one segment and returns the value with its runtime type, or the declared type when the
    /// value is null. Structs come back boxed, as copies, which is why SetChain stores them again.
    /// </summary>
    private (object? Value, Type Type) Step(object? holder, Type holderType, Segment s)
    {
        object? v;
        if (s.Name != null)
        {
            MemberInfo m = Member(holder, holderType, s.Name);
            v = m is FieldInfo f ? f.GetValue(holder) : ((PropertyInfo)m).GetValue(holder);
        }
        else
        {
            v = ListAt(holder, s)[s.Index];
        }
        return (v, v?.GetType() ?? DeclaredType(holder, holderType, s));
    }

    /// <summary>
    /// For an index, this is the array's element type or the T of the first IList&lt;T&gt;
    /// implemented. A list with neither gives object, so ParseLiteral then picks the type from the
    /// JSON.
    /// </summary>
    private Type DeclaredType(object? holder, Type holderType, Segment s)
    {
        if (s.Name != null)
            return ValueConverter.MemberType(Member(holder, holderType, s.Name));
        Type t = holder?.GetType() ?? holderType;
        if (t.IsArray)
            return t.GetElementType()!;
        foreach (Type i in t.GetInterfaces())
            if (i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IList<>))
                return i.GetGenericArguments()[0];
        return typeof(object);
    }

    private void Assign(object? holder, Type holderType, Segment s, object? value)
    {
        if (s.Name != null)
        {
            MemberInfo m = Member(holder, holderType, s.Name);
            if (m is FieldInfo f)
            {
                // Constants and readonly fields are refused before reflection is asked to write
                // them.
                if (f.IsLiteral || f.IsInitOnly)
                    throw new FormatException($"'{_text}': {s.Name} is read-only");
                f.SetValue(holder, value);
            }
            else if (m is PropertyInfo p && p.CanWrite)
                p.SetValue(holder, value);
            else
                throw new FormatException($"'{_text}': {s.Name} is read-only");
            return;
        }
        ListAt(holder, s)[s.Index] = value;
    }

    /// <summary>The list an index segment reads or writes, with the index checked against it.</summary>
    private IList ListAt(object? holder, Segment s)
    {
        // A null holder also fails this test, so indexing into null is reported here.
        if (holder is not IList list)
            throw new FormatException($"'{_text}': [{s.Index}] of something that is not a list");
        if (s.Index < 0 || s.Index >= list.Count)
            throw new FormatException($"'{_text}': index {s.Index} is outside 0..{list.Count - 1}");
        return list;
    }

    private MemberInfo Member(object? holder, Type holderType, string name)
    {
        Type t = holder?.GetType() ?? holderType;
        // No instance means static members, as for the first segment after a type name; otherwise
        // only instance members are considered.
        BindingFlags flags = holder == null ? StaticFlags : InstanceFlags;
        // Walks from the most derived class upwards, one level at a time, because reflection on a
        // derived type does not return its bases' private members. A member hidden with new is
        // therefore found in its derived form. Indexers are passed over, since list entries are
        // reached through bracket segments.
        for (Type? k = t; k != null; k = k.BaseType)
        {
            if (k.GetField(name, flags | BindingFlags.DeclaredOnly) is FieldInfo f)
                return f;
            if (k.GetProperty(name, flags | BindingFlags.DeclaredOnly) is PropertyInfo p && p.GetIndexParameters().Length == 0)
                return p;
        }
        throw new FormatException($"'{_text}': {t.Name} has no member '{name}'");
    }
}
