using System.Runtime.InteropServices;

namespace RamenStall.Engine.Raylib;

/// <summary>
/// Makes the C heap give memory back to the operating system once pictures are freed. Pictures
/// are decoded, and with software GL stored, on the C heap; glibc by default raises its threshold
/// for mapping large blocks on their own each time one is freed, and keeps freed memory inside the
/// heap for later use, so a screen's released pictures would stay counted against the process.
/// </summary>
internal static partial class NativeHeap
{
    private const int TrimThreshold = -1, TopPad = -2, MmapThreshold = -3;

    // Above a label or a small sprite: a sheet gets pages of its own, unmapped when freed.
    private const int LargeBlock = 128 * 1024;

    private static bool _unavailable = !OperatingSystem.IsLinux();
    private static bool _configured;

    /// <summary>Large blocks mapped on their own, and free memory at the heap's top returned at once.</summary>
    public static void ReturnLargeBlocks()
    {
        if (_configured || _unavailable)
            return;
        _configured = true;
        Call(() =>
        {
            mallopt(MmapThreshold, LargeBlock);
            mallopt(TrimThreshold, LargeBlock / 2);
            mallopt(TopPad, 0);
        });
    }

    /// <summary>Returns the free pages inside the heap too (after a screen's pictures changed).</summary>
    public static void GiveBack()
    {
        if (!_unavailable)
            Call(() => malloc_trim(0));
    }

    private static void Call(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (musl, say): its heap has no such settings.
            _unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
