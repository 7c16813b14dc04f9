using Xunit.Sdk;

namespace RamenStall.WindowTests;

/// <summary>
/// Folders for one test's files (assets, data, screenshots) under
/// &lt;temp&gt;/ramenstall-window-tests. A passing or skipped test removes them; a failing one keeps
/// them, and its failure message says where, so its pictures can be looked at.
/// </summary>
internal sealed class ScratchFolders
{
    private static readonly string Base = Path.Combine(Path.GetTempPath(), "ramenstall-window-tests");

    private readonly string _root;

    private ScratchFolders(string test)
    {
        _root = Path.Combine(Base, test + "-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(_root);
    }

    /// <summary>A fresh, empty folder of this test.</summary>
    public string New(string name) => Directory.CreateDirectory(Path.Combine(_root, name)).FullName;

    public static void Use(string test, Action<ScratchFolders> body)
    {
        var folders = new ScratchFolders(test);
        bool failed = false;
        try
        {
            body(folders);
        }
        catch (Exception e) when (e is not Xunit.SkipException and not Xunit.Sdk.SkipException)
        {
            failed = true;
            throw new XunitException($"{e.Message}\n(the test's files are kept in {folders._root})", e);
        }
        finally
        {
            if (!failed)
                folders.Remove();
        }
    }

    private void Remove()
    {
        try
        {
            Directory.Delete(_root, recursive: true);
            if (!Directory.EnumerateFileSystemEntries(Base).Any())
                Directory.Delete(Base);
        }
        catch (IOException)
        {
            // Another test is writing beside it; its own run removes the base folder.
        }
    }
}
