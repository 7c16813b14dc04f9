namespace RamenStall.Tests;

/// <summary>A level played to its end in one process is found in the save file by the next.</summary>
public class SavedResultScriptTests
{
    [Fact]
    public void Level_2s_result_is_read_back_after_a_restart()
    {
        string data = Directory.CreateTempSubdirectory("ramen-restart-").FullName;
        string scripts = Path.Combine(AppContext.BaseDirectory, "scripts");
        try
        {
            foreach (string script in new[] { "level2.txt", Path.Combine("after-restart", "level2-saved.txt") })
            {
                (int code, string output, string error) = GameProcess.Run(data, "--headless", "--seed", "7", "--script", Path.Combine(scripts, script));
                Assert.True(code == 0, $"{script} exited {code}\n{output}\n{error}");
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
