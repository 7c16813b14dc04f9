using System.Reflection;
using RamenStall.Engine;

namespace RamenStall.Bot;

/// <summary>
/// A field of a component type known only by its name, read from any component: null for a
/// component of another type, or when no such type or field exists (yet).
/// </summary>
internal sealed class ComponentProbe(string typeName, string fieldName)
{
    private Type? _type;
    private FieldInfo? _field;
    private bool _looked;

    public object? Read(Component c)
    {
        if (!_looked)
        {
            _looked = true;
            _type = TypeRegistry.FindComponent(typeName);
            _field = _type?.GetField(fieldName, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance);
            if (_field == null)
                _type = null;
        }
        return _type != null && c.GetType() == _type ? _field!.GetValue(c) : null;
    }
}
