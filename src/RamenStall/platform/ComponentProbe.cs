using System.Reflection;
using RamenStall.Engine;

namespace RamenStall;

/// <summary>
/// A field of a component type known only by its name, read from any component: null for a
/// component of another type, or when no such type or field exists (yet).
/// </summary>
internal sealed class ComponentProbe(string typeName, string fieldName)
{
    private FieldInfo? _field;
    private bool _looked;

    public object? Read(Component c)
    {
        if (!_looked)
        {
            _looked = true;
            _field = TypeRegistry.FindComponent(typeName)?.GetField(fieldName, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance);
        }
        return _field != null && _field.DeclaringType!.IsInstanceOfType(c) ? _field.GetValue(c) : null;
    }
}
