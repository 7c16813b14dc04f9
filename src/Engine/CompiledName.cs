namespace RamenStall.Engine;

/// <summary>Names the developer wrote, recovered from what the compiler made of them.</summary>
internal static class CompiledName
{
    // Iterators, lambdas and auto-properties compile to members named "<Method>d__N",
    // "<Method>b__N_M" and "<Property>k__BackingField": the part in angle brackets is the useful name.
    public static string Source(string compiledName)
    {
        int end = compiledName.IndexOf('>');
        return compiledName.StartsWith('<') && end > 1 ? compiledName[1..end] : compiledName;
    }

    /// <summary>A type as it reads in code: "Dictionary&lt;String, Int32&gt;", "Int32[]".</summary>
    public static string Of(Type t)
    {
        if (t.IsArray)
            return Of(t.GetElementType()!) + "[]";
        if (!t.IsGenericType)
            return t.Name;
        string name = t.Name;
        int tick = name.IndexOf('`');
        return (tick > 0 ? name[..tick] : name) + "<" + string.Join(", ", t.GetGenericArguments().Select(Of)) + ">";
    }
}
