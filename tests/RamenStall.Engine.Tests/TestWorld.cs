using RamenStall.Engine;

namespace RamenStall.Engine.Tests;

/// <summary>A headless host on a temporary assets folder; files can be dropped in per test.</summary>
public sealed class TestWorld : IDisposable
{
    public TestWorld()
    {
        Root = Directory.CreateTempSubdirectory("ramen-engine-").FullName;
        Resources = new Resources(Root);
        Host = new HeadlessHost(Resources) { ThrowOnError = true };
        Scene = Host.OpenEmptyScene();
    }

    public string Root { get; }
    public Resources Resources { get; }
    public HeadlessHost Host { get; }
    public Scene Scene { get; private set; }

    public void Write(string relativePath, string text)
    {
        string file = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    public Scene Open(string name) => Scene = Host.OpenScene(name);

    /// <summary>A world with one scene file, opened; the test components are known to scene files.</summary>
    public static TestWorld WithScene(string name, string json)
    {
        TypeRegistry.Register(typeof(TestWorld).Assembly);
        var w = new TestWorld();
        w.Write($"Scenes/{name}.json", json);
        w.Open(name);
        return w;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
