namespace RamenStall.Engine;

/// <summary>
/// Marks a class whose instances are loaded, unchanging data (a sprite, a sound, an animation set,
/// a template): a clone shares them with its original by design.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SharedAssetAttribute : Attribute
{
}
