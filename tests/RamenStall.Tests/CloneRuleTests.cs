using RamenStall.Engine;

namespace RamenStall.Tests;

public class CloneRuleTests
{
    // Scene files are checked when they load; this also covers components only ever made in code
    // and then cloned (a flying copy, a spawned customer), which would otherwise fail at the clone.
    [Fact]
    public void Every_component_of_the_engine_and_the_game_can_be_cloned()
    {
        string[] refused = new[] { typeof(Node).Assembly, typeof(ButtonScript).Assembly }
            .SelectMany(a => a.GetTypes())
            .Where(t => typeof(Component).IsAssignableFrom(t) && !t.IsAbstract && !t.IsGenericTypeDefinition)
            .Select(TypeRegistry.CloneRefusal)
            .OfType<string>()
            .ToArray();
        Assert.Empty(refused);
    }
}
