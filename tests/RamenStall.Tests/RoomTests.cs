using System.Text.RegularExpressions;

namespace RamenStall.Tests;

/// <summary>
/// The game's rooms are namespaces the compiler sees, one per folder; these keep the arrows between
/// them pointing one way, so a screen never reaches into another screen and the overlay never
/// learns the kitchen it teaches.
/// </summary>
public sealed partial class RoomTests
{
    private static readonly string GameSource = Path.Combine(ContentFixture.RepoRoot() ?? throw new InvalidOperationException("the tests run outside the repository"), "src", "RamenStall");

    public static TheoryData<string, string> ForbiddenArrows => new()
    {
        { "kitchen", "Map" },
        { "map", "Kitchen" },
        { "tutorial", "Kitchen" },
        { "tutorial", "Map" },
        { "state", "App" },
        { "state", "Save" },
        { "state", "Kitchen" },
        { "state", "Map" },
        { "ui", "Kitchen" },
        { "ui", "Map" },
        { "save", "Kitchen" },
        { "save", "Map" },
        // Keys play every screen by the taps a pointer makes: they know node names, never a
        // screen's code, and no screen knows them.
        { "keys", "Kitchen" },
        { "keys", "Map" },
        { "keys", "Tutorial" },
        { "keys", "App" },
        { "kitchen", "Keys" },
        { "map", "Keys" },
        { "tutorial", "Keys" },
        { "state", "Keys" },
        { "ui", "Keys" },
        { "save", "Keys" },
    };

    [Theory]
    [MemberData(nameof(ForbiddenArrows))]
    public void A_room_never_names_a_room_it_must_not_know(string folder, string room)
    {
        var offenders = new List<string>();
        foreach (string file in Directory.EnumerateFiles(Path.Combine(GameSource, folder), "*.cs"))
        {
            string text = File.ReadAllText(file);
            if (text.Contains($"RamenStall.{room};", StringComparison.Ordinal) || text.Contains($"RamenStall.{room}.", StringComparison.Ordinal))
                offenders.Add(Path.GetFileName(file));
        }
        Assert.True(offenders.Count == 0, $"{folder}/ names RamenStall.{room} in: {string.Join(", ", offenders)}");
    }

    [Fact]
    public void Every_folder_is_its_own_namespace_and_no_game_file_hides_a_room_behind_a_global_using()
    {
        var wrong = new List<string>();
        foreach (string file in Directory.EnumerateFiles(GameSource, "*.cs", SearchOption.AllDirectories))
        {
            string rel = Path.GetRelativePath(GameSource, file);
            if (rel.StartsWith("obj", StringComparison.Ordinal) || rel.StartsWith("bin", StringComparison.Ordinal))
                continue;
            string text = File.ReadAllText(file);
            string folder = Path.GetDirectoryName(rel) ?? "";
            string expected = folder.Length == 0 ? "RamenStall" : "RamenStall." + char.ToUpperInvariant(folder[0]) + folder[1..];
            if (!Regex.IsMatch(text, $@"^namespace {Regex.Escape(expected)};", RegexOptions.Multiline))
                wrong.Add($"{rel}: not in namespace {expected}");
            if (Regex.IsMatch(text, @"^global using RamenStall\.", RegexOptions.Multiline))
                wrong.Add($"{rel}: a global using of a room");
            // A required call is a real call: a partial method without a body compiles away silently.
            if (PartialVoid().IsMatch(text))
                wrong.Add($"{rel}: a partial void method");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [GeneratedRegex(@"\bpartial void\b")]
    private static partial Regex PartialVoid();
}
