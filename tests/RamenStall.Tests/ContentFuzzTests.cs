/*
 * Feeds spoiled copies of each game table and language file to the reader that loads it. The
 * constructor copies the real files into a temporary resource root; each theory case then
 * overwrites one of them again and again and calls its reader through the Readers map. A memory
 * log sink collects what the reader says, and a local Check turns exceptions, unnamed complaints
 * and missing complaints into failure texts. The failures are asserted together at the end, so one
 * run shows many bad cases.
 */
using RamenStall.Engine;

namespace RamenStall.Tests;

/// <summary>
/// Every table and language file of the game, spoiled a few hundred ways each from a seeded
/// generator and read from disk by its real reader: nothing throws or hangs, whatever the reader
/// logs names the file it read, and an emptied or missing file is always reported.
/// </summary>
[Collection(GameDataCollection.Name)]
public sealed class ContentFuzzTests : IDisposable
{
    private const int CasesPerFile = 300;

    /// <summary>
    /// Maps a resource path, without its extension, to the method that reads it. The keys also
    /// serve as the theory's cases and as the list of files to copy, so a new table needs only an
    /// entry here.
    /// </summary>
    private static readonly Dictionary<string, Action<Resources>> Readers = new()
    {
        [CatalogueTables.DrinkListPath] = CatalogueTables.DrinkListDataRead,
        [CatalogueTables.CustomerPath] = CatalogueTables.GuestListDataRead,
        [CatalogueTables.RamenListPath] = CatalogueTables.RamenListdataRead,
        [CatalogueTables.FoodCostPath] = CatalogueTables.FoodCostDataRead,
        [LevelTables.LevelBtnPosPath] = LevelTables.LevelBtnPosition,
        [LevelTables.NoodleViewPath] = LevelTables.LevelNoodleviewDataRead,
        [LevelTables.LevelScorePath] = LevelTables.LevelScoreNumber,
        [LevelTables.FoodPosInBowlPath] = LevelTables.FoodOnBowlData,
        [LevelTables.FoodOnWorkBenchPath] = LevelTables.LevelFoodBtnViewData,
        [LevelTables.RamenFoodListPath] = LevelTables.NoodleInFoodData,
        [LanguageTexts.FilePath(0)] = LanguageTexts.LanguageDataRead,
        [LanguageTexts.FilePath(1)] = LanguageTexts.LanguageDataRead,
        [LanguageTexts.FilePath(2)] = LanguageTexts.LanguageDataRead,
    };

    // The messages the tables' own rules fix word for word; the next line names the file.
    private static readonly string[] FixedTexts = [LevelTables.FoodOnBowlMismatch, LevelTables.WorkBenchMismatch, LevelTables.RamenFoodListMismatch];

    private readonly string _root = Directory.CreateTempSubdirectory("ramen-fuzz-").FullName;

    public ContentFuzzTests()
    {
        GameData.Reset();
        string data = Path.Combine(_root, "Data");
        Directory.CreateDirectory(data);
        // File.Copy creates no folders, so Data has to exist before this loop.
        foreach (string path in Readers.Keys)
            File.Copy(RealFile(path), Path.Combine(_root, path + ".txt"));
    }

    public static TheoryData<string> Files => new(Readers.Keys);

    [Theory]
    [MemberData(nameof(Files))]
    public async Task Spoiled_files_never_escape_their_reader_and_every_complaint_names_the_file(string path)
    {
        byte[] original = File.ReadAllBytes(RealFile(path));
        string target = Path.Combine(_root, path + ".txt");
        var resources = new Resources(_root);
        var log = new MemoryLogSink();
        var failures = new List<string>();
        // Computed by hand because string.GetHashCode differs between processes; this seed stays
        // the same, so a failing case can be repeated. For "ab" it gives (17 * 31 + 97) * 31 + 98
        // = 19442.
        int seed = path.Aggregate(17, (h, c) => h * 31 + c);
        var rng = new Random(seed);
        string current = "";

        void Check(string what, bool mustComplain)
        {
            current = what;
            log.Lines.Clear();
            try
            {
                Readers[path](resources);
            }
            catch (Exception e)
            {
                failures.Add($"{what}: {e.GetType().Name}: {e.Message}");
                return;
            }
            var lines = log.Lines.Select(l => l.Message).ToList();
            for (int i = 0; i < lines.Count; i++)
            {
                // A fixed text carries no path, so it passes only when the very next line names
                // the file; as the last line it counts as a failure.
                bool fixedText = FixedTexts.Contains(lines[i]) && i + 1 < lines.Count && lines[i + 1].Contains(path, StringComparison.Ordinal);
                if (!fixedText && !lines[i].Contains(path, StringComparison.Ordinal))
                    failures.Add($"{what}: logged \"{lines[i]}\", which does not name {path}");
            }
            if (mustComplain && lines.Count == 0)
                failures.Add($"{what}: nothing logged");
        }

        Log.Attach(log);
        // Runs on another thread so that a reader stuck in a loop can be timed out; an assertion
        // failing inside comes back through the await.
        Task run = Task.Run(() =>
        {
            Check("the real file", mustComplain: false);
            // Stricter than Check: the unspoiled file may log nothing, not even a line that names
            // it.
            Assert.Empty(log.Lines);
            for (int i = 0; i < CasesPerFile; i++)
            {
                var (bytes, what) = TextMutator.Mutate(original, rng);
                File.WriteAllBytes(target, bytes);
                // Judged from the decoded text, so a file holding only a byte order mark is blank
                // too.
                bool blank = string.IsNullOrWhiteSpace(File.ReadAllText(target));
                Check($"case {i} (seed {seed}): {what}", mustComplain: blank);
            }
            File.Delete(target);
            Check("file missing", mustComplain: true);
        });
        try
        {
            await run.WaitAsync(TimeSpan.FromSeconds(60));
        }
        catch (TimeoutException)
        {
            // Check sets current before each read, so it names the case that hung.
            Assert.Fail($"{path}: the reader did not finish {current}");
        }
        finally
        {
            Log.Detach(log);
        }
        Assert.True(failures.Count == 0, $"{failures.Count} case(s) of {path} failed:\n" + string.Join('\n', failures.Take(40)));
    }

    private static string RealFile(string path) => Path.Combine(ContentFixture.RepositoryAssets().Root, path + ".txt");

    public void Dispose()
    {
        GameData.Reset();
        Directory.Delete(_root, recursive: true);
    }
}
