#pragma warning disable SYSLIB0011, SYSLIB0050 // the platform's own serializer is the yardstick here, and only here
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;

namespace RamenStall.Tests;

/// <summary>
/// The platform's class-library serializer, set to write the save record under the library and class
/// names the game's files carry. Tests compare the game's codec with it byte for byte.
/// </summary>
internal static class PlatformSerializer
{
    public static byte[] Serialize(GameSavedata data)
    {
        var formatter = new BinaryFormatter { Binder = new SaveNames() };
        using var buffer = new MemoryStream();
        formatter.Serialize(buffer, data);
        return buffer.ToArray();
    }

    public static byte[] SerializeAny(object graph)
    {
        var formatter = new BinaryFormatter();
        using var buffer = new MemoryStream();
        formatter.Serialize(buffer, graph);
        return buffer.ToArray();
    }

    private sealed class SaveNames : SerializationBinder
    {
        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            if (serializedType == typeof(GameSavedata))
            {
                assemblyName = SaveFileLayout.LibraryName;
                typeName = SaveFileLayout.ClassName;
            }
            else
            {
                assemblyName = null;
                typeName = null;
            }
        }

        public override Type? BindToType(string assemblyName, string typeName) => null;
    }
}
