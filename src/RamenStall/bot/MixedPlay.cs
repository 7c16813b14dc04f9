using System.Globalization;
using System.Numerics;
using RamenStall.Engine;
using RamenStall.State;

namespace RamenStall.Bot;

/// <summary>
/// The sensible half of the monkey's mixed play: the guide's pointer followed, in a running kitchen the autoplayer's next tap
/// (most turns; a level a stray tap paused goes on), on the result dialog the next level or a replay, on the map the newest level
/// open and its start button, on the start screen the start button. Each choice is script lines,
/// so a mixed run replays like any other; when it has nothing sensible to do, the monkey's random
/// hand plays.
/// </summary>
internal sealed class MixedPlay(int seed)
{
    private Scene? _kitchen;
    private AutoPlayer? _bot;

    /// <summary>The next lines to play, or null to let the random hand choose.</summary>
    public string[]? Next(HeadlessHost host, Random rng)
    {
        Scene? scene = host.CurrentScene;
        if (scene == null)
            return null;
        // The guide points at one control and lets nothing else through: follow it.
        if (Handler(scene, "OnTutBtnMethod") is Node guide && rng.NextDouble() < 0.8)
            return Tap(scene, guide, rng);
        switch (scene.Name)
        {
            case "GameScene":
                return Kitchen(host, scene, rng);
            case "LevelScene" when rng.NextDouble() < 0.6:
                if (scene.FindPreferActive("**/StartLevelPanel") is { ActiveInHierarchy: true } panel)
                    return Tap(scene, panel.Find("**/StartBtn"), rng);
                return Tap(scene, NewestLevel(scene), rng);
            case "MenuScene" when rng.NextDouble() < 0.8:
                return Tap(scene, scene.Find("**/StartBtn"), rng);
            default:
                return null;
        }
    }

    private string[]? Kitchen(HeadlessHost host, Scene scene, Random rng)
    {
        if (scene != _kitchen)
        {
            _kitchen = scene;
            int level = GameData.LevelIndex;
            _bot = level is >= 1 and <= GameData.LevelCount ? AutoPlayer.Watching(host, BotSkill.Expert, seed, level) : null;
        }
        if (scene.FindPreferActive("**/CompletePanel") is { ActiveInHierarchy: true } result)
        {
            if (rng.NextDouble() >= 0.8)
                return null;
            Node? next = result.Find("**/NextLevelBtn") is { ActiveInHierarchy: true } n ? n : result.Find("**/ReplayBtn");
            return Tap(scene, next, rng);
        }
        if (_bot == null || rng.NextDouble() >= Monkey.BotShare)
            return null;
        // A stray tap paused the level: a player carries on.
        if (Handler(scene, "OnContinueBtnClick") is Node resume)
            return Tap(scene, resume, rng);
        if (_bot.NextTap() is not Vector2 at)
            return ["frames 6"];
        // As the bot plays on its own: the tap it chose at once, then its pause.
        return [Point("tapat", at), Frames(_bot.Gap())];
    }

    /// <summary>A shown button that sends <paramref name="handler"/>, or null.</summary>
    private static Node? Handler(Scene scene, string handler) =>
        scene.FindComponents<ButtonScript>().FirstOrDefault(b => b.FunctionName == handler && b.Node.ActiveInHierarchy)?.Node;

    /// <summary>The open level button with the highest number that a tap reaches now.</summary>
    private static Node? NewestLevel(Scene scene)
    {
        Node? best = null;
        int bestLevel = 0;
        foreach (ButtonScript b in scene.FindComponents<ButtonScript>())
        {
            if (b.FunctionName != "LevelBtnClick" || b.LevelIndex <= bestLevel || !b.Node.ActiveInHierarchy || !Reachable(scene, b.Node))
                continue;
            best = b.Node;
            bestLevel = b.LevelIndex;
        }
        return best;
    }

    private static string[]? Tap(Scene scene, Node? node, Random rng)
    {
        if (node == null || !node.ActiveInHierarchy || !Reachable(scene, node))
            return null;
        Vector3 c = node.WorldPosition;
        return [$"frames {rng.Next(10, 40)}", Point("tapat", new Vector2(c.X, c.Y))];
    }

    private static bool Reachable(Scene scene, Node node)
    {
        Vector3 c = node.WorldPosition;
        Node? hit = HitTest.TopTarget(scene, new Vector2(c.X, c.Y));
        return hit != null && (hit == node || hit.IsDescendantOf(node) || node.IsDescendantOf(hit));
    }

    private static string Frames(float seconds) => "frames " + Math.Max(1, (int)MathF.Round(seconds * 60)).ToString(CultureInfo.InvariantCulture);

    private static string Point(string command, Vector2 at) =>
        string.Create(CultureInfo.InvariantCulture, $"{command} {at.X:F1} {at.Y:F1}");
}
