/*
 * Turns the command-line arguments into one settings object that the rest of the program reads.
 * Parse walks the arguments once from left to right, storing values through private setters, with
 * ParseLevels, OneOf and Int checking the text of single values. Rules between options are tested
 * after the walk, when the whole line is known. The first broken rule throws an ArgumentException
 * whose message is written for the user, so a caller gets either a complete object or none.
 */
using System.Globalization;
using RamenStall.Engine;
using RamenStall.State;

namespace RamenStall.App;

/// <summary>The command line, parsed. Unknown flags and missing values are errors, not guesses.</summary>
public sealed class LaunchOptions
{
    /// <summary>
    /// Null means the option was not given. Parse refuses a blank name, so a value set here has at
    /// least one visible character.
    /// </summary>
    public string? DataDir { get; private set; }
    public string? AssetsDir { get; private set; }
    /// <summary>
    /// Null when no seed was given, which differs from 0: zero is a valid seed, and negative
    /// numbers are refused.
    /// </summary>
    public int? Seed { get; private set; }
    public bool Headless { get; private set; }
    /// <summary>
    /// From 0 to ScriptRunner.MaxFrames when given. Parse accepts it only together with Headless.
    /// </summary>
    public int? Frames { get; private set; }
    public bool CheckContent { get; private set; }
    public string? Script { get; private set; }
    public string? Screenshot { get; private set; }
    /// <summary>--record FILE: the window's session written as a script that replays it headless.</summary>
    public string? Record { get; private set; }
    /// <summary>
    /// Seconds of play before the screenshot, from 0 to MaxAfterSeconds; GameWindow passes it on
    /// when Screenshot is set.
    /// </summary>
    public double After { get; private set; } = 3;
    public bool Verbose { get; private set; }
    public string StartScene { get; private set; } = GameWiring.StartScene;

    /// <summary>--language en|zh|ar as a language index.</summary>
    public int? Language { get; private set; }
    /// <summary>--bot: the autoplayer plays levels headless and writes a balance report.</summary>
    public bool Bot { get; private set; }
    /// <summary>
    /// Null until --levels is given, and then Levels() builds the full range. Otherwise it is
    /// ascending, free of duplicates and not empty, since each accepted piece names at least one
    /// level.
    /// </summary>
    private int[]? _levels;
    /// <summary>
    /// BotKeys is false both for "--input pointer" and for no --input at all. This flag tells the
    /// two apart, so that Parse can refuse --input without --bot.
    /// </summary>
    private bool _inputGiven;

    /// <summary>The levels --levels names ("1-180", "5", or a list "1,2,31"); all of them by default.</summary>
    public IReadOnlyList<int> Levels() => _levels ?? Enumerable.Range(1, GameData.LevelCount).ToArray();
    /// <summary>
    /// Either "casual" or "expert": OneOf refuses other text, so readers can compare with these
    /// exact spellings.
    /// </summary>
    public string Skill { get; private set; } = "casual";
    public string Upgrades { get; private set; } = "typical";
    public string? ReportDir { get; private set; }
    /// <summary>--input keys: the autoplayer plays by key presses only, as a keyboard player does.</summary>
    public bool BotKeys { get; private set; }
    /// <summary>--jobs N: worker processes for the autoplayer (default: the cores, at most 8).</summary>
    public int? Jobs { get; private set; }
    /// <summary>--bot-worker FILE: this process is one of the autoplayer's workers; results go to FILE.</summary>
    public string? BotWorkerOut { get; private set; }

    /// <summary>
    /// Needs Headless and excludes Frames, as its length comes from Minutes. Script may be given
    /// with it.
    /// </summary>
    public bool Monkey { get; private set; }

    /// <summary>--mixed: the monkey hands most turns in a kitchen to the autoplayer, so levels are won.</summary>
    public bool Mixed { get; private set; }

    /// <summary>Engine minutes of monkey play.</summary>
    public double Minutes { get; private set; } = 10;

    /// <summary>Testing aid: read the save, then save this many times over with a coin more each time.</summary>
    public int? SaveLoop { get; private set; }

    /// <summary>
    /// Plain text, not built from the constants or defaults, so a changed limit, default or level
    /// count has to be changed here by hand too. The indentation of the closing quotes sets how
    /// much leading space is cut from the lines.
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
          --record FILE              play in the window and write the session as a script that
                                     --headless --script FILE plays again to the same save
          --scene NAME               start at another scene (tests, tools)
          --language en|zh|ar        play in this language (saved, as a choice in the settings)
          --verbose                  debug log on the console too
          --bot                      with --headless: the autoplayer plays levels and reports on them
            --levels A-B             levels to play (default 1-180; also lists such as 1,2,31)
            --skill casual|expert    about 0.8 s between taps with slips, or 0.3 s without
            --upgrades none|typical  a new player's kitchen, or what a player would have bought by then
            --report DIR             write report.md, report.csv and balance.png there
            --input pointer|keys     tap the screen (default), or play by key presses only
            --jobs N                 worker processes (default: the cores, at most 8)
          --monkey [--minutes M]     with --headless: M engine minutes of random play, checked every frame
                                     (with --script FILE: replay a script the monkey wrote)
            --mixed                  most kitchen turns by the autoplayer, so levels are won
          --save-loop N              with --headless: read the save, then save N times (testing aid)
        """;

    /// <summary>A week of engine time: a monkey run past that is a typing slip, not a plan.</summary>
    public const double MaxMinutes = 7 * 24 * 60;

    /// <summary>An hour of play before a screenshot.</summary>
    public const double MaxAfterSeconds = 3600;

    /// <summary>
    /// When an option is repeated, the last value stands.
    /// </summary>
    public static LaunchOptions Parse(string[] args)
    {
        var o = new LaunchOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Takes the argument after the current flag and moves the loop's own index past it, so
            // the value is not then read as a flag. For "--seed 7 --verbose", i goes from 0 to 1
            // here and the loop goes on at 2 with "--verbose".
            string Value()
            {
                if (i + 1 >= args.Length)
                    throw new ArgumentException($"{a} needs a value");
                return args[++i];
            }
            switch (a)
            {
                case "--data-dir":
                    o.DataDir = Value();
                    if (string.IsNullOrWhiteSpace(o.DataDir))
                        throw new ArgumentException("--data-dir needs a folder, got an empty name");
                    break;
                case "--assets": o.AssetsDir = Value(); break;
                case "--seed": o.Seed = Int(a, Value()); break;
                case "--headless": o.Headless = true; break;
                case "--frames":
                    o.Frames = Int(a, Value());
                    // Int has already refused negative numbers, so just the upper end is tested; 0
                    // passes.
                    if (o.Frames > ScriptRunner.MaxFrames)
                        throw new ArgumentException($"--frames needs at most {ScriptRunner.MaxFrames} (a day of engine time), got {o.Frames}");
                    break;
                case "--check-content": o.CheckContent = true; break;
                case "--script": o.Script = Value(); break;
                case "--screenshot": o.Screenshot = Value(); break;
                case "--record": o.Record = Value(); break;
                case "--after":
                    // The invariant culture reads "2.5" alike on a machine whose decimal sign is a
                    // comma. NaN parses as a number but fails both comparisons, and infinity fails
                    // the upper one, so both end in the exception.
                    o.After = double.TryParse(Value(), NumberStyles.Float, CultureInfo.InvariantCulture, out double s) && s >= 0 && s <= MaxAfterSeconds
                        ? s
                        : throw new ArgumentException($"--after needs a number of seconds from 0 to {MaxAfterSeconds}");
                    break;
                case "--scene":
                    o.StartScene = Value();
                    // This tests the form of the name. Whether such a scene can be loaded shows
                    // later, when GameWiring.OpenFirstScene opens it.
                    if (!SceneLoader.IsSceneName(o.StartScene))
                        throw new ArgumentException($"--scene needs a scene's name (letters, digits and _), not a path: '{o.StartScene}'");
                    break;
                case "--language":
                    o.Language = PlayerLanguage.Parse(Value()) ?? throw new ArgumentException("--language needs en, zh or ar");
                    break;
                case "--verbose": o.Verbose = true; break;
                case "--bot": o.Bot = true; break;
                case "--levels": o._levels = ParseLevels(Value()); break;
                case "--skill": o.Skill = OneOf(a, Value(), "casual", "expert"); break;
                case "--upgrades": o.Upgrades = OneOf(a, Value(), "none", "typical"); break;
                case "--report": o.ReportDir = Value(); break;
                case "--input": o.BotKeys = OneOf(a, Value(), "pointer", "keys") == "keys"; o._inputGiven = true; break;
                // Zero is raised to 1 rather than refused, so a given value means at least one
                // worker; a negative number still fails in Int.
                case "--jobs": o.Jobs = Math.Max(1, Int(a, Value())); break;
                case "--bot-worker": o.BotWorkerOut = Value(); break;
                case "--save-loop": o.SaveLoop = Int(a, Value()); break;
                case "--monkey": o.Monkey = true; break;
                case "--mixed": o.Mixed = true; break;
                case "--minutes":
                    // Zero is excluded here, unlike --after, so a monkey run has some length.
                    o.Minutes = double.TryParse(Value(), NumberStyles.Float, CultureInfo.InvariantCulture, out double m) && m > 0 && m <= MaxMinutes
                        ? m
                        : throw new ArgumentException($"--minutes needs a number of engine minutes above 0 and at most {MaxMinutes} (a week)");
                    break;
                // Flags are matched exactly, case included, and a bare word with no flag before it
                // ends up here as well.
                default: throw new ArgumentException($"unknown option {a}");
            }
        }
        // These tests stand after the loop so that the order of flags does not matter: "--frames
        // 10 --headless" is as good as "--headless --frames 10".
        if (o.Frames != null && !o.Headless)
            throw new ArgumentException("--frames needs --headless");
        if (o.Bot && !o.Headless)
            throw new ArgumentException("--bot needs --headless");
        if (o.Mixed && !o.Monkey)
            throw new ArgumentException("--mixed needs --monkey");
        if (o._inputGiven && !o.Bot)
            throw new ArgumentException("--input needs --bot");
        if (o.Monkey && (!o.Headless || o.Frames != null))
            throw new ArgumentException("--monkey needs --headless (and takes --minutes, not --frames)");
        // Headless with nothing to do would spin a core forever.
        if (o.Headless && o.Frames == null && o.Script == null && o.SaveLoop == null && !o.Monkey && !o.CheckContent && !o.Bot)
            throw new ArgumentException("--headless needs --frames N, --script FILE, --bot or --monkey");
        // The save loop is a headless job of its own, so the two options that would give the run
        // another length or course are refused.
        if (o.SaveLoop != null && (!o.Headless || o.Frames != null || o.Script != null))
            throw new ArgumentException("--save-loop needs --headless and no --frames or --script");
        // GameWindow makes a recording just for real-time play, that is with neither script nor
        // screenshot. This rule keeps --record to that case.
        if (o.Record != null && (o.Headless || o.Script != null || o.Screenshot != null))
            throw new ArgumentException("--record needs play in the window (no --headless, --script or --screenshot)");
        if (o.Screenshot != null && o.Headless)
            throw new ArgumentException("--screenshot needs the window (drop --headless)");
        return o;
    }

    /// <summary>Ranges "A-B" and single levels, separated by commas, within 1 to 180; each level once, in order.</summary>
    private static int[] ParseLevels(string v)
    {
        // The set sorts and drops repeats, so "31,1-3,2" gives 1, 2, 3, 31.
        var levels = new SortedSet<int>();
        foreach (string piece in v.Split(','))
        {
            // A single level has one part, which then serves as both ends: "5" gives a = 5 and b =
            // 5.
            string[] parts = piece.Split('-');
            // NumberStyles.None allows digits alone, so a space after a comma is refused, and so
            // is "-5", whose first part is empty. "1-5-9" has too many parts and "9-5" runs
            // backwards. One bad piece refuses the whole list, and the upper bound on b keeps the
            // loop below short.
            if (parts.Length is not (1 or 2)
                || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int a)
                || !int.TryParse(parts[^1], NumberStyles.None, CultureInfo.InvariantCulture, out int b)
                || a < 1 || a > b || b > GameData.LevelCount)
                throw new ArgumentException($"--levels needs A-B (or a list of them) within 1-{GameData.LevelCount}, got '{v}'");
            for (int l = a; l <= b; l++)
                levels.Add(l);
        }
        return levels.ToArray();
    }

    /// <summary>
    /// Returns the value unchanged when it equals an allowed word, case included; otherwise the
    /// message names the flag and the choices.
    /// </summary>
    private static string OneOf(string flag, string v, params string[] allowed) =>
        Array.IndexOf(allowed, v) >= 0 ? v : throw new ArgumentException($"{flag} needs {string.Join(" or ", allowed)}, got '{v}'");

    /// <summary>
    /// Accepts 0 and above. "-1" parses but fails the sign test, and a number too large for an int
    /// fails to parse, so both give the same message.
    /// </summary>
    private static int Int(string flag, string v) =>
        int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n >= 0
            ? n
            : throw new ArgumentException($"{flag} needs a whole number, got '{v}'");
}
