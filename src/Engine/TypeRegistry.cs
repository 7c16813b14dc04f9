using System.Reflection;

namespace RamenStall.Engine;

/// <summary>Component types by their simple name, for scene files. The engine's own are known;
/// a game registers its assembly at start.</summary>
public static class TypeRegistry
{
    private static readonly Dictionary<string, Type> Types = new(StringComparer.Ordinal);
    private static readonly List<Assembly> Assemblies = new();

    static TypeRegistry() => Register(typeof(TypeRegistry).Assembly);

    public static IReadOnlyList<Assembly> RegisteredAssemblies => Assemblies;

    public static void Register(Assembly assembly)
    {
        if (Assemblies.Contains(assembly))
            return;
        Assemblies.Add(assembly);
        foreach (Type t in assembly.GetTypes())
            if (typeof(Component).IsAssignableFrom(t) && !t.IsAbstract && !t.IsGenericTypeDefinition)
                Types.TryAdd(t.Name, t);
    }

    public static Type? FindComponent(string name) => Types.GetValueOrDefault(name);

    /// <summary>Why a component of this type cannot be cloned (the field that a copy would share
    /// with its original), or null when it can. Scene and template files are checked on load.</summary>
    public static string? CloneRefusal(Type componentType) => NodeCloner.Refusal(componentType);

    /// <summary>Any type of a registered assembly by simple name (the automation driver's static targets).</summary>
    public static Type? FindType(string name)
    {
        foreach (Assembly a in Assemblies)
            foreach (Type t in a.GetTypes())
                if (t.Name == name && !t.IsGenericTypeDefinition)
                    return t;
        return null;
    }
}
