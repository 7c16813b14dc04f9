/*
 * Checks the script runner that drives a game by text commands such as set, tap, wait and expect.
 * Run feeds a script to a ScriptRunner over the demo scene's host and returns its exit code with
 * all it printed, which the tests compare. DemoState supplies static members of several shapes for
 * member paths to read and write. Being static, they keep their values from one test to the next.
 */
using RamenStall.Engine;

namespace RamenStall.Engine.Tests;

/// <summary>Static state for script targets (the game's store plays this role).</summary>
public static class DemoState
{
    public static int Coins = 5;
    public static float Speed = 1.5f;
    public static int[] Stars = new int[4];
    public static List<string> Steps = new() { "a" };
    /// <summary>
    /// Elements are structs, so setting Slots[1].m_Give works only if the changed value ends up in
    /// the array itself and not in a boxed copy.
    /// </summary>
    public static Slot[] Slots = new Slot[2];
    public static DateTime When;

    public struct Slot
    {
        public int m_Give;
    }
}

public class ScriptTests
{
    [Fact]
    public void Lines_after_the_game_quits_fail_rather_than_pass_unseen()
    {
        using TestWorld w = DemoScene.Open();
        w.Host.Quit();
        (int code, string output) = Run(w, "# the game is gone\nexpect DemoState.Coins 5");
        Assert.Equal(1, code);
        Assert.StartsWith("FAIL line 2: expect DemoState.Coins 5: the game has quit", output);
    }

    private static (int Code, string Output) Run(TestWorld w, string script, Action? save = null)
    {
        var output = new StringWriter();
        // Host.Step is passed in as the way to advance a frame, so waits in a script move the
        // headless host and take no real time.
        var runner = new ScriptRunner(w.Host, w.Host.Step, null, output) { Save = save };
        int code = runner.Run(script);
        return (code, output.ToString());
    }

    [Fact]
    public void A_script_sets_taps_and_expects_through_member_paths()
    {
        using TestWorld w = DemoScene.Open();
        bool saved = false;
        (int code, string output) = Run(w, """
            # set-up
            set DemoState.Coins 100
            set DemoState.Stars[2] 3
            set DemoState.Slots[1].m_Give 20
            set DemoState.Steps ["Welcome","FirstBtn"]
            set DemoState.When 2026-12-23T10:00:00
            set DemoState.Speed 2.25
            tap **/Button
            wait 0.5
            frames 2
            expect DemoState.Coins 100
            expect DemoState.Stars[2] 3
            expect DemoState.Slots[1].m_Give 20
            expect DemoState.Steps.Count 2
            expect DemoState.Steps ["Welcome","FirstBtn"]
            expect DemoState.When 2026-12-23T10:00:00
            expect DemoState.Speed 2.25
            expect **/Hidden.active false
            expect Canvas/Button:Probe.Journal[1] "button:tap"
            expect **/Button:Probe.Counter 33
            expect **/Button.worldRect [-50,170,100,60]
            print DemoState.Steps
            print **/Cover.worldRect
            save
            """, () => saved = true);
        // Uses the output as the failure message, so a broken step shows its line and reason.
        Assert.True(code == 0, output);

        Assert.Contains("DemoState.Steps = [\"Welcome\",\"FirstBtn\"]", output);
        Assert.Contains("**/Cover.worldRect = [140,-60,120,120]", output);
        // Counts commands only: the script has 24 lines, and its opening comment is not a step.
        Assert.EndsWith("script passed: 23 steps" + Environment.NewLine, output);
        Assert.True(saved);
    }

    [Theory]
    [InlineData("expect DemoState.Coins 6", "FAIL line 2: DemoState.Coins expected 6, got 5")]
    [InlineData("tap **/Nobody", "FAIL line 2: tap **/Nobody: no such node")]
    [InlineData("tap **/Hidden", "FAIL line 2: tap **/Hidden: Canvas/Hidden is inactive")]
    [InlineData("tap **/Under", "FAIL line 2: tap **/Under: covered by Canvas/Cover")]
    [InlineData("shot out.png", "FAIL line 2: shot out.png: screenshots need the window")]
    [InlineData("scene Elsewhere", "FAIL line 2: scene expected Elsewhere, got Demo")]
    [InlineData("expect DemoState.Nope 1", "FAIL line 2: expect DemoState.Nope 1: 'DemoState.Nope': DemoState has no member 'Nope'")]
    [InlineData("jump 3", "FAIL line 2: unknown command 'jump'", 2)]  // a line that can never run: nothing runs
    [InlineData("set DemoState.Coins \"abc\"", "FAIL line 2: set DemoState.Coins \"abc\": expected an integer")]
    [InlineData("expect DemoState.Coins [1", "FAIL line 2: DemoState.Coins expected [1, got 5")]
    [InlineData("expect **/Button.worldRect [-50,170,100,61]", "FAIL line 2: **/Button.worldRect expected [-50,170,100,61], got [-50,170,100,60]")]
    [InlineData("tap Canvas/#2  # the hidden-away one", "FAIL line 2: tap Canvas/#2: covered by Canvas/Cover")]
    public void Failures_name_the_line_and_the_reason(string line, string expected, int exitCode = 1)
    {
        using TestWorld w = DemoScene.Open();
        // The static may still hold 100 from another test, while several cases expect "got 5".
        DemoState.Coins = 5;
        (int code, string output) = Run(w, "frames 1\n" + line + "\nframes 1");
        Assert.Equal(exitCode, code);
        // Matching from the start of the output also shows that the passing first line printed
        // nothing.
        Assert.StartsWith(expected, output);
    }
}
