/*
 * Checks the order in which AppPaths.Resolve chooses a folder: flag, environment, then a per-user
 * default, with an empty flag counting as absent.
 */
namespace RamenStall.Tests;

public sealed class AppPathsTests
{
    [Theory]
    [InlineData("/srv/flag", "/srv/env", "/srv/flag")]
    [InlineData(null, "/srv/env", "/srv/env")]
    [InlineData("", "/srv/env", "/srv/env")]
    public void The_command_line_wins_over_the_environment(string? flag, string? env, string expected)
    {
        // Expands the expected path too, since on Windows it gains a drive.
        Assert.Equal(Path.GetFullPath(expected), AppPaths.Resolve(flag, env));
    }

    [Fact]
    public void Without_either_the_per_user_folder_is_used()
    {
        string dir = AppPaths.Resolve(null, null);
        Assert.True(Path.IsPathRooted(dir));
        Assert.Equal("RamenStall", Path.GetFileName(dir));
    }
}
