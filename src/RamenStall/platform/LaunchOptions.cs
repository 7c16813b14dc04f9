/*
 * Turns the argument array into one options object that the rest of the program reads, or stops
 * with an ArgumentException whose message says what is wrong. Parse walks the arguments once from
 * left to right, filling a fresh object through private setters, and only then checks which
 * options may be combined, so the order of flags on the command line doesn't matter. Options left
 * out keep their defaults: null for those where "not given" must be told apart from a real value,
 * false for the switches.
 */
using System.Globalization;

namespace RamenStall;

/// <summary>The command line, parsed. Unknown flags and missing values are errors, not guesses.</summary>
public sealed class LaunchOptions
{
    public string? DataDir { get; private set; }
    public string? AssetsDir { get; private set; }
    /// <summary>
    /// Null means no seed was given; 0 is a valid seed, so test for null and not for zero.
    /// </summary>
    public int? Seed { get; private set; }
    public bool Headless { get; private set; }
    public int? Frames { get; private set; }
    public bool CheckContent { get; private set; }
    public string? Script { get; private set; }
    public string? Screenshot { get; private set; }
    public double After { get; private set; } = 3;
    public bool Verbose { get; private set; }
    /// <summary>
    /// The name is stored unchecked; a scene that can't be opened only shows up later, when
    /// GameWindow.Run gets false from OpenFirstScene and returns 1.
    /// </summary>
    public string StartScene { get; private set; } = GameWiring.StartScene;

    /// <summary>--language en|zh|ar as a language index.</summary>
    public int? Language { get; private set; }

    public bool Monkey { get; private set; }

    /// <summary>Engine minutes of monkey play.</summary>
    public double Minutes { get; private set; } = 10;

    /// <summary>Testing aid: read the save, then save this many times over with a coin more each time.</summary>
    public int? SaveLoop { get; private set; }

    /// <summary>
    /// Plain text, not built from the switch in Parse, so a new option has to be added in both
    /// places. Text lines must be indented at least as far as the closing quotes, whose indentation
    /// is stripped from each line.
    /// </summary>
    public const string Usage = """
        usage: RamenStall [options]
          (none)                     play in a window, starting at the start screen
          --data-dir DIR             folder for the save file and log (also RAMENSTALL_DATA_DIR)
          --assets DIR               load assets from another folder
          --seed N                   seed the random source
          --headless                 no window, no audio, manual clock (60 frames per second)
          --frames N                 with --headless: boot, run N frames, exit
          --check-content            load every table, text, sheet, scene and template; report problems
          --script FILE              run an automation script (headless, or in the window for shots)
          --screenshot FILE --after S  play S seconds in the window, save a PNG, exit
          --scene NAME               start at another scene (tests, tools)
          --language en|zh|ar        play in this language (saved, as a choice in the settings)
          --verbose                  debug log on the console too
          --monkey [--minutes M]     with --headless: M engine minutes of random play, checked every frame
                                     (with --script FILE: replay a script the monkey wrote)
          --save-loop N              with --headless: read the save, then save N times (testing aid)
        """;

    /// <summary>
    /// An empty array passes every check and gives the defaults, which means play in a window. When
    /// a value option is repeated, the last one wins.
    /// </summary>
    public static LaunchOptions Parse(string[] args)
    {
        var o = new LaunchOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Takes the argument after the current flag and moves the shared loop index onto it,
            // so the loop's own i++ then steps past it. With "--seed 7 --headless", i goes from 0
            // to 1 here and the next pass starts at 2. Call it once per value, as each call
            // consumes an argument.
            string Value()
            {
                if (i + 1 >= args.Length)
                    throw new ArgumentException($"{a} needs a value");
                return args[++i];
            }
            switch (a)
            {
                case "--data-dir": o.DataDir = Value(); break;
                case "--assets": o.AssetsDir = Value(); break;
                case "--seed": o.Seed = Int(a, Value()); break;
                case "--headless": o.Headless = true; break;
                case "--frames": o.Frames = Int(a, Value()); break;
                case "--check-content": o.CheckContent = true; break;
                case "--script": o.Script = Value(); break;
                case "--screenshot": o.Screenshot = Value(); break;
                case "--after":
                    // The invariant culture makes "1.5" read the same on every machine. Zero is
                    // allowed, and NaN is refused because it fails the comparison.
                    o.After = double.TryParse(Value(), NumberStyles.Float, CultureInfo.InvariantCulture, out double s) && s >= 0
                        ? s
                        : throw new ArgumentException("--after needs a number of seconds");
                    break;
                case "--scene": o.StartScene = Value(); break;
                case "--language":
                    o.Language = PlayerLanguage.Parse(Value()) ?? throw new ArgumentException("--language needs en, zh or ar");
                    break;
                case "--verbose": o.Verbose = true; break;
                case "--save-loop": o.SaveLoop = Int(a, Value()); break;
                case "--monkey": o.Monkey = true; break;
                case "--minutes":
                    // Unlike --after, zero is refused here.
                    o.Minutes = double.TryParse(Value(), NumberStyles.Float, CultureInfo.InvariantCulture, out double m) && m > 0
                        ? m
                        : throw new ArgumentException("--minutes needs a number of engine minutes");
                    break;
                default: throw new ArgumentException($"unknown option {a}");
            }
        }
        // Compares with null, so "--frames 0" counts as given.
        if (o.Frames != null && !o.Headless)
            throw new ArgumentException("--frames needs --headless");
        // Headless with nothing to do would spin a core forever.
        if (o.Monkey && (!o.Headless || o.Frames != null))
            throw new ArgumentException("--monkey needs --headless (and takes --minutes, not --frames)");
        if (o.Headless && o.Frames == null && o.Script == null && o.SaveLoop == null && !o.Monkey && !o.CheckContent)
            throw new ArgumentException("--headless needs --frames N or --script FILE");
        if (o.SaveLoop != null && (!o.Headless || o.Frames != null || o.Script != null))
            throw new ArgumentException("--save-loop needs --headless and no --frames or --script");
        if (o.Screenshot != null && o.Headless)
            throw new ArgumentException("--screenshot needs the window (drop --headless)");
        return o;
    }

    /// <summary>
    /// Accepts 0 to 2147483647; a negative, fractional or too large number fails with a message
    /// naming the flag.
    /// </summary>
    private static int Int(string flag, string v) =>
        int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n >= 0
            ? n
            : throw new ArgumentException($"{flag} needs a whole number, got '{v}'");
}
