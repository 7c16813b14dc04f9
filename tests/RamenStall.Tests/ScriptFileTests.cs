/*
 * Runs each .txt script in the scripts folder beside the tests through its own game process, with
 * an empty data folder and a fixed seed, and fails on a non-zero exit code or a missing pass
 * message.
 */
namespace RamenStall.Tests;

/// <summary>Every automation script under tests/scripts plays the real game headless and must pass.</summary>
public class ScriptFileTests
{
    /// <summary>
    /// Subfolders are not searched, so a script that depends on an earlier run's save stays out of
    /// this list.
    /// </summary>
    public static TheoryData<string> Scripts()
    {
        var data = new TheoryData<string>();
        string dir = Path.Combine(AppContext.BaseDirectory, "scripts");
        if (Directory.Exists(dir))
            foreach (string f in Directory.EnumerateFiles(dir, "*.txt").Order(StringComparer.Ordinal))
                data.Add(Path.GetFileName(f));
        return data;
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Script_passes(string script)
    {
        string data = Directory.CreateTempSubdirectory("ramen-script-").FullName;
        try
        {
            (int code, string output, string error) = GameProcess.Run(data, "--headless", "--seed", "7", "--script", Path.Combine(AppContext.BaseDirectory, "scripts", script));
            Assert.True(code == 0, $"{script} exited {code}\n{output}\n{error}");
            Assert.Contains("script passed:", output);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
