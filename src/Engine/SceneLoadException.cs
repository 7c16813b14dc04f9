namespace RamenStall.Engine;

/// <summary>A scene, template or animation file that cannot be built, with the file, node and problem.</summary>
public sealed class SceneLoadException : Exception
{
    public SceneLoadException(string message)
        : base(message)
    {
    }

    public SceneLoadException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
