/*
 * Checks the test app's audio scene under two ALSA set-ups: a default device that accepts sound
 * and discards it, and one that cannot open. Each test writes an .asoundrc into a scratch home
 * folder, points the child's HOME at it and judges the run by its exit code and printed lines.
 * ChildProcess.Run joins standard output and standard error, so log lines and native library
 * messages are searched in one string.
 */
namespace RamenStall.WindowTests;

/// <summary>
/// Sound through a real device. CI machines have no sound card, so the child process gets a home
/// folder whose ALSA configuration routes the default device to ALSA's null sink.
/// </summary>
public class AudioTests
{
    /// <summary>
    /// SkippableFact is needed because Skip works by throwing, which a plain Fact would report as a
    /// failure.
    /// </summary>
    [SkippableFact]
    public void SourcesPlayLoopAndStopOnASoundDevice()
    {
        Skip.If(ChildProcess.NoDisplayReason != null, ChildProcess.NoDisplayReason);
        Skip.IfNot(OperatingSystem.IsLinux(), "the null sound device is an ALSA feature");
        ScratchFolders.Use("audio", folders =>
        {
            string home = folders.New("home");
            File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\n");
            string work = folders.New("work");
            var env = new Dictionary<string, string> { ["HOME"] = home, ["DOTNET_CLI_HOME"] = home };
            (int code, string output) = ChildProcess.Run("RamenStall.WindowTestApp.dll", env,
                "--work", work, "--fonts", ChildProcess.FontFolder, "--size", "320x568", "--scene", "audio");
            // The child also exits with 0 when it finds no device, as the other test expects, so
            // this line and not the exit code decides whether to skip. It must come before the
            // check for looping sources.
            Skip.If(output.Contains("audio: available False", StringComparison.Ordinal), "no sound device even through ALSA's null sink");
            Assert.True(code == 0, output);
            Assert.DoesNotContain("audio: FAIL", output);
            Assert.Contains("audio: ok looping sources keep playing", output);
            Assert.Single(output.Split('\n'), l => l.Contains("damaged or missing sound", StringComparison.Ordinal));
        });
    }

    [SkippableFact]
    public void WithoutASoundDeviceTheGameRunsSilentAfterOneLogLine()
    {
        Skip.If(ChildProcess.NoDisplayReason != null, ChildProcess.NoDisplayReason);
        Skip.IfNot(OperatingSystem.IsLinux(), "needs a way to hide the sound device");
        ScratchFolders.Use("nosound", folders =>
        {
            string home = folders.New("home");
            // An ALSA default device that cannot open stands for a machine without a sound card.
            File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type hw card 99 }\n");
            string work = folders.New("work");
            // ALSA's settings do not govern a PulseAudio server, so its address is pointed at a
            // socket that does not exist.
            var env = new Dictionary<string, string> { ["HOME"] = home, ["DOTNET_CLI_HOME"] = home, ["PULSE_SERVER"] = "unix:/nonexistent" };
            (int code, string output) = ChildProcess.Run("RamenStall.WindowTestApp.dll", env,
                "--work", work, "--fonts", ChildProcess.FontFolder, "--size", "320x568", "--scene", "audio");
            Assert.True(code == 0, output);
            Assert.Contains("audio: available False", output);
            Assert.Single(output.Split('\n'), l => l.Contains("no sound device", StringComparison.Ordinal));
            // The ALSA library prints its own errors under this prefix; they must not reach the
            // player's console beside the game's single line.
            Assert.DoesNotContain("ALSA lib", output);
        });
    }
}
