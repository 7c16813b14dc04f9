using System.Runtime.CompilerServices;

namespace RamenStall.Save;

/// <summary>
/// The two private fields of the class library's list that its serialized form carries: the backing
/// array (its length is the capacity, and empty lists of one element type share one) and the
/// modification count. The save file stores both, so the codec reads them the way the platform's
/// serializer does. Should a runtime ever rename them, the list is written as an exact-size copy
/// with count 0: still a valid file, only no longer the same bytes.
/// </summary>
internal static class ListInternals<T>
{
    private static bool _unavailable;

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_items")]
    private static extern ref T[] ItemsField(List<T> list);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_version")]
    private static extern ref int VersionField(List<T> list);

    public static T[] Items(List<T> list)
    {
        if (!_unavailable)
        {
            try
            {
                return ItemsField(list);
            }
            catch (MissingFieldException)
            {
                _unavailable = true;
            }
        }
        return list.ToArray();
    }

    public static int Version(List<T> list)
    {
        if (!_unavailable)
        {
            try
            {
                return VersionField(list);
            }
            catch (MissingFieldException)
            {
                _unavailable = true;
            }
        }
        return 0;
    }
}
