namespace RamenStall.Tests;

/// <summary>A claim and a purchase made on the map are still there when the game is started again.</summary>
public sealed class UpgradeRestartTests
{
    [Fact]
    public void A_claimed_ramen_and_a_bought_upgrade_survive_a_restart()
    {
        string data = Directory.CreateTempSubdirectory("ramen-restart-").FullName;
        try
        {
            foreach (string script in (string[])["collection-claim.txt", "collection-read-back.txt"])
            {
                string path = Path.Combine(AppContext.BaseDirectory, "scripts", "restart", script);
                (int code, string output, string error) = GameProcess.Run(data, "--headless", "--seed", "7", "--script", path);
                Assert.True(code == 0, $"{script} exited {code}\n{output}\n{error}");
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
