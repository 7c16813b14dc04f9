using BenchmarkDotNet.Attributes;
using RamenStall.Engine;

namespace RamenStall.Bench;

/// <summary>
/// The collection book on its longest tab, headless: all 82 ramen discovered, each row with its
/// picture, name, rewards and claim button. One frame with the book open while the list glides
/// (frame run and draw-list build; compare with MapBenchmarks.MapFrame under it), and one rebuild of
/// the ramen tab, what a tap on the tab costs.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class CollectionBookBenchmarks
{
    private static readonly DateTime Now = new(2026, 12, 23, 18, 30, 0);
    private HeadlessHost _host = null!;
    private AchievementDlgController _book = null!;
    private ScrollView _view = null!;

    [GlobalSetup]
    public void Setup()
    {
        Resources resources = BenchWorld.ReadNewPlayer("book");
        Platform.LocalNow = () => Now;
        GameData.LastLevelIndex = 37;
        GameData.TutorialText.AddRange(["Welcome", "FirstBtn", "LevelStartBtn", "AchieveClaim"]);
        Array.Fill(GameData.UpgradeRamenFlag, true);
        GameData.AchievementPanelFlag = true;
        _host = new HeadlessHost(resources);
        _host.OpenScene("LevelScene");
        _host.RunFrames(30);
        Scene scene = _host.CurrentScene!;
        _book = scene.Find("**/AchievementPan")?.GetComponent<AchievementDlgController>()
            ?? throw new InvalidOperationException("the collection book is missing");
        if (_host.ErrorCount > 0 || scene.Find("**/Ach_81") == null)
            throw new InvalidOperationException("the collection book did not open on its ramen tab");
        _view = scene.Find("**/AchievementPan/A_content")!.GetComponent<ScrollView>()!;
    }

    [Benchmark]
    public int BookFrame()
    {
        // Keep the list moving as a flick would, up and down the middle of the tab.
        Node list = _view.Content!;
        list.LocalPosition = new System.Numerics.Vector3(0, _host.FrameCount % 600 * 10 - 3000, 0);
        _host.Step();
        _host.DrawList.Build(_host.CurrentScene);
        return _host.DrawList.Count;
    }

    [Benchmark]
    public int RamenTabBuild()
    {
        _book.InitDlg();
        return _book.m_TabContent!.ChildCount;
    }
}
