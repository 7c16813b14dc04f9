namespace SoundForge;

/// <summary>
/// A music loop being assembled: sounds are dropped in at beat positions and whatever rings past
/// the end of the loop wraps round to its start, so the last bar flows into the first with no
/// seam. Each sound also feeds the shared room and echo by its own amount.
/// </summary>
public sealed class Score
{
    private readonly double[] _dry;
    private readonly double[] _roomSend;
    private readonly double[] _echoSend;
    private readonly Rng _feel;

    public Score(double bpm, int beatsPerBar, int bars, ulong seed)
    {
        Bpm = bpm;
        BeatsPerBar = beatsPerBar;
        Bars = bars;
        SamplesPerBeat = Audio.Rate * 60.0 / bpm;
        // The loop length is a whole number of samples; the rounding is far below a sample per beat.
        int length = (int)Math.Round(SamplesPerBeat * beatsPerBar * bars);
        _dry = new double[length];
        _roomSend = new double[length];
        _echoSend = new double[length];
        _feel = new Rng(seed);
    }

    public double Bpm { get; }
    public int BeatsPerBar { get; }
    public int Bars { get; }
    public double SamplesPerBeat { get; }
    public int Length => _dry.Length;
    public double BeatSeconds => 60.0 / Bpm;

    /// <summary>Places a sound at a beat. <paramref name="looseness"/> is the most, in seconds,
    /// that a player's timing wanders from the grid, so the groove does not sound machine-stamped.</summary>
    public void Add(double beat, double[] sound, double gain, double room = 0.3, double echo = 0, double looseness = 0.006)
    {
        int at = (int)Math.Round(beat * SamplesPerBeat + _feel.NextSigned() * looseness * Audio.Rate);
        Mix.AddWrapped(_dry, sound, at, gain);
        if (room > 0) Mix.AddWrapped(_roomSend, sound, at, gain * room);
        if (echo > 0) Mix.AddWrapped(_echoSend, sound, at, gain * echo);
    }

    /// <summary>A little random variation for velocities, from the score's own seed.</summary>
    public double Vary(double value, double spread) => value * (1 + spread * _feel.NextSigned());

    /// <summary>Mixes the loop: dry sounds, the room's tail and the echo's repeats, each of the
    /// last two run as if the loop had been playing forever.</summary>
    public double[] Render(Reverb room, double roomLevel, Echo? echo = null, double echoLevel = 0)
    {
        var output = (double[])_dry.Clone();
        if (echo != null)
        {
            var repeats = Filters.RunCircular(echo, _echoSend);
            for (int i = 0; i < output.Length; i++)
            {
                output[i] += repeats[i] * echoLevel;
                _roomSend[i] += repeats[i] * echoLevel * 0.5;
            }
        }
        var tail = Filters.RunCircular(room, _roomSend);
        for (int i = 0; i < output.Length; i++) output[i] += tail[i] * roomLevel;
        return output;
    }
}
