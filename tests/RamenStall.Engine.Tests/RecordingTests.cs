/*
 * Proves that a SessionRecording, written out as script text, drives a second world to the same
 * result. The main test records a session in one world, saves the script, taps and clock, then
 * runs the script in a new world that is being recorded too and compares both. Frame numbers tie
 * the two runs together, so the scene and the sequence of steps must start alike. The other tests
 * cover damaged scripts and the SessionClock, which derives its date from the engine clock.
 */
using System.Numerics;
using RamenStall.Engine;

namespace RamenStall.Engine.Tests;

/// <summary>A session's input written down frame by frame plays again exactly as a script.</summary>
public class RecordingTests
{
    /// <summary>
    /// The end frame is one past the last frame played, so that the final step belongs to the
    /// recording as well.
    /// </summary>
    private static string Played(TestWorld w, SessionRecording recording)
    {
        var text = new StringWriter();
        recording.WriteTo(text, endFrame: w.Host.FrameCount + 1);
        return text.ToString();
    }

    private static List<string> Taps(TestWorld w) =>
        w.Scene.Find("Canvas/Button")!.GetComponent<Probe>()!.Journal.Where(j => j.EndsWith(":tap", StringComparison.Ordinal)).ToList();

    [Fact]
    public void A_recorded_session_replays_to_the_same_input_frame_by_frame()
    {
        var first = new SessionRecording();
        string script;
        List<string> taps;
        double clock;
        using (TestWorld w = DemoScene.Open())
        {
            // The recording is attached before the first Step, so its frame numbers match those of
            // a replay in a new world.
            w.Host.Recording = first;
            w.Host.Step();
            // Two clicks in one frame, a press held over frames, keys with modifiers, a pad button.
            var at = new Vector2(0.25f, 200.125f);
            // Down and up twice before a single Step: the order within a frame must survive, or
            // the two clicks would merge.
            for (int i = 0; i < 2; i++)
            {
                w.Host.Input.Enqueue(new PointerEvent(PointerPhase.Down, at));
                w.Host.Input.Enqueue(new PointerEvent(PointerPhase.Up, at));
            }
            w.Host.Input.HeldModifiers = KeyModifiers.Shift;
            w.Host.Input.PressKey(Key.Tab, KeyModifiers.Shift);
            w.Host.Step();
            // These are frames 3 and 4. Two equal steps in a row are written as one line, "at 3
            // ticks 6 x 2".
            w.Host.Step(6);
            w.Host.Step(6);
            w.Host.Input.HeldModifiers = KeyModifiers.None;
            // This press starts in frame 5 and ends in frame 7. The move of 1.5 between them is
            // small enough for it to remain a tap.
            w.Host.Input.Enqueue(new PointerEvent(PointerPhase.Down, at));
            w.Host.Step();
            w.Host.Input.Enqueue(new PointerEvent(PointerPhase.Move, at + new Vector2(1.5f, 0)));
            w.Host.Input.PressPad(PadButton.Start);
            w.Host.Input.PressKey(Key.D3);
            w.Host.Step();
            // The loss of focus is part of the session too: the replay must end with the host
            // unfocused.
            w.Host.SetFocused(false);
            w.Host.Input.Enqueue(new PointerEvent(PointerPhase.Up, at));
            w.Host.Step(2);
            w.Host.Step();
            script = Played(w, first);
            taps = Taps(w);
            clock = w.Host.Clock.CurrentTime;
        }
        Assert.Contains("at 2 key shift+tab", script);
        Assert.Contains("at 6 pad start", script);
        Assert.Contains("at 3 ticks 6 x 2", script);

        var again = new SessionRecording();
        using (TestWorld w = DemoScene.Open())
        {
            w.Host.Recording = again;
            var output = new StringWriter();
            // StepTicks lets the runner play frames of a given number of ticks; without it the
            // recorded uneven steps could not be repeated.
            var runner = new ScriptRunner(w.Host, w.Host.Step, null, output) { StepTicks = w.Host.Step };
            Assert.True(runner.Run(script) == 0, output.ToString());
            Assert.Equal(script, Played(w, again));
            Assert.Equal(taps, Taps(w));
            // Two clicks in frame 2 and the held press make three. The clock is compared without
            // tolerance, since the replay must take the very same steps.
            Assert.Equal(3, taps.Count);
            Assert.Equal(clock, w.Host.Clock.CurrentTime);
            Assert.False(w.Host.IsFocused);
        }
    }

    /// <summary>
    /// Result 1 is a line that fails during the run, and 2 is a script refused before it starts.
    /// Frames can only go forward: after frame 5, a line for frame 3 is too late.
    /// </summary>
    [Theory]
    [InlineData("at 5 down 0 200\nat 3 up 0 200", 1, "FAIL line 2: at 3 up 0 200: frame 3 has already been played (the next is 5)")]
    [InlineData("at 2 ticks 6", 1, "FAIL line 1: at 2 ticks 6: needs ticks K x N")]
    [InlineData("at 2 clock 2026-12-23T09:30:00.0000000", 1, "FAIL line 1: at 2 clock 2026-12-23T09:30:00.0000000: this run has no session clock")]
    // A line that can never run is refused before anything plays.
    [InlineData("at x down 0 0", 2, "FAIL line 1: at x down 0 0: needs a frame number")]
    public void A_damaged_recording_says_which_line(string script, int code, string failure)
    {
        using TestWorld w = DemoScene.Open();
        var output = new StringWriter();
        var runner = new ScriptRunner(w.Host, w.Host.Step, null, output) { StepTicks = w.Host.Step };
        Assert.Equal(code, runner.Run(script));
        Assert.StartsWith(failure, output.ToString());
    }

    [Fact]
    public void The_session_clock_stands_still_within_a_frame_and_follows_the_frames()
    {
        var engine = new ManualClock { CurrentTime = 10 };
        var start = new DateTime(2026, 12, 23, 9, 30, 0, DateTimeKind.Local);
        var clock = new SessionClock(engine, start);
        Assert.Equal(start, clock.Now);
        // The engine clock went from 10 to 70.5, so the date moves on by 60.5 s; the 10 it started
        // from does not count.
        engine.CurrentTime = 70.5;
        Assert.Equal(start.AddSeconds(60.5), clock.Now);
        // SetNow makes the current engine time the new base, so one more engine second gives the
        // set time plus one second.
        clock.SetNow(start.AddHours(2));
        engine.CurrentTime = 71.5;
        Assert.Equal(start.AddHours(2).AddSeconds(1), clock.Now);
        Assert.True(SessionClock.TryParse(SessionClock.Format(clock.Now), out DateTime read));
        Assert.Equal(clock.Now, read);
    }
}
