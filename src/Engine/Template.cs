namespace RamenStall.Engine;

/// <summary>A node tree loaded once from a template file and copied on every instantiation.</summary>
[SharedAsset]
public sealed class Template
{
    private readonly Node _prototype;

    internal Template(string path, Node prototype)
    {
        Path = path;
        _prototype = prototype;
    }

    public string Path { get; }

    /// <summary>The tree every copy is made from (read only: pictures a scene may show).</summary>
    internal Node Prototype => _prototype;

    /// <summary>A fresh copy under <paramref name="parent"/>; its behaviours wake when the parent is
    /// active in a scene.</summary>
    public Node Instantiate(Node? parent = null) => _prototype.Clone(parent);
}
