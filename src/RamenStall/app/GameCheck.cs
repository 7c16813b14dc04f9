/*
 * Checks the game's assets and content without playing, giving its result as text lines and a
 * number. Run prints what Problems gathers. Problems lists the files of one kind through
 * ResourcePaths, puts them through the loader or file check for that kind, and hands the node
 * trees of templates and scenes to CheckHandlers. One shared list collects the returned reasons,
 * the messages of SceneLoadException and the warnings caught by a log sink that is attached while
 * the files load.
 */
using RamenStall.Content;
using RamenStall.Engine;
using RamenStall.State;

namespace RamenStall.App;

/// <summary>
/// --check-content: loads every scene, template, animation set and sprite sheet under the assets
/// folder, and every content table and language file, through the real readers, checks that every
/// asset the game's code names is there (<see cref="AssetNames"/>), and reports every problem, one
/// a line.
/// </summary>
public static class GameCheck
{
    /// <summary>
    /// The result is 1 however many problems there are, so the count is found only in the last
    /// printed line.
    /// </summary>
    public static int Run(Resources resources, TextWriter output)
    {
        List<string> problems = Problems(resources);
        foreach (string p in problems)
            output.WriteLine(p);
        output.WriteLine(problems.Count == 0 ? "content ok" : $"{problems.Count} problem(s)");
        return problems.Count == 0 ? 0 : 1;
    }

    public static List<string> Problems(Resources resources)
    {
        var problems = new List<string>();
        // Loading can log a warning instead of throwing, so the sink has to be attached before the
        // first load or that warning would be missing from the report.
        var log = new MemoryLogSink();
        Log.Attach(log);
        try
        {
            foreach (string path in ResourcePaths(resources, "Image", ".json").Concat(ResourcePaths(resources, "numFont", ".json")))
            {
                if (resources.LoadSheet(path).Length == 0)
                    problems.Add($"{path}.json: sheet has no sprites");
            }
            // The file checks return null for a good file and a reason otherwise, so the "is
            // string" pattern both tests and names the reason.
            foreach (string folder in new[] { "Image", "numFont" })
                foreach (string path in ResourcePaths(resources, folder, ".png"))
                    if (AssetFiles.PngProblem(resources.FilePath(path, ".png")!) is string why)
                        problems.Add($"{path}.png: {why}");
            foreach (string path in ResourcePaths(resources, "sound", ".wav"))
                if (AssetFiles.WavProblem(resources.FilePath(path, ".wav")!) is string why)
                    problems.Add($"{path}.wav: {why}");
            foreach (string path in ResourcePaths(resources, "sound", ".ogg"))
                if (AssetFiles.OggProblem(resources.FilePath(path, ".ogg")!) is string why)
                    problems.Add($"{path}.ogg: {why}");
            foreach (string path in ResourcePaths(resources, "Prefabs", ".json"))
            {
                // The try sits inside the loop: a broken template adds its message and the
                // remaining ones are still checked. Animation sets and scenes below work the same
                // way.
                try
                {
                    // Handlers are looked up on real components, so the template is instantiated
                    // first and its one root is passed as a list.
                    if (resources.LoadTemplate(path) is Template template)
                        CheckHandlers(resources, path + ".json", [template.Instantiate()], problems);
                    else
                        problems.Add($"{path}.json: template did not load");
                }
                catch (SceneLoadException e)
                {
                    problems.Add(e.Message);
                }
            }
            foreach (string path in ResourcePaths(resources, "Anim", ".json"))
            {
                try
                {
                    if (resources.LoadAnimationSet(path) == null)
                        problems.Add($"{path}.json: animation set did not load");
                }
                catch (SceneLoadException e)
                {
                    problems.Add(e.Message);
                }
            }
            foreach (string path in ResourcePaths(resources, "Scenes", ".json"))
            {
                // BuildScene gets the name without the folder, while LoadText needs the whole
                // resource path: "Scenes/MenuScene" gives "MenuScene".
                string name = path["Scenes/".Length..];
                try
                {
                    Scene scene = SceneLoader.BuildScene(resources, name, resources.LoadText(path) ?? "", new ManualClock());
                    CheckHandlers(resources, path + ".json", scene.Roots, problems);
                }
                catch (SceneLoadException e)
                {
                    problems.Add(e.Message);
                }
            }
        }
        finally
        {
            // The sink is detached even when an exception other than SceneLoadException escapes,
            // so it does not stay on the shared Log after the check.
            Log.Detach(log);
        }
        // Read after the detach, so these are the lines logged during loading, and they follow the
        // file problems in the report. Levels below Warning are dropped. The two checks that
        // follow report through the lists they return, not through this sink.
        foreach ((LogLevel level, string message) in log.Lines)
            if (level >= LogLevel.Warning)
                problems.Add(message);
        problems.AddRange(ContentCheck.Run(resources));
        problems.AddRange(AssetNames.Missing(resources));
        return problems;
    }

    /// <summary>
    /// Button handlers and animation events must name a method that a component of the receiving
    /// node has: a misspelt name is otherwise a button that silently does nothing.
    /// </summary>
    private static void CheckHandlers(Resources resources, string file, IEnumerable<Node> roots, List<string> problems)
    {
        // Visits a node before its children, adding to the list and file name captured from the
        // enclosing method.
        void Walk(Node node)
        {
            foreach (Component c in node.Components)
            {
                // The receiver is the node in the button's Parent, not the node being walked. A
                // button with an empty FunctionName or no Parent is passed over.
                if (c is ButtonScript { FunctionName.Length: > 0, Parent: Node target } button
                    && !target.HasReceiver(button.FunctionName, typeof(ButtonScript)))
                    problems.Add($"{file}: node {node.PathFromRoot}: ButtonScript.FunctionName {button.FunctionName}: no component of {target.PathFromRoot} has that method");
                if (c is AnimationPlayer player)
                {
                    // The sets are loaded before Clips is read. Unlike a button's handler, an
                    // animation event is looked up on the player's own node, with a string
                    // parameter when it carries an argument and with no parameter type when it
                    // does not.
                    player.LoadSets(resources);
                    foreach (AnimationClip clip in player.Clips)
                        foreach (AnimationEvent e in clip.Events)
                            if (!node.HasReceiver(e.Method, e.Argument == null ? null : typeof(string)))
                                problems.Add($"{file}: node {node.PathFromRoot}: animation event {e.Method} (clip {clip.Name}): no component of {node.PathFromRoot} has that method");
                }
            }
            foreach (Node child in node.Children)
                Walk(child);
        }
        foreach (Node root in roots)
            Walk(root);
    }

    /// <summary>Resource paths (no extension, '/' separated) of the files of one kind under a folder.</summary>
    public static IEnumerable<string> ResourcePaths(Resources resources, string folder, string extension)
    {
        string dir = Path.Combine(resources.Root, folder);
        // A folder that does not exist yields no paths and is not an error. As this is an
        // iterator, the test runs when the caller starts enumerating.
        if (!Directory.Exists(dir))
            yield break;
        // Ordinal order keeps the report in the same order whatever order the file system lists
        // files in.
        foreach (string f in Directory.EnumerateFiles(dir, "*" + extension, SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            // With extension ".png", the file Image/ui/a.png under the root becomes "Image/ui/a";
            // backslashes are turned round first so that paths look alike on all systems.
            string rel = Path.GetRelativePath(resources.Root, f).Replace('\\', '/');
            yield return rel[..^extension.Length];
        }
    }
}
