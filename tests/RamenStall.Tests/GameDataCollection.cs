namespace RamenStall.Tests;

/// <summary>
/// GameData is one static store: every test that touches it joins this collection, so they run one
/// after another, and starts from <see cref="GameData.Reset"/>.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameDataCollection
{
    public const string Name = "GameData";
}
