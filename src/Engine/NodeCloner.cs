using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace RamenStall.Engine;

/// <summary>
/// Deep copies of node subtrees, by one total rule for component fields: values, strings and
/// assets (<see cref="SharedAssetAttribute"/>) are copied or shared as they are; node and component
/// references that point into the copied subtree are remapped to their copies (others kept);
/// arrays and lists of those kinds are copied element by element, so a clone never shares a
/// collection with its original. Any other reference type cannot be copied faithfully and is
/// refused (at load for scene and template files, see <see cref="Refusal"/>) unless the field is
/// marked <see cref="NotClonedAttribute"/> or [NonSerialized]: the copy then keeps what a fresh
/// component has. Read-only fields likewise keep their initialiser's value.
/// </summary>
internal static class NodeCloner
{
    private sealed record Plan(FieldInfo[] Fields, string? Refusal);

    private static readonly ConcurrentDictionary<Type, Plan> Plans = new();

    /// <summary>Why a component of this type cannot be cloned (naming the field), or null.</summary>
    public static string? Refusal(Type componentType) => Plans.GetOrAdd(componentType, MakePlan).Refusal;

    public static Node Clone(Node source, Node? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component From, Component To)>();
        Node copy = CopyTree(source, map, pairs);
        foreach ((Component from, Component to) in pairs)
            CopyFields(from, to, map);
        if (parent != null)
            copy.SetParent(parent);
        return copy;
    }

    private static Node CopyTree(Node source, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var copy = new Node(source.Name)
        {
            LocalPosition = source.LocalPosition,
            LocalScale = source.LocalScale,
            Size = source.Size,
            BlocksTaps = source.BlocksTaps,
        };
        copy.SetActiveRaw(source.ActiveSelf);
        map[source] = copy;
        foreach (Component c in source.Components)
        {
            if (c.IsDestroyed)
                continue;
            var cc = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            copy.AddComponentRaw(cc);
            map[c] = cc;
            pairs.Add((c, cc));
        }
        foreach (Node child in source.Children)
            copy.AddChildRaw(CopyTree(child, map, pairs));
        return copy;
    }

    private static void CopyFields(Component from, Component to, Dictionary<object, object> map)
    {
        Plan plan = Plans.GetOrAdd(from.GetType(), MakePlan);
        if (plan.Refusal != null)
            throw new InvalidOperationException($"cannot clone {from.Node.PathFromRoot}: {plan.Refusal}");
        foreach (FieldInfo f in plan.Fields)
            f.SetValue(to, Remap(f.GetValue(from), map));
        if (to is ICloneAware aware)
            aware.AfterClone();
    }

    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case Node or Component:
                return map.TryGetValue(value, out object? mapped) ? mapped : value;
            case string:
                return value;
            case Array array:
            {
                var copy = (Array)array.Clone();
                if (!array.GetType().GetElementType()!.IsValueType)
                    for (int i = 0; i < copy.Length; i++)
                        copy.SetValue(Remap(copy.GetValue(i), map), i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (object? item in list)
                    copy.Add(Remap(item, map));
                return copy;
            }
            default:
                return value;
        }
    }

    // [NonSerialized] marks runtime state that a copy must not share; read the metadata bit directly
    // since the named flag is obsolete.
    private const int NotSerializedFlag = 0x0080;

    private static Plan MakePlan(Type type)
    {
        var fields = new List<FieldInfo>();
        for (Type? t = type; t != null && t != typeof(Behaviour) && t != typeof(Component); t = t.BaseType)
            foreach (FieldInfo f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (((int)f.Attributes & NotSerializedFlag) != 0 || f.IsInitOnly || f.IsDefined(typeof(NotClonedAttribute), false))
                    continue;
                if (!Copyable(f.FieldType, insideValue: false))
                    return new Plan([], $"component {type.Name}: field '{CompiledName.Source(f.Name)}' ({CompiledName.Of(f.FieldType)}) "
                        + "would be shared between a clone and its original; use a value, a string, an asset, a node or component "
                        + "reference, or an array or list of those, or mark the field [NotCloned] (a copy then starts without it)");
                fields.Add(f);
            }
        return new Plan(fields.ToArray(), null);
    }

    // A struct is copied bit for bit: inside one, only things that need no remapping or copying may sit.
    private static bool Copyable(Type t, bool insideValue)
    {
        if (t.IsPrimitive || t.IsEnum || t == typeof(string) || t == typeof(decimal) || t.IsDefined(typeof(SharedAssetAttribute), false))
            return true;
        if (Nullable.GetUnderlyingType(t) is Type underlying)
            return Copyable(underlying, insideValue);
        if (t.IsValueType)
            return t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).All(f => Copyable(f.FieldType, insideValue: true));
        if (insideValue)
            return false;
        if (typeof(Node).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t))
            return true;
        if (t.IsSZArray)
            return Copyable(t.GetElementType()!, insideValue: false);
        return t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) && Copyable(t.GetGenericArguments()[0], insideValue: false);
    }
}

/// <summary>Engine components that keep derived state implement this to rebuild it after a clone.</summary>
internal interface ICloneAware
{
    void AfterClone();
}
