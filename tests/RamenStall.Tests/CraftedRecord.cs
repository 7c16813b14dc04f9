#pragma warning disable SYSLIB0050, SYSLIB0051 // crafting hostile files through the platform serializer
using System.Runtime.Serialization;

namespace RamenStall.Tests;

/// <summary>
/// A record of any name, library and members, written by the platform serializer exactly as given:
/// the raw material for foreign and malformed save files.
/// </summary>
[Serializable]
internal sealed class CraftedRecord : ISerializable
{
    public string TypeName = SaveFileLayout.ClassName;
    public string Library = SaveFileLayout.LibraryName;
    public readonly List<(string Name, object? Value, Type Type)> Members = new();

    public CraftedRecord Add(string name, object? value, Type? type = null)
    {
        Members.Add((name, value, type ?? value?.GetType() ?? typeof(object)));
        return this;
    }

    /// <summary>A good save's members, in order, ready to be spoiled.</summary>
    public static CraftedRecord From(GameSavedata d)
    {
        var r = new CraftedRecord();
        foreach (var f in typeof(GameSavedata).GetFields())
            r.Add(f.Name, f.GetValue(d), f.FieldType);
        return r;
    }

    public CraftedRecord Replace(string name, object? value, Type? type = null)
    {
        int i = Members.FindIndex(m => m.Name == name);
        Members[i] = (name, value, type ?? value?.GetType() ?? typeof(object));
        return this;
    }

    public void GetObjectData(SerializationInfo info, StreamingContext context)
    {
        info.FullTypeName = TypeName;
        info.AssemblyName = Library;
        foreach (var (name, value, type) in Members)
            info.AddValue(name, value, type);
    }

    public byte[] Serialize() => PlatformSerializer.SerializeAny(this);
}
