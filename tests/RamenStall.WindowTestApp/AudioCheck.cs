using RamenStall.Engine;
using RamenStall.Engine.Raylib;

namespace RamenStall.WindowTestApp;

/// <summary>
/// Plays sources through the window host's audio and prints what it observed, one "audio:" line per
/// check: two sources sounding one clip at once, a looping source still playing after its clip's
/// length, the music switch (disabling) stopping it, an inactive node's source stopping, and a
/// damaged clip staying silent without breaking anything.
/// </summary>
public static class AudioCheck
{
    public static int Run(WindowHost host, string work)
    {
        string dir = Path.Combine(work, "sound");
        Directory.CreateDirectory(dir);
        string tone = Path.Combine(dir, "tone.wav");
        WriteTone(tone, seconds: 1.0);
        string blip = Path.Combine(dir, "blip.wav");
        WriteTone(blip, seconds: 0.15);
        string broken = Path.Combine(dir, "broken.wav");
        File.WriteAllBytes(broken, "RIFF\x10\0\0\0WAVEjunkjunk"u8.ToArray());

        Console.WriteLine($"audio: available {host.Audio.IsAvailable}");
        if (!host.Audio.IsAvailable)
            return 0;
        Scene scene = host.OpenEmptyScene("Audio");
        Node root = scene.NewRoot("Sounds");
        AudioSource Make(string name, string file, bool loop)
        {
            var s = root.AddChild(name).AddComponent<AudioSource>();
            s.Clip = new AudioClip("sound/" + name, file);
            s.Loop = loop;
            return s;
        }
        AudioSource a = Make("a", tone, false), b = Make("b", tone, false);
        AudioSource music = Make("music", blip, true);
        AudioSource other = Make("other", blip, true);
        AudioSource hidden = Make("hidden", blip, true);
        AudioSource bad = Make("bad", broken, false);
        int failures = 0;
        void Check(string what, bool ok)
        {
            Console.WriteLine($"audio: {(ok ? "ok" : "FAIL")} {what}");
            if (!ok)
                failures++;
        }

        // One-shots of one clip from two sources, three loops and a damaged clip, all at once.
        a.Play();
        b.Play();
        music.Play();
        other.Play();
        hidden.Play();
        bad.Play();
        host.Step();
        Check("damaged clip stays silent", !bad.IsPlaying);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < 0.5)
        {
            host.Step();
            Thread.Sleep(10);
        }
        Check("looping sources keep playing past their clip", music.IsPlaying && other.IsPlaying && hidden.IsPlaying);
        music.Enabled = false;
        host.Step();
        Check("disabling a source stops it", !music.IsPlaying && other.IsPlaying);
        hidden.Node.SetActive(false);
        host.Step();
        Check("a source on an inactive node stops", !hidden.IsPlaying && other.IsPlaying);
        other.Node.Destroy();
        host.Step();
        Check("a destroyed source stops", !other.IsPlaying);
        a.Play();
        host.Step();
        Check("no errors", host.ErrorCount == 0);
        return failures == 0 ? 0 : 1;
    }

    /// <summary>A 16-bit mono sine tone.</summary>
    private static void WriteTone(string path, double seconds)
    {
        const int rate = 22050;
        int samples = (int)(rate * seconds);
        using var w = new BinaryWriter(File.Create(path));
        w.Write("RIFF"u8);
        w.Write(36 + samples * 2);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(samples * 2);
        for (int i = 0; i < samples; i++)
            w.Write((short)(Math.Sin(i * 2 * Math.PI * 440 / rate) * 8000));
    }
}
