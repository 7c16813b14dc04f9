/*
 * Turns scene and template JSON into node trees in two passes. The first builds nodes and
 * components recursively, through BuildEntry, BuildNode and BuildComponent, and sets plain fields
 * at once; fields that point at nodes or components are queued in the Context. The second,
 * ResolveReferences, runs when the tree is complete, so a reference may name a node written later
 * in the file. After that CheckCloneable refuses components that could not be copied. A node that
 * names a template gets an instance from Resources, which calls back into BuildTemplate for a file
 * not loaded yet.
 */
using System.Numerics;
using System.Reflection;
using System.Text.Json;

namespace RamenStall.Engine;

/// <summary>
/// Builds node trees from scene and template files. A scene file is <c>{"roots": [node, …]}</c>;
/// a template file is one node. A node is
/// <c>{"name", "active", "pos": [x, y(, z)], "scale": [x, y(, z)] or n, "size": [w, h],
/// "blocker": true, "template": "Prefabs/X", "components": [{"type": "Image", "Sprite": "…", …}],
/// "children": […], "repeat": {"from": a, "to": b, "step": [dx, dy]}}</c>.
/// References to nodes and components are "@path": from the scene's roots, or in a template from
/// its root ("@" alone is the root); "@path:Type" picks a component of that type. An entry with
/// "repeat" stands for one node per counter value, "{i}" in its strings replaced by the counter.
/// Every problem is reported as one <see cref="SceneLoadException"/> naming the file, the node
/// path and the problem. assets/Scenes/README.md is the authors' guide.
/// </summary>
public static class SceneLoader
{
    /// <summary>
    /// Other keys are refused, so a misspelt one stops the load instead of being ignored. "comment"
    /// is accepted but not read.
    /// </summary>
    private static readonly HashSet<string> NodeKeys = new(StringComparer.Ordinal)
    {
        "name", "active", "pos", "scale", "size", "blocker", "template", "components", "children", "comment", "repeat",
    };

    /// <summary>
    /// A node or component field waiting for the second pass, with the names its error message will
    /// need.
    /// </summary>
    private sealed class Pending
    {
        public required Component Target;
        public required MemberInfo Member;
        public required JsonElement Value;
        public required string NodePath;
        public required string TypeName;
    }

    /// <summary>
    /// The state of one build, passed down the recursion. A template loaded on the way gets a
    /// Context of its own, so its references are resolved inside its own tree and not in the file
    /// that uses it.
    /// </summary>
    private sealed class Context
    {
        public required string File;
        public required Resources Resources;
        public readonly List<Pending> References = new();
        /// <summary>
        /// Finds nothing until the builder replaces it, which must happen after the nodes exist and
        /// before ResolveReferences runs.
        /// </summary>
        public Func<string, Node?> Resolve = _ => null;
        private readonly HashSet<string> _ambiguous = new(StringComparer.Ordinal);

        public void ReportAmbiguous(string path, IReadOnlyList<Node> candidates, Node chosen)
        {
            // The set keeps this to one warning per path in a build, even when several fields use
            // the same path.
            if (_ambiguous.Add(path))
                Log.Warning($"{File}: '@{path}' matches {candidates.Count} nodes: {string.Join(", ", candidates.Select(n => n.PathFromRoot))}; using {chosen.PathFromRoot}");
        }
    }

    /// <summary>
    /// Whether <paramref name="name"/> is a scene's name ("LevelScene"): letters, digits and
    /// underscores, never a path, so a name from a command line or a script only ever opens a file
    /// of the assets' Scenes folder.
    /// </summary>
    public static bool IsSceneName(string name) =>
        name.Length is > 0 and <= 64 && name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');

    /// <summary>Builds a scene from its file's text; behaviours wake when the host adds it.</summary>
    public static Scene BuildScene(Resources resources, string name, string json, IClock clock)
    {
        string file = $"Scenes/{name}.json";
        var ctx = new Context { File = file, Resources = resources };
        var scene = new Scene(name, clock);
        var roots = new List<Node>();
        JsonDocument doc = Parse(file, json);
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("roots", out JsonElement rootsJson) || rootsJson.ValueKind != JsonValueKind.Array)
                throw new SceneLoadException($"{file}: expected an object with a \"roots\" list");
            // Roots are built without a parent, and a repeated entry adds several of them to the
            // list.
            foreach (JsonElement n in rootsJson.EnumerateArray())
                roots.AddRange(BuildEntry(ctx, n, null, ""));
            // The list of roots is searched directly, since the nodes do not belong to the scene
            // yet.
            ctx.Resolve = path => NodePath.FindFromRoots(roots, path, preferActive: false, ctx.ReportAmbiguous);
            ResolveReferences(ctx);
        }
        foreach (Node r in roots)
            CheckCloneable(ctx, r);
        // Roots go straight into the list because Scene.AddRoot would wake behaviours now, before
        // the host is set; Scene.Begin wakes them later.
        foreach (Node r in roots)
            scene.RootList.Add(r);
        foreach (Node r in roots)
            r._scene = scene;
        return scene;
    }

    /// <summary>Builds a template's prototype tree (not in any scene).</summary>
    public static Node BuildTemplate(Resources resources, string path, string json)
    {
        string file = path + ".json";
        var ctx = new Context { File = file, Resources = resources };
        JsonDocument doc = Parse(file, json);
        using (doc)
        {
            Node root = BuildNode(ctx, doc.RootElement, null, "");
            // An empty path is the template's root itself, which is how "@" alone works; other
            // paths are searched from that root.
            ctx.Resolve = p => p.Length == 0 ? root : NodePath.Find(root, p, ctx.ReportAmbiguous);
            ResolveReferences(ctx);
            CheckCloneable(ctx, root);
            return root;
        }
    }

    // Templates are cloned on every use and scene nodes may be: a field that a copy would share
    // with its original is refused here, where the file is named, not at the first clone.
    private static void CheckCloneable(Context ctx, Node node)
    {
        foreach (Component c in node.Components)
            if (NodeCloner.Refusal(c.GetType()) is string refusal)
                throw new SceneLoadException($"{ctx.File}: node {node.PathFromRoot}: {refusal}");
        foreach (Node child in node.Children)
            CheckCloneable(ctx, child);
    }

    private static JsonDocument Parse(string file, string json)
    {
        try
        {
            return JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            // The reader counts lines and bytes from zero, so one is added to match what an editor
            // shows.
            throw new SceneLoadException($"{file}: not valid JSON (line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1})");
        }
    }

    private static Node BuildNode(Context ctx, JsonElement json, Node? parent, string parentPath, bool repeated = false)
    {
        if (json.ValueKind != JsonValueKind.Object)
            throw new SceneLoadException($"{ctx.File}: under '{parentPath}': a node must be an object");
        // A node without a name, or with a null one, is called "Node", here and in the paths of
        // error messages.
        string name = json.TryGetProperty("name", out JsonElement nameJson) ? nameJson.GetString() ?? "Node" : "Node";
        string path = parentPath.Length == 0 ? name : parentPath + "/" + name;
        string Fail(string problem) => $"{ctx.File}: node {path}: {problem}";

        // BuildEntry takes care of "repeat" and passes repeated: true for the copies it makes. The
        // key can therefore only arrive here without that flag on a template's root, which has to
        // be a single node.
        foreach (JsonProperty p in json.EnumerateObject())
            if (!NodeKeys.Contains(p.Name))
                throw new SceneLoadException(Fail($"unknown key '{p.Name}'"));
            else if (p.Name == "repeat" && !repeated)
                throw new SceneLoadException(Fail("a template's root node cannot repeat"));

        Node node;
        if (json.TryGetProperty("template", out JsonElement templateJson))
        {
            string tpath = templateJson.GetString() ?? "";
            Template t = ctx.Resources.LoadTemplate(tpath) ?? throw new SceneLoadException(Fail($"template '{tpath}' not found"));
            node = t.Instantiate();
            // Without a name in the entry the instance keeps the name its template gave it. The
            // kind is Undefined when the key is absent, so this test covers that case as well.
            if (nameJson.ValueKind == JsonValueKind.String)
                node.Name = name;
        }
        else
            node = new Node(name);

        // Only keys present in the entry are applied, so a template instance keeps its own value
        // for the rest.
        try
        {
            if (json.TryGetProperty("active", out JsonElement a))
                node.SetActiveRaw(a.GetBoolean());
            if (json.TryGetProperty("blocker", out JsonElement blocker))
                node.BlocksTaps = blocker.GetBoolean();
            if (json.TryGetProperty("pos", out JsonElement pos))
                node.LocalPosition = ToVector3(pos, 0f);
            // A single number scales all three axes: 2 gives (2, 2, 2), while [2, 2] gives (2, 2,
            // 1) because z falls back to 1 and not to 0.
            if (json.TryGetProperty("scale", out JsonElement scale))
                node.LocalScale = scale.ValueKind == JsonValueKind.Number ? new Vector3(scale.GetSingle()) : ToVector3(scale, 1f);
            if (json.TryGetProperty("size", out JsonElement size))
            {
                Vector3 s = ToVector3(size, 0f);
                node.Size = new Vector2(s.X, s.Y);
            }
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException)
        {
            // Type and format errors from the JSON reader do not know where they happened; this
            // adds the file and node path.
            throw new SceneLoadException(Fail(e.Message));
        }

        if (json.TryGetProperty("components", out JsonElement comps))
        {
            if (comps.ValueKind != JsonValueKind.Array)
                throw new SceneLoadException(Fail("\"components\" must be a list"));
            foreach (JsonElement c in comps.EnumerateArray())
                BuildComponent(ctx, c, node, path);
        }
        // The node joins its parent after its own fields and components are set, but before its
        // children are built.
        if (parent != null)
            parent.AddChildRaw(node);
        if (json.TryGetProperty("children", out JsonElement children))
        {
            if (children.ValueKind != JsonValueKind.Array)
                throw new SceneLoadException(Fail("\"children\" must be a list"));
            // The returned list is not needed here, since the new nodes attach themselves to this
            // one. For a template instance they come on top of the children the template brought.
            foreach (JsonElement c in children.EnumerateArray())
                BuildEntry(ctx, c, node, path);
        }
        return node;
    }

    /// <summary>Most entries are one node; one with "repeat" stands for a numbered run of them.</summary>
    private static List<Node> BuildEntry(Context ctx, JsonElement json, Node? parent, string parentPath)
    {
        if (json.ValueKind != JsonValueKind.Object || !json.TryGetProperty("repeat", out JsonElement repeat))
            return [BuildNode(ctx, json, parent, parentPath)];
        string name = json.TryGetProperty("name", out JsonElement nameJson) ? nameJson.GetString() ?? "" : "";
        string Fail(string problem) => $"{ctx.File}: node {(parentPath.Length == 0 ? name : parentPath + "/" + name)}: \"repeat\": {problem}";
        // Without the counter the copies would share one name and paths could not tell them apart.
        // It also rules out a repeat nested in another within one file: the outer pass replaces
        // the inner "{i}" first, so the inner name no longer has one.
        if (!name.Contains(RepeatCounter, StringComparison.Ordinal))
            throw new SceneLoadException(Fail($"the name needs {RepeatCounter} for the counter"));
        if (repeat.ValueKind != JsonValueKind.Object)
            throw new SceneLoadException(Fail("expected { \"from\": n, \"to\": m, \"step\": [dx, dy] }"));
        // Placeholders only: "from" and "to" must both be given, as checked below. "step" is
        // optional, and without it the copies share one position.
        int from = 0, to = -1;
        Vector3 step = Vector3.Zero;
        foreach (JsonProperty p in repeat.EnumerateObject())
        {
            try
            {
                switch (p.Name)
                {
                    case "from":
                        from = p.Value.GetInt32();
                        break;
                    case "to":
                        to = p.Value.GetInt32();
                        break;
                    case "step":
                        step = ToVector3(p.Value, 0f);
                        break;
                    default:
                        // This passes through the catch below, which takes only
                        // InvalidOperationException and FormatException; SceneLoadException
                        // derives from neither, so the message is not wrapped twice.
                        throw new SceneLoadException(Fail($"unknown key '{p.Name}'"));
                }
            }
            catch (Exception e) when (e is InvalidOperationException or FormatException)
            {
                throw new SceneLoadException(Fail($"{p.Name}: {e.Message}"));
            }
        }
        if (!repeat.TryGetProperty("from", out _) || !repeat.TryGetProperty("to", out _))
            throw new SceneLoadException(Fail("needs \"from\" and \"to\""));
        // Both ends are included, so 0 to 999 is the longest run from 0, with 1000 nodes; 0 to
        // 1000 is refused. Equal ends give one node.
        if (to < from || to - from >= MaxRepeat)
            throw new SceneLoadException(Fail($"from {from} to {to} must count up, at most {MaxRepeat} nodes"));

        // The counter goes into every string of the entry (names, "@" references, texts, children),
        // so each copy is built from its own text as if it had been written out by hand.
        string text = json.GetRawText();
        var built = new List<Node>(to - from + 1);
        for (int i = from; i <= to; i++)
        {
            string one = text.Replace(RepeatCounter, i.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
            using JsonDocument doc = Parse(ctx.File, one);
            Node node = BuildNode(ctx, doc.RootElement, parent, parentPath, repeated: true);
            // The offset counts from the first copy, not from zero, so "pos" is where the run
            // begins. From 1 to 3 with pos [20, 5] and step [100, 0], the nodes stand at x = 20,
            // 120 and 220.
            node.LocalPosition += step * (i - from);
            built.Add(node);
        }
        return built;
    }

    private const string RepeatCounter = "{i}";
    private const int MaxRepeat = 1000;

    /// <summary>
    /// The third number is optional and its default depends on the use: 0 for positions and 1 for
    /// scales. The FormatException carries no file name, so callers must catch it and add one.
    /// </summary>
    private static Vector3 ToVector3(JsonElement json, float defaultZ)
    {
        if (json.ValueKind != JsonValueKind.Array || json.GetArrayLength() < 2 || json.GetArrayLength() > 3)
            throw new FormatException($"expected [x, y] or [x, y, z], got {json.GetRawText()}");
        float z = json.GetArrayLength() == 3 ? json[2].GetSingle() : defaultZ;
        return new Vector3(json[0].GetSingle(), json[1].GetSingle(), z);
    }

    private static void BuildComponent(Context ctx, JsonElement json, Node node, string path)
    {
        if (json.ValueKind != JsonValueKind.Object || !json.TryGetProperty("type", out JsonElement typeJson) || typeJson.ValueKind != JsonValueKind.String)
            throw new SceneLoadException($"{ctx.File}: node {path}: a component needs a \"type\"");
        string typeName = typeJson.GetString()!;
        // The exact type is compared below, so a component of a derived type is not taken for this
        // one and a new component is added beside it.
        Type type = TypeRegistry.FindComponent(typeName)
            ?? throw new SceneLoadException($"{ctx.File}: node {path}: unknown component type '{typeName}'");
        // A template instance may already carry the component: fields then override it.
        Component component = node.GetComponent(type) is Component existing && existing.GetType() == type
            ? existing
            : AddNew(node, type);
        // Holds fields that must wait until the others are set, whatever their order in the file.
        var deferred = new List<JsonProperty>();
        foreach (JsonProperty p in json.EnumerateObject())
        {
            if (p.Name == "type")
                continue;
            MemberInfo member = ValueConverter.FindMember(type, p.Name)
                ?? throw new SceneLoadException($"{ctx.File}: node {path}: component {typeName} has no field '{p.Name}'");
            Type mt = ValueConverter.MemberType(member);
            if (IsReferenceType(mt))
            {
                // The value is cloned because a repeated entry has its own JsonDocument, disposed
                // before references are resolved; reading the element after that would throw.
                ctx.References.Add(new Pending { Target = component, Member = member, Value = p.Value.Clone(), NodePath = path, TypeName = typeName });
                continue;
            }
            // Size-setting switches (NativeSize) must see the sprite first.
            if (p.Name.Equals("NativeSize", StringComparison.OrdinalIgnoreCase))
            {
                // So {"NativeSize": true, "Sprite": "x"} behaves the same as with the two keys
                // swapped.
                deferred.Add(p);
                continue;
            }
            SetValue(ctx, component, member, p.Value, path, typeName);
        }
        foreach (JsonProperty p in deferred)
            SetValue(ctx, component, ValueConverter.FindMember(type, p.Name)!, p.Value, path, typeName);
    }

    private static Component AddNew(Node node, Type type)
    {
        // The type needs a parameterless constructor, which may be non-public. Attached runs once
        // the component has been added to the node and before fields from the file are set, so the
        // file's values replace what Attached assigned.
        var c = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        node.AddComponentRaw(c);
        c.Attached();
        return c;
    }

    /// <summary>
    /// Looks through arrays and lists down to their elements, so Node[], List&lt;Node&gt; and
    /// nested forms such as List&lt;Node[]&gt; wait for the second pass too.
    /// </summary>
    private static bool IsReferenceType(Type t)
    {
        if (typeof(Node).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t))
            return true;
        Type? elem = t.IsArray ? t.GetElementType() : t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) ? t.GetGenericArguments()[0] : null;
        return elem != null && IsReferenceType(elem);
    }

    /// <summary>
    /// Plain values come without a resolver during the first pass; ResolveReferences passes one for
    /// the queued fields. Either way the listed failures end as one message with the file, node and
    /// field.
    /// </summary>
    private static void SetValue(Context ctx, Component component, MemberInfo member, JsonElement value, string path, string typeName, ValueConverter.ReferenceResolver? resolver = null)
    {
        try
        {
            object? v = ValueConverter.Convert(value, ValueConverter.MemberType(member), ctx.Resources, resolver);
            ValueConverter.SetMember(component, member, v);
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException or InvalidCastException or ArgumentException or SceneLoadException)
        {
            throw new SceneLoadException($"{ctx.File}: node {path}: {typeName}.{member.Name}: {e.Message}");
        }
    }

    private static void ResolveReferences(Context ctx)
    {
        foreach (Pending p in ctx.References)
        {
            // Looks up one reference, given without its "@". Failures are FormatExceptions, which
            // SetValue catches and completes with the file and the node that holds the field.
            object? Resolve(string refPath, Type type)
            {
                string nodePath = refPath;
                Type? wanted = null;
                // "Canvas/Panel:Image" splits at the last colon into the path "Canvas/Panel" and
                // the type Image. In a template ":Image" leaves an empty path, so it means the
                // Image on the root.
                int colon = refPath.LastIndexOf(':');
                if (colon >= 0)
                {
                    nodePath = refPath[..colon];
                    string tn = refPath[(colon + 1)..];
                    wanted = TypeRegistry.FindComponent(tn) ?? throw new FormatException($"unknown component type '{tn}' in '@{refPath}'");
                }
                Node target = ctx.Resolve(nodePath) ?? throw new FormatException($"no node at '@{nodePath}'");
                // A field that holds a node gets the node itself, even when the reference names a
                // component type.
                if (typeof(Node).IsAssignableFrom(type))
                    return target;
                // Without a type in the reference, the field's own type decides which component is
                // looked for.
                Type ct = wanted ?? type;
                return target.GetComponent(ct) ?? throw new FormatException($"node '@{nodePath}' has no {ct.Name}");
            }
            SetValue(ctx, p.Target, p.Member, p.Value, p.NodePath, p.TypeName, Resolve);
        }
    }
}
