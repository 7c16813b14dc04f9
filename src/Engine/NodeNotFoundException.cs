namespace RamenStall.Engine;

/// <summary>A checked lookup (<see cref="Node.Require(string)"/>, <see cref="Scene.Require(string)"/>)
/// found nothing; the message names the path and the scene.</summary>
public sealed class NodeNotFoundException : InvalidOperationException
{
    public NodeNotFoundException(string message)
        : base(message)
    {
    }

    internal static string SceneName(Scene? scene) => scene == null ? "no scene" : $"scene '{scene.Name}'";
}
