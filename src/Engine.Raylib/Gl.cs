/*
 * Binds a handful of GL functions under one made-up library name, which Resolve maps to the
 * platform's real GL library when a function is first called. The calls act on the current GL
 * context, so a window must exist before they are used.
 */
using System.Reflection;
using System.Runtime.InteropServices;

namespace RamenStall.Engine.Raylib;

/// <summary>
/// The few OpenGL 1.x entry points Raylib does not wrap: the stencil test that clips a mask's
/// children to the mask's shape. Every platform's GL library exports these directly.
/// </summary>
internal static unsafe partial class Gl
{
    public const int StencilTest = 0x0B90;
    public const int StencilBufferBit = 0x00000400;
    public const int StencilBits = 0x0D57;
    public const int Always = 0x0207;
    public const int Equal = 0x0202;
    public const int Keep = 0x1E00;
    public const int Incr = 0x1E02;
    public const int Decr = 0x1E03;

    private const string Library = "RamenStallGL";

    /// <summary>
    /// An explicit static constructor runs once, before the first static method call, so the empty
    /// Init is enough to trigger it. Reading the constants does not, as they are compiled into the
    /// caller.
    /// </summary>
    static Gl()
    {
        NativeLibrary.SetDllImportResolver(typeof(Gl).Assembly, Resolve);
    }

    /// <summary>Makes sure the resolver is in place before the first call.</summary>
    public static void Init()
    {
    }

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        // The resolver serves the whole assembly; zero hands other libraries back to the default
        // search.
        if (name != Library)
            return IntPtr.Zero;
        string[] candidates = OperatingSystem.IsWindows() ? new[] { "opengl32.dll" }
            : OperatingSystem.IsMacOS() ? new[] { "/System/Library/Frameworks/OpenGL.framework/OpenGL" }
            : new[] { "libGL.so.1", "libGL.so" };
        // The first candidate that loads wins, so on Linux the versioned name is tried before the
        // plain one.
        foreach (string c in candidates)
            if (NativeLibrary.TryLoad(c, out IntPtr handle))
                return handle;
        return IntPtr.Zero;
    }

    [LibraryImport(Library, EntryPoint = "glEnable")]
    public static partial void Enable(int cap);

    [LibraryImport(Library, EntryPoint = "glDisable")]
    public static partial void Disable(int cap);

    [LibraryImport(Library, EntryPoint = "glStencilFunc")]
    public static partial void StencilFunc(int func, int reference, uint mask);

    /// <summary>
    /// Incr stops at the buffer's maximum and Decr at zero; neither wraps.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glStencilOp")]
    public static partial void StencilOp(int fail, int zfail, int zpass);

    /// <summary>
    /// This mask also limits what Clear writes to the stencil buffer.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glStencilMask")]
    public static partial void StencilMask(uint mask);

    [LibraryImport(Library, EntryPoint = "glClearStencil")]
    public static partial void ClearStencil(int s);

    [LibraryImport(Library, EntryPoint = "glClear")]
    public static partial void Clear(int mask);

    /// <summary>
    /// The caller owns data, which must have room for every value the query returns; StencilBits
    /// returns one.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glGetIntegerv")]
    public static partial void GetIntegerv(int name, int* data);
}
