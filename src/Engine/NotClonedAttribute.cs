namespace RamenStall.Engine;

/// <summary>
/// A component field that a clone does not copy: the copy keeps the value a freshly made component
/// has (its initialiser's, else the default). For runtime state of a type a clone could only share
/// (a queue, a dictionary, a handle): mark it and fill it in Awake or Start. <c>[NonSerialized]</c>
/// means the same.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute
{
}
