/*
 * Calls an instance method on a component given only its name and an optional argument. Lookup
 * gathers the candidates with at most one parameter, and the shared cache keeps them per runtime
 * type and name, including empty results. Invoke and Accepts apply the same matching rules, so
 * Accepts can answer without calling anything.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace RamenStall.Engine;

/// <summary>
/// Finds and calls methods by name, the way messages and delayed calls reach the game's
/// controllers. Lookups are cached per (type, name).
/// </summary>
internal static class MessageDispatch
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Cache = new();

    /// <summary>
    /// Prefers a one-parameter method that takes the argument, then falls back to a parameterless
    /// one, dropping the argument. If neither exists, nothing happens.
    /// </summary>
    public static void Invoke(Component target, string name, object? arg)
    {
        MethodInfo[] candidates = Cache.GetOrAdd((target.GetType(), name), static key => Lookup(key.Item1, key.Item2));
        if (candidates.Length == 0)
            return;
        foreach (MethodInfo m in candidates)
        {
            ParameterInfo[] ps = m.GetParameters();
            // A null argument fits reference and Nullable parameters only. Other arguments must
            // already be of the parameter's type: an int does not match a float parameter, as no
            // numeric conversion is made.
            if (ps.Length == 1 && (arg == null ? !ps[0].ParameterType.IsValueType || Nullable.GetUnderlyingType(ps[0].ParameterType) != null : ps[0].ParameterType.IsInstanceOfType(arg)))
            {
                Call(m, target, new[] { arg });
                return;
            }
        }
        foreach (MethodInfo m in candidates)
        {
            if (m.GetParameters().Length == 0)
            {
                Call(m, target, null);
                return;
            }
        }
    }

    /// <summary>Would <see cref="Invoke"/> call something on a <paramref name="type"/> for an argument of <paramref name="argType"/> (null: a null argument)?</summary>
    public static bool Accepts(Type type, string name, Type? argType)
    {
        foreach (MethodInfo m in Cache.GetOrAdd((type, name), static key => Lookup(key.Item1, key.Item2)))
        {
            ParameterInfo[] ps = m.GetParameters();
            if (ps.Length == 0)
                return true;
            // Lookup admits at most one parameter, so ps[0] is the whole signature here.
            Type p = ps[0].ParameterType;
            if (argType == null ? !p.IsValueType || Nullable.GetUnderlyingType(p) != null : p.IsAssignableFrom(argType))
                return true;
        }
        return false;
    }

    private static void Call(MethodInfo m, object target, object?[]? args)
    {
        try
        {
            m.Invoke(target, args);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            // Rethrows the method's own exception with its stack trace intact, so callers can
            // catch its real type rather than the reflection wrapper.
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
    }

    public static MethodInfo? FindParameterless(Type type, string name)
    {
        foreach (MethodInfo m in Cache.GetOrAdd((type, name), static key => Lookup(key.Item1, key.Item2)))
            if (m.GetParameters().Length == 0)
                return m;
        return null;
    }

    /// <summary>
    /// Lists methods from the most derived class up, private base methods included, stopping before
    /// object.
    /// </summary>
    private static MethodInfo[] Lookup(Type type, string name)
    {
        var found = new List<MethodInfo>();
        for (Type? t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            // Comparing base definitions keeps an override and the method it overrides from both
            // being listed; the derived one, met first, stays.
            foreach (MethodInfo m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                if (m.Name == name && !m.IsGenericMethodDefinition && m.GetParameters().Length <= 1
                    && !found.Exists(f => f.GetBaseDefinition() == m.GetBaseDefinition()))
                    found.Add(m);
        }
        return found.ToArray();
    }
}
