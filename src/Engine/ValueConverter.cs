/*
 * Picks a conversion by the wanted .NET type, not by the shape of the JSON, and refuses unsuitable
 * values mostly with a FormatException. Convert is the way in: it tests the type case by case, and
 * for nullables, array and list elements and object members it calls itself with the same
 * resources and resolver. Plain objects are filled through FindMember, MemberType and SetMember,
 * which find a member by name, give the type to convert to, and store the result. No state is kept
 * between calls.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;

namespace RamenStall.Engine;

/// <summary>
/// Turns JSON values into field values for scene files and automation scripts: numbers, booleans,
/// strings, enums (by name or number), colours ("#RRGGBB[AA]"), vectors ([x, y(, z(, w))]), sprites
/// (resource path, "sheet#name"), sounds, templates, animation clips (as in an animation-set file),
/// date-times (ISO), lists and arrays, and plain structs or
/// classes given as objects. Node and component references ("@path") are handed to a resolver.
/// </summary>
public static class ValueConverter
{
    /// <summary>
    /// Receives the path without its leading '@' and the wanted type; Convert returns its result as
    /// it is.
    /// </summary>
    public delegate object? ReferenceResolver(string path, Type type);

    /// <summary>
    /// The order of the tests matters: nullables and null come first, and types with a written form
    /// of their own come before the general object case at the end.
    /// </summary>
    public static object? Convert(JsonElement json, Type type, Resources resources, ReferenceResolver? resolveReference = null)
    {
        Type? underlying = Nullable.GetUnderlyingType(type);
        // Must precede the null test, because a nullable is itself a value type and would be
        // refused there. For int?, null gives null and 5 converts as a plain int.
        if (underlying != null)
            return json.ValueKind == JsonValueKind.Null ? null : Convert(json, underlying, resources, resolveReference);
        // Null is settled here for the remaining types, so a node reference may be null even
        // without a resolver.
        if (json.ValueKind == JsonValueKind.Null)
        {
            if (type.IsValueType)
                throw new FormatException($"null is not a {type.Name}");
            return null;
        }
        if (typeof(Node).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type))
        {
            string s = json.GetString() ?? "";
            if (!s.StartsWith('@'))
                throw new FormatException($"a reference must start with '@', got \"{s}\"");
            if (resolveReference == null)
                throw new FormatException("references are not allowed here");
            return resolveReference(s[1..], type);
        }
        // Other JSON kinds keep their source text, so 1.50 becomes "1.50" and true becomes "true".
        if (type == typeof(string))
            return json.ValueKind == JsonValueKind.String ? json.GetString() : json.GetRawText();
        if (type == typeof(bool))
            return json.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw new FormatException($"expected true or false, got {json.GetRawText()}"),
            };
        // The kind is tested first because TryGetInt32 throws on anything but a number; it returns
        // false for 1.5 or 3000000000, which are then refused.
        if (type == typeof(int))
            return json.ValueKind == JsonValueKind.Number && json.TryGetInt32(out int i) ? i : throw new FormatException($"expected an integer, got {json.GetRawText()}");
        if (type == typeof(long))
            return json.ValueKind == JsonValueKind.Number && json.TryGetInt64(out long l) ? l : throw new FormatException($"expected an integer, got {json.GetRawText()}");
        if (type == typeof(float))
            return json.ValueKind == JsonValueKind.Number ? json.GetSingle() : throw new FormatException($"expected a number, got {json.GetRawText()}");
        if (type == typeof(double))
            return json.ValueKind == JsonValueKind.Number ? json.GetDouble() : throw new FormatException($"expected a number, got {json.GetRawText()}");
        if (type.IsEnum)
        {
            // A number need not match a named member, so combined flags can be given as their sum.
            if (json.ValueKind == JsonValueKind.Number)
                return Enum.ToObject(type, json.GetInt32());
            string name = json.GetString() ?? "";
            // Only one whole name matches, in any case; a number in quotes or a comma-separated
            // list is refused.
            foreach (string n in Enum.GetNames(type))
                if (string.Equals(n, name, StringComparison.OrdinalIgnoreCase))
                    return Enum.Parse(type, n);
            throw new FormatException($"'{name}' is not one of {string.Join(", ", Enum.GetNames(type))}");
        }
        if (type == typeof(Color))
        {
            string s = json.GetString() ?? "";
            return Color.TryParse(s, out Color c) ? c : throw new FormatException($"bad colour \"{s}\"");
        }
        if (type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4))
            return ToVector(json, type);
        if (type == typeof(DateTime))
        {
            string s = json.GetString() ?? "";
            // Text with an offset is converted to local time by the parse, and text without one is
            // taken as local. SpecifyKind sets only the kind and shifts no hours.
            return DateTime.TryParse(s, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out DateTime d)
                ? DateTime.SpecifyKind(d, DateTimeKind.Local)
                : throw new FormatException($"bad date-time \"{s}\"");
        }
        if (type == typeof(Sprite))
        {
            string path = json.GetString() ?? "";
            return resources.LoadSprite(path);
        }
        if (type == typeof(AudioClip))
            return resources.LoadSound(json.GetString() ?? "");
        if (type == typeof(Template))
            return resources.LoadTemplate(json.GetString() ?? "");
        if (type == typeof(AnimationClip))
        {
            // A clip written on the node itself, in the animation-set file's clip form.
            if (json.ValueKind != JsonValueKind.Object)
                throw new FormatException($"a clip is an object with a \"name\", got {json.GetRawText()}");
            // A missing property or a value of the wrong kind is rethrown as a FormatException,
            // like other bad input, with the clip's text added.
            try
            {
                return AnimationSetReader.ReadClip(resources, json);
            }
            catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException)
            {
                throw new FormatException($"bad clip {json.GetRawText()}: {e.Message}");
            }
        }
        if (type.IsArray)
        {
            Type elem = type.GetElementType()!;
            RequireArray(json);
            var arr = Array.CreateInstance(elem, json.GetArrayLength());
            int k = 0;
            foreach (JsonElement e in json.EnumerateArray())
                arr.SetValue(Convert(e, elem, resources, resolveReference), k++);
            return arr;
        }
        // Only List<T> itself matches, not its interfaces or subclasses.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            Type elem = type.GetGenericArguments()[0];
            RequireArray(json);
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (JsonElement e in json.EnumerateArray())
                list.Add(Convert(e, elem, resources, resolveReference));
            return list;
        }
        // The value type test is needed because a struct that declares no parameterless
        // constructor yields null from GetConstructor.
        if (json.ValueKind == JsonValueKind.Object && (type.IsValueType || type.GetConstructor(Type.EmptyTypes) != null))
        {
            // Held as object so that a struct stays in one box and each SetMember call writes to
            // that same instance. Members the JSON leaves out keep their initial values.
            object target = Activator.CreateInstance(type)!;
            foreach (JsonProperty p in json.EnumerateObject())
            {
                MemberInfo m = FindMember(type, p.Name) ?? throw new FormatException($"{type.Name} has no field '{p.Name}'");
                SetMember(target, m, Convert(p.Value, MemberType(m), resources, resolveReference));
            }
            return target;
        }
        throw new FormatException($"cannot make a {type.Name} from {json.GetRawText()}");
    }

    private static void RequireArray(JsonElement json)
    {
        if (json.ValueKind != JsonValueKind.Array)
            throw new FormatException($"expected a list, got {json.GetRawText()}");
    }

    /// <summary>
    /// Takes two to four numbers whatever the vector type: missing components are 0 and surplus
    /// ones are dropped. [1, 2] as a Vector3 gives (1, 2, 0), and [1, 2, 3] as a Vector2 gives (1,
    /// 2).
    /// </summary>
    private static object ToVector(JsonElement json, Type type)
    {
        RequireArray(json);
        float[] v = new float[4];
        int n = 0;
        foreach (JsonElement e in json.EnumerateArray())
        {
            // Checking the count before the write keeps a fifth entry from running past the
            // buffer.
            if (n >= 4 || e.ValueKind != JsonValueKind.Number)
                throw new FormatException($"bad vector {json.GetRawText()}");
            v[n++] = e.GetSingle();
        }
        if (n < 2)
            throw new FormatException($"bad vector {json.GetRawText()}");
        if (type == typeof(Vector2))
            return new Vector2(v[0], v[1]);
        if (type == typeof(Vector3))
            return new Vector3(v[0], v[1], v[2]);
        return new Vector4(v[0], v[1], v[2], v[3]);
    }

    private const BindingFlags InstanceFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>A writable field or property by name (exact first, then ignoring case).</summary>
    public static MemberInfo? FindMember(Type type, string name)
    {
        // The exact pass covers the whole base chain first, so an exact name in a base class wins
        // over a differently cased one in a derived class.
        MemberInfo? found = Lookup(type, name, StringComparison.Ordinal) ?? Lookup(type, name, StringComparison.OrdinalIgnoreCase);
        return found;
    }

    private static MemberInfo? Lookup(Type type, string name, StringComparison cmp)
    {
        // Climbs from the most derived type one level at a time, since reflection on a derived
        // type leaves out its bases' private fields.
        for (Type? t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            // Names containing '<' are backing fields of auto-properties. Fields win over
            // properties of the same type.
            foreach (FieldInfo f in t.GetFields(InstanceFlags | BindingFlags.DeclaredOnly))
                if (string.Equals(f.Name, name, cmp) && !f.Name.Contains('<'))
                    return f;
            // CanWrite also holds for a private setter; indexers are passed over because they need
            // an argument.
            foreach (PropertyInfo p in t.GetProperties(InstanceFlags | BindingFlags.DeclaredOnly))
                if (string.Equals(p.Name, name, cmp) && p.CanWrite && p.GetIndexParameters().Length == 0)
                    return p;
        }
        return null;
    }

    public static Type MemberType(MemberInfo m) => m is FieldInfo f ? f.FieldType : ((PropertyInfo)m).PropertyType;

    /// <summary>
    /// The value must already fit the member's type, and a struct target must be passed boxed for
    /// the caller to see the change.
    /// </summary>
    public static void SetMember(object target, MemberInfo m, object? value)
    {
        if (m is FieldInfo f)
            f.SetValue(target, value);
        else
            ((PropertyInfo)m).SetValue(target, value);
    }
}
