using System.Runtime.InteropServices;
using RamenStall.Engine;

namespace RamenStall.App;

/// <summary>
/// The language a player starts in before choosing one. On the very first start (no save file at
/// all) the system's language decides, when it is one the game speaks (Chinese, Arabic), else
/// English; afterwards the saved choice wins. `--language` overrides both once, at the first read
/// of the save in the run, and is saved as a choice made in the settings would be.
/// </summary>
public static class PlayerLanguage
{
    /// <summary>The language index the command line asked for; taken by the first save read.</summary>
    public static int? Override { get; set; }

    /// <summary>The system's language as a language index (tests replace it).</summary>
    public static Func<int> FromSystem { get; set; } = Detect;

    /// <summary>"en", "zh", "ar" → 0, 1, 2; null for anything else.</summary>
    public static int? Parse(string code) => code.ToLowerInvariant() switch
    {
        "en" => 0,
        "zh" => 1,
        "ar" => 2,
        _ => null,
    };

    /// <summary>The override once: the first caller gets it, later callers null.</summary>
    public static int? TakeOverride()
    {
        int? o = Override;
        Override = null;
        return o;
    }

    /// <summary>
    /// The POSIX locale variables in their order of precedence: the first one set names the
    /// language of messages ("zh_CN.UTF-8", "ar_EG", "zh_TW@...", "C").
    /// </summary>
    public static int FromLocale(string? lcAll, string? lcMessages, string? lang)
    {
        string? locale = new[] { lcAll, lcMessages, lang }.FirstOrDefault(v => !string.IsNullOrWhiteSpace(v));
        if (locale == null)
            return 0;
        int end = locale.IndexOfAny(['_', '-', '.', '@']);
        string code = (end < 0 ? locale : locale[..end]).Trim().ToLowerInvariant();
        return code switch
        {
            "zh" => 1,
            "ar" => 2,
            _ => 0,
        };
    }

    private static int Detect()
    {
        if (OperatingSystem.IsWindows())
            return FromWindowsLanguageId(GetUserDefaultUILanguage());
        return FromLocale(Environment.GetEnvironmentVariable("LC_ALL"), Environment.GetEnvironmentVariable("LC_MESSAGES"),
            Environment.GetEnvironmentVariable("LANG"));
    }

    /// <summary>A Windows language id: its low ten bits are the primary language (0x04 Chinese, 0x01 Arabic).</summary>
    public static int FromWindowsLanguageId(ushort id) => (id & 0x3FF) switch
    {
        0x04 => 1,
        0x01 => 2,
        _ => 0,
    };

    // The process runs with invariant globalization, so the UI culture is asked of the system itself.
    [DllImport("kernel32.dll")]
    private static extern ushort GetUserDefaultUILanguage();

    internal static void LogChoice(string why, int index) => Log.Info($"language {index} ({why})");
}
