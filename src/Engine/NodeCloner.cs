using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace RamenStall.Engine;

/// <summary>
/// Deep copies of node subtrees. Component fields are copied by value; node and component
/// references that point into the copied subtree are remapped to their copies, also inside lists
/// and arrays (which are copied, so the clone never shares a collection with its original).
/// Fields marked [NonSerialized] are runtime state and start fresh.
/// </summary>
internal static class NodeCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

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
        foreach (FieldInfo f in FieldCache.GetOrAdd(from.GetType(), Fields))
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

    private static FieldInfo[] Fields(Type type)
    {
        var fields = new List<FieldInfo>();
        for (Type? t = type; t != null && t != typeof(Behaviour) && t != typeof(Component); t = t.BaseType)
            foreach (FieldInfo f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (((int)f.Attributes & NotSerializedFlag) == 0 && !f.IsInitOnly)
                    fields.Add(f);
        return fields.ToArray();
    }
}

/// <summary>Engine components that keep derived state implement this to rebuild it after a clone.</summary>
internal interface ICloneAware
{
    void AfterClone();
}
