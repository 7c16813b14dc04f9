using RamenStall.App;
using RamenStall.Engine;
using RamenStall.Kitchen;
using RamenStall.Save;
using RamenStall.State;

namespace RamenStall.Bot;

/// <summary>
/// The promises that hold after every frame of any play, checked by the monkey on the game's own
/// types, so a rename breaks the build rather than quietly switching a check off.
/// <see cref="Check"/> returns the first broken promise, or null.
/// </summary>
internal sealed class MonkeyWatch : IDisposable
{
    /// <summary>
    /// A scene may grow to this many times the nodes it opened with (dialogs are built when first
    /// opened), and at least <see cref="NodeSlack"/> more, before it counts as leaking.
    /// </summary>
    public const int NodeGrowth = 8;

    public const int NodeSlack = 5000;

    private readonly string _saveFile;
    private readonly ErrorLogSink _errors;
    private readonly int[] _bestStars = new int[GameData.LevelCount];
    private int _lastLevel;
    private bool _saved;
    private Scene? _scene;
    private int _openingNodes;

    public MonkeyWatch(GameHost host, string saveFile, ErrorLogSink errors)
    {
        Host = host;
        _saveFile = saveFile;
        _errors = errors;
        SaveStore.Saved += OnSaved;
    }

    public void Dispose() => SaveStore.Saved -= OnSaved;

    private void OnSaved() => _saved = true;

    /// <summary>The running game; a new one after each restart.</summary>
    public GameHost Host { get; set; }

    /// <summary>The most nodes any scene held, by scene name.</summary>
    public Dictionary<string, int> MostNodes { get; } = new();

    /// <summary>The frames played in each scene, by scene name.</summary>
    public Dictionary<string, long> Frames { get; } = new();

    public string? Check()
    {
        if (Host.ErrorCount > 0)
            return $"no exception escapes a frame: {Host.LastError?.GetType().Name}: {Host.LastError?.Message}";
        if (_errors.Count > 0)
            return $"nothing logs an error: {_errors.First}";
        Scene? scene = Host.CurrentScene;
        if (scene == null)
            return "a scene is open";
        return Progress() ?? Nodes(scene) ?? Save();
    }

    private string? Progress()
    {
        if (GameData.PowerCount > GameData.FullPower)
            return $"energy stays at most {GameData.FullPower}: PowerCount is {GameData.PowerCount}";
        int[] stars = GameData.LevelStars;
        for (int i = 0; i < stars.Length && i < _bestStars.Length; i++)
        {
            if (stars[i] is < 0 or > 3)
                return $"stars stay within 0-3: LevelStars[{i}] is {stars[i]}";
            if (stars[i] < _bestStars[i])
                return $"stars never fall: LevelStars[{i}] fell from {_bestStars[i]} to {stars[i]}";
            _bestStars[i] = stars[i];
        }
        int last = GameData.LastLevelIndex;
        if (last is < 1 or > GameData.LevelCount + 1)
            return $"the newest level stays within 1-{GameData.LevelCount + 1}: LastLevelIndex is {last}";
        if (last < _lastLevel)
            return $"the newest level never falls: LastLevelIndex fell from {_lastLevel} to {last}";
        _lastLevel = last;

        // The start screen has just read the save, and nothing there changes the stars.
        if (Host.CurrentScene?.Name == GameWiring.StartScene)
        {
            int sum = 0;
            for (int i = 0; i < Math.Min(last, stars.Length); i++)
                sum += stars[i];
            if (GameData.TotalStarCount != sum)
                return $"the star total matches the stars after a read: TotalStarCount is {GameData.TotalStarCount}, the unlocked levels hold {sum}";
        }
        return null;
    }

    private string? Nodes(Scene scene)
    {
        int nodes = 0;
        string? broken = null;
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
            Walk(roots[i], ref nodes, ref broken);
        if (broken != null)
            return broken;
        if (scene != _scene)
        {
            _scene = scene;
            _openingNodes = nodes;
        }
        MostNodes[scene.Name] = Math.Max(MostNodes.GetValueOrDefault(scene.Name), nodes);
        Frames[scene.Name] = Frames.GetValueOrDefault(scene.Name) + 1;
        int limit = Math.Max(_openingNodes * NodeGrowth, _openingNodes + NodeSlack);
        return nodes > limit ? $"a scene's node count stays bounded: {scene.Name} holds {nodes} nodes, it opened with {_openingNodes}" : null;
    }

    /// <summary>Every taken place holds a customer still at the counter, so the count of customers is the count of real ones.</summary>
    private static string? SeatedCustomers(Counter counter)
    {
        for (int place = 0; place < Counter.Places; place++)
        {
            if (counter.IsTaken(place) && counter.At(place) is not { IsDestroyed: false })
                return $"every taken place holds a customer: place {place} is taken by {(counter.At(place) == null ? "nobody" : "a customer that is gone")}";
        }
        return null;
    }

    private void Walk(Node node, ref int nodes, ref string? broken)
    {
        nodes++;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c is FoodBtnScript { count: < 0 } stock)
                broken ??= $"no stock falls below 0: {node.PathFromRoot} has {stock.count} portions";
            if (c is GameSceneController kitchen && SeatedCustomers(kitchen.Counter) is string seats)
                broken ??= seats;
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            Walk(children[i], ref nodes, ref broken);
    }

    private string? Save()
    {
        if (!_saved)
            return null;
        _saved = false;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(_saveFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"every save written can be read: {e.Message}";
        }
        return SaveFileReader.TryRead(bytes, out _, out string reason) ? null : $"every save written decodes: {reason}";
    }
}
