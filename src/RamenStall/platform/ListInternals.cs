using System.Runtime.CompilerServices;

namespace RamenStall;

/// <summary>
/// The two private fields of the class library's list that its serialized form carries: the backing
/// array (its length is the capacity, and empty lists of one element type share one) and the
/// modification count. The save file stores both, so the codec reads them the way the platform's
/// serializer does.
/// </summary>
internal static class ListInternals<T>
{
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_items")]
    private static extern ref T[] ItemsField(List<T> list);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_version")]
    private static extern ref int VersionField(List<T> list);

    public static T[] Items(List<T> list) => ItemsField(list);

    public static int Version(List<T> list) => VersionField(list);
}
