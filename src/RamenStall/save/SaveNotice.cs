using System.Globalization;
using System.Numerics;
using RamenStall.Content;
using RamenStall.Engine;
using RamenStall.State;

namespace RamenStall.Save;

/// <summary>
/// A strip along the bottom of every screen that tells the player, in the player's language, what
/// became of the save: that the last save failed (until a save succeeds; meanwhile the failed save
/// is written again every few seconds), and, for a while after the start, that a damaged save was
/// kept aside and the game goes on from the backup or anew, or that values were repaired. It never
/// takes taps, so play goes on underneath. Its texts are the "SaveNotice" section of each language
/// file; they are read here because the first screen shows them before the loading screen has run.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    public const string TextSection = "SaveNotice";

    /// <summary>How long a notice about the last read stays, in play time across screens: long enough to read twice.</summary>
    public const float ReadNoticeSeconds = 12f;

    /// <summary>While a save is failing, it is written again this often.</summary>
    public const float RetrySeconds = 5f;

    private const float LineHeight = 26f;
    private const float Padding = 10f;

    // The strip is made anew with every screen; what it has shown so far outlives them.
    private static SaveReadNotice? _notice;
    private static float _noticeShown;
    private static float _sinceRetry;
    private static int _textsLanguage = -1;
    private static Dictionary<string, string> _texts = new();
    private static Dictionary<string, string> _english = new();

    public Node? Strip;
    public Label? Text;

    /// <summary>Adds the notice on top of everything else in the scene.</summary>
    public static SaveNotice AddTo(Scene scene)
    {
        var canvas = new Vector2(GameData.DesignWidth, GameData.DesignHeight);
        var root = new Node("SaveNotice");
        Node strip = root.AddChild("Strip");
        var backdrop = strip.AddComponent<Image>();
        backdrop.DrawWhenEmpty = true;
        backdrop.Color = new Color(0.1f, 0.06f, 0.04f, 0.78f);
        Node words = strip.AddChild("Text");
        var label = words.AddComponent<Label>();
        label.FontSize = 18;
        label.Color = new Color(1f, 0.93f, 0.82f);
        label.Wrap = true;
        strip.SetActive(false);
        var notice = root.AddComponent<SaveNotice>();
        notice.Strip = strip;
        notice.Text = label;
        notice._canvas = canvas;
        scene.AddRoot(root);
        // Shown from the new screen's first frame when there is already something to say.
        notice.Show(0);
        return notice;
    }

    private Vector2 _canvas;
    private string _shownText = "";

    public override void Update()
    {
        float dt = Scene?.DeltaTime ?? 0;
        if (SaveStore.LastFailure != null)
        {
            _sinceRetry += dt;
            if (_sinceRetry >= RetrySeconds)
            {
                _sinceRetry = 0;
                SaveStore.RetryPending();
            }
        }
        else
            _sinceRetry = 0;
        Show(dt);
    }

    /// <summary>The words the strip shows now; empty when there is nothing to say.</summary>
    public string Message()
    {
        // Most frames have nothing to say, and say it without making anything.
        if (SaveStore.LastFailure == null && (SaveStore.ReadNotice is not SaveReadNotice pending || (pending == _notice && _noticeShown >= ReadNoticeSeconds)))
            return "";
        var lines = new List<string>();
        if (SaveStore.ReadNotice is SaveReadNotice read && (read != _notice || _noticeShown < ReadNoticeSeconds))
            lines.Add(ReadText(read));
        if (SaveStore.LastFailure is SaveProblem problem)
            lines.Add(Words("failed").Replace("{reason}", Words(ReasonKey(problem)), StringComparison.Ordinal));
        return string.Join("\n", lines);
    }

    private void Show(float dt)
    {
        if (SaveStore.ReadNotice is SaveReadNotice read)
        {
            if (read != _notice)
            {
                _notice = read;
                _noticeShown = 0;
            }
            else
                _noticeShown += dt;
        }
        string message = Message();
        bool show = message.Length > 0;
        if (show && message != _shownText)
        {
            _shownText = message;
            Text!.Text = message;
            Layout(message);
        }
        if (Strip!.ActiveSelf != show)
            Strip.SetActive(show);
    }

    /// <summary>Tall enough for the lines the message wraps to, at the bottom of the canvas.</summary>
    private void Layout(string message)
    {
        float width = _canvas.X - 2 * Padding;
        // About one line per 60 characters at this size, wider scripts a little less.
        int lines = message.Split('\n').Sum(l => Math.Max(1, (int)Math.Ceiling(l.Length / 58.0)));
        float height = lines * LineHeight + 2 * Padding;
        Strip!.LocalPosition = new Vector3(0, -_canvas.Y / 2 + height / 2, 0);
        Strip.Size = new Vector2(_canvas.X, height);
        Text!.Node.Size = new Vector2(width, height - Padding);
        Text.Align = GameData.IsArabic ? TextAlign.Right : TextAlign.Center;
    }

    private string ReadText(SaveReadNotice read)
    {
        string text = read.Kind switch
        {
            SaveReadNotice.Outcome.FromBackup => Words("fromBackup"),
            SaveReadNotice.Outcome.NewGame => Words("newGame"),
            _ => Words("repaired"),
        };
        string date = read.BackupTime?.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture) ?? "";
        string fields = string.Join(", ", read.RepairedFields.Take(4)) + (read.RepairedFields.Count > 4 ? ", …" : "");
        return text.Replace("{file}", LeftToRight(read.KeptAs), StringComparison.Ordinal)
            .Replace("{date}", LeftToRight(date), StringComparison.Ordinal)
            .Replace("{fields}", LeftToRight(fields), StringComparison.Ordinal);
    }

    /// <summary>
    /// A path, date or field name inside an Arabic sentence keeps its own reading order: between two
    /// left-to-right marks its slashes and dashes no longer take the sentence's direction.
    /// </summary>
    private static string LeftToRight(string text) => GameData.LangFileName == "22" && text.Length > 0 ? "\u200E" + text + "\u200E" : text;

    private static string ReasonKey(SaveProblem problem) => problem switch
    {
        SaveProblem.FolderNotWritable => "folderNotWritable",
        SaveProblem.ReadOnly => "readOnly",
        SaveProblem.DiskFull => "diskFull",
        SaveProblem.NotEncodable => "notEncodable",
        _ => "diskRefused",
    };

    /// <summary>A text of the player's language; the English one where that language lacks it.</summary>
    private string Words(string key)
    {
        int language = Math.Clamp(GameData.LanguageIndex, 0, GameData.LanguageCount - 1);
        if (language != _textsLanguage)
        {
            _textsLanguage = language;
            _texts = Section(language);
            _english = language == 0 ? _texts : Section(0);
        }
        if (_texts.TryGetValue(key, out string? text) || _english.TryGetValue(key, out text))
            return text;
        return key;
    }

    private Dictionary<string, string> Section(int language)
    {
        string path = LanguageTexts.FilePath(language);
        Dictionary<string, string> texts = LanguageTexts.OtherSection(Resources.LoadText(path), TextSection);
        if (texts.Count == 0)
            Log.Warning($"{path}.txt: no {TextSection} section; the save notices fall back to English");
        return texts;
    }

    /// <summary>Forgets what was shown (a fresh game state in tests, a new process in the monkey).</summary>
    internal static void Forget()
    {
        _notice = null;
        _noticeShown = 0;
        _sinceRetry = 0;
        _textsLanguage = -1;
    }
}
