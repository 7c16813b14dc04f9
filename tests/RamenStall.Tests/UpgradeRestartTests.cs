namespace RamenStall.Tests;

/// <summary>A claim and a purchase made on the map (from a set-up state, and after a real first win) are still there when the game is started again.</summary>
public sealed class UpgradeRestartTests
{
    [Theory]
    [InlineData("collection-claim.txt", "collection-read-back.txt")]
    [InlineData("level1-claim-buy.txt", "level1-read-back.txt")]
    public void A_claimed_ramen_and_a_bought_upgrade_survive_a_restart(string play, string readBack)
    {
        string data = Directory.CreateTempSubdirectory("ramen-restart-").FullName;
        try
        {
            foreach (string script in (string[])[play, readBack])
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
