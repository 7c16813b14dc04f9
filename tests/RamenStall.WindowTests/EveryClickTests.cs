using System.Numerics;

namespace RamenStall.WindowTests;

/// <summary>
/// Clicks whose press and release reach the window together, as touchpads, remote desktops and
/// assistive tools send them, played into the real game through the X server; and a session
/// played in the window and recorded, replayed headless to the same save.
/// </summary>
public class EveryClickTests
{
    private static readonly Vector2 StartButton = new(0, -440);
    private static readonly Vector2 SettingsButton = new(252, 355);
    private static readonly Vector2 SoundSwitch = new(-95, 185);
    private static readonly Vector2 MusicSwitch = new(95, 185);

    [SkippableFact]
    public void AGaplessClickOnStartOpensTheMap()
    {
        Skip.If(PlayedWindow.NotHere != null, PlayedWindow.NotHere);
        ScratchFolders.Use("gapless-start", folders =>
        {
            using PlayedWindow game = PlayedWindow.Start("--data-dir", folders.New("data"));
            game.WaitFor("MenuScene drawn");
            game.Click(StartButton);
            game.WaitFor("entered LevelScene");
            Assert.True(game.Stop() == 0, game.Output);
        });
    }

    [SkippableFact]
    public void ARecordedSessionOfGaplessClicksAndKeysReplaysHeadlessToTheSameSave()
    {
        Skip.If(PlayedWindow.NotHere != null, PlayedWindow.NotHere);
        ScratchFolders.Use("recorded-session", folders =>
        {
            // A player who has been through the map's lesson, so the map takes Escape.
            string data = folders.New("data");
            string prepare = Path.Combine(folders.New("scripts"), "returning.txt");
            File.WriteAllText(prepare, "scene MenuScene\nset GameData.TutorialText [\"Welcome\",\"FirstBtn\",\"LevelStartBtn\"]\nsave\n");
            (int code, string output) = ChildProcess.Run("RamenStall.dll", "--headless", "--data-dir", data, "--script", prepare);
            Assert.True(code == 0, output);

            string recording = Path.Combine(folders.New("recording"), "session.txt");
            using (PlayedWindow game = PlayedWindow.Start("--data-dir", data, "--record", recording))
            {
                game.WaitFor("MenuScene drawn");
                game.Click(StartButton);
                game.WaitFor("entered LevelScene");
                game.WaitFor("LevelScene drawn");
                Thread.Sleep(300);
                game.Click(SettingsButton, gapSeconds: 0.03);
                Thread.Sleep(600);
                // Two taps on a switch turn it off and on again: both must count. One tap on the other turns it off.
                game.Click(SoundSwitch, clicks: 2);
                Thread.Sleep(300);
                game.Click(MusicSwitch);
                Thread.Sleep(300);
                // Escape closes the settings, leaves the map, and on the start screen saves and quits.
                game.Key("Escape");
                Thread.Sleep(600);
                game.Key("Escape");
                game.WaitFor("entered MenuScene", count: 2);
                Thread.Sleep(300);
                game.Key("Escape");
                Assert.True(game.WaitForExit() == 0, game.Output);
                Assert.Contains("session recorded", game.Output);
            }

            string check = Path.Combine(folders.New("check"), "flags.txt");
            File.WriteAllText(check, "scene MenuScene\nexpect GameData.SoundFlag true\nexpect GameData.MusicFlag false\n");
            string copy = folders.New("copy");
            foreach (string f in Directory.GetFiles(data))
                File.Copy(f, Path.Combine(copy, Path.GetFileName(f)));
            (code, output) = ChildProcess.Run("RamenStall.dll", "--headless", "--data-dir", copy, "--script", check);
            Assert.True(code == 0, "the window's save: " + output);

            string script = File.ReadAllText(recording);
            Assert.Contains(" key escape", script);
            string replay = Path.Combine(folders.New("replay"), "data");
            (code, output) = ChildProcess.Run("RamenStall.dll", "--headless", "--script", recording, "--data-dir", replay);
            Assert.True(code == 0, output);
            Assert.Contains("script passed", output);
            Assert.Equal(File.ReadAllBytes(Path.Combine(data, "gamedata")), File.ReadAllBytes(Path.Combine(replay, "gamedata")));

            // The replay never plays over a folder that holds a save.
            (code, output) = ChildProcess.Run("RamenStall.dll", "--headless", "--script", recording, "--data-dir", data);
            Assert.Equal(2, code);
            Assert.Contains("empty data folder", output);
        });
    }

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void GaplessClicksReachAWindowAtFullRateAndIdle(bool idle)
    {
        Skip.If(ChildProcess.NoDisplayReason != null, ChildProcess.NoDisplayReason);
        Skip.IfNot(OperatingSystem.IsLinux(), "the clicks go through the X server's test extension");
        ScratchFolders.Use("gapless-idle", folders =>
        {
            var args = new List<string> { "--work", folders.New("work"), "--fonts", ChildProcess.FontFolder, "--latency", "20", "--gap", "0" };
            if (idle)
                args.Add("--idle");
            (int code, string output) = ChildProcess.Run("RamenStall.WindowTestApp.dll", args.ToArray());
            Assert.True(code == 0, output);
            Assert.Contains("lost 0 ", output);
        });
    }
}
