using RamenStall.Engine;
using RamenStall.State;

namespace RamenStall.Content;

/// <summary>
/// Reads the three language files into <see cref="GameData.LanguageYindao"/>. A file is a sequence of
/// elements, one per text section, inside an enclosing element; the text is cut at every "&gt;", and
/// the last two pieces (the enclosing element's closing line and what follows) are never read. A
/// piece's first line names its section; every further line is an entry key="value". An entry that
/// is not of that form is skipped with a log line; a missing file leaves that language without
/// sections, and the other languages still load.
/// </summary>
public static class LanguageTexts
{
    /// <summary>Section keywords in matching order: the longer ResTasks… names before ResTasks itself.</summary>
    private static readonly ResIndex[] MatchOrder =
    [
        ResIndex.ResYindao, ResIndex.ResChecked, ResIndex.ResUpgrade, ResIndex.ResMarketUpgrades, ResIndex.ResAim,
        ResIndex.ResRefill, ResIndex.ResTasksRamen, ResIndex.ResTasksDrinks, ResIndex.ResTasksCustomers,
        ResIndex.ResTasks, ResIndex.ResClosing, ResIndex.ResLock, ResIndex.ResMoreGame, ResIndex.ResHints,
    ];

    public static string FilePath(int language) => "Data/languageConfig_" + language switch
    {
        0 => "00",
        1 => "01",
        _ => "22",
    };

    /// <summary>Reads languages 0, 1 and 2, each into a fresh array of 16 sections.</summary>
    public static void LanguageDataRead(Resources resources)
    {
        for (int k = 0; k < GameData.LanguageYindao.Length; k++)
            GameData.LanguageYindao[k] = Parse(resources.LoadText(FilePath(k)), FilePath(k));
    }

    /// <summary>The 16 sections of one language file, in <see cref="ResIndex"/> order; absent sections are null.</summary>
    public static LanguageRes[] Parse(string? text, string? path = null)
    {
        var sections = new LanguageRes[GameData.TextSectionCount];
        if (text == null)
            return sections;
        if (path != null && string.IsNullOrWhiteSpace(text))
        {
            TableText.Problem(path, "the file is empty; no texts read");
            return sections;
        }

        string[] pieces = text.Split('>');
        int lineOfPiece = 0;
        for (int p = 0; p < pieces.Length; p++)
        {
            int startLine = lineOfPiece;
            lineOfPiece += pieces[p].Count(c => c == '\n');
            if (p >= pieces.Length - 2)
                break;
            string raw = pieces[p];
            string piece = raw.Trim();
            if (piece.Length == 0)
                continue;
            // Line numbers for messages: the trimmed piece starts after the blank lines it lost.
            startLine += raw[..raw.IndexOf(piece[0])].Count(c => c == '\n');
            string[] lines = piece.Split('\n');
            ResIndex? found = null;
            foreach (ResIndex section in MatchOrder)
                if (lines[0].Contains(section.ToString(), StringComparison.Ordinal))
                {
                    found = section;
                    break;
                }
            if (found is not ResIndex index)
                continue;

            var res = new LanguageRes();
            string keyword = index.ToString();
            var where = new EntryPlace(path, startLine);
            switch (index)
            {
                case ResIndex.ResChecked or ResIndex.ResRefill:
                    res.WriteTitle(keyword, SecondLineValue(lines, where));
                    break;
                case ResIndex.ResUpgrade:
                    res.WriteTitle(keyword, SecondLineValue(lines, where));
                    res.WriteIntro(keyword, ReturnLine(lines, "intro", where));
                    res.WriteExplain(keyword, ReturnLine(lines, "explain", where));
                    break;
                case ResIndex.ResMarketUpgrades:
                    res.WriteIntro(keyword, ReturnLine(lines, "upgradeName", where));
                    res.WriteExplain(keyword, ReturnLine(lines, "intro", where));
                    break;
                default:
                    res.WriteIntro(keyword, ReturnLine(lines, "", where));
                    break;
            }
            sections[(int)index] = res;
        }
        return sections;
    }

    /// <summary>
    /// The entries of a section of another name than the screens' sections (the save notice's, which
    /// the first screen shows before the loading screen has read the texts), by key; empty when the
    /// text has no such section. Read by the same rules: the text between the first "=" and a second
    /// one, inside the first two double quotes.
    /// </summary>
    public static Dictionary<string, string> OtherSection(string? text, string keyword)
    {
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        if (text == null)
            return entries;
        string[] pieces = text.Split('>');
        for (int p = 0; p < pieces.Length - 2; p++)
        {
            string[] lines = pieces[p].Trim().Split('\n');
            if (!lines[0].Contains(keyword, StringComparison.Ordinal) || MatchOrder.Any(s => lines[0].Contains(s.ToString(), StringComparison.Ordinal)))
                continue;
            for (int i = 1; i < lines.Length; i++)
            {
                string line = lines[i].Trim();
                int equals = line.IndexOf('=');
                if (equals > 0 && EntryValue(line) is string value)
                    entries[line[..equals].Trim()] = value;
            }
        }
        return entries;
    }

    /// <summary>
    /// The values of a piece's entries, in order: every line after the first that is an entry and,
    /// when <paramref name="m_keyword"/> is not empty, contains it (in its key or its value).
    /// </summary>
    public static string[] ReturnLine(string[] m_line, string m_keyword) => ReturnLine(m_line, m_keyword, null);

    private static string[] ReturnLine(string[] lines, string keyword, EntryPlace? where)
    {
        var values = new List<string>();
        for (int i = 1; i < lines.Length; i++)
        {
            string line = lines[i].Trim();
            if (line.Length == 0 || line == "/")
                continue;
            if (keyword.Length > 0 && !line.Contains(keyword, StringComparison.Ordinal))
                continue;
            if (EntryValue(line) is string value)
                values.Add(value);
            else
                where?.Problem(i, line);
        }
        return values.ToArray();
    }

    private static string SecondLineValue(string[] lines, EntryPlace where)
    {
        if (lines.Length > 1 && EntryValue(lines[1].Trim()) is string value)
            return value;
        where.Problem(1, lines.Length > 1 ? lines[1].Trim() : "(nothing)");
        return "";
    }

    /// <summary>The text between the first two double quotes after the line's first "=" (and before a second "=").</summary>
    private static string? EntryValue(string line)
    {
        string[] byEquals = line.Split('=');
        if (byEquals.Length < 2)
            return null;
        string[] byQuotes = byEquals[1].Split('"');
        return byQuotes.Length < 2 ? null : byQuotes[1];
    }

    /// <summary>Where a piece starts, for messages; without a resource path the text came from elsewhere.</summary>
    private sealed record EntryPlace(string? Path, int FirstLine)
    {
        public void Problem(int lineInPiece, string line)
        {
            string reason = $"\"{line}\" is not an entry of the form key=\"text\"; skipped";
            if (Path == null)
                Log.Warning($"language text line {FirstLine + lineInPiece + 1}: {reason}");
            else
                TableText.Problem(Path, FirstLine + lineInPiece, reason);
        }
    }
}
