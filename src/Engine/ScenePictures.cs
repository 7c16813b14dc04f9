using System.Reflection;

namespace RamenStall.Engine;

/// <summary>
/// The pictures a scene can show, for a drawing backend that keeps one screen's pictures at a
/// time: what its active tree shows on the first frame (<see cref="Visible"/>), and everything it
/// may show while it is open (<see cref="All"/>): its images, hidden ones too, the sprites its
/// animations switch to, the templates its components hold (a customer, a row of a list), and
/// what the game holds for it from code (<see cref="Scene.HoldPictures"/>).
/// </summary>
public static class ScenePictures
{
    private static readonly Dictionary<Type, FieldInfo[]> TemplateFields = new();

    /// <summary>Pictures of the scene's active images.</summary>
    public static void Visible(Scene scene, ICollection<Texture> into)
    {
        IReadOnlyList<Node> roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
            Walk(roots[i], into, activeOnly: true, null);
    }

    /// <summary>Every picture the scene may show while it is open.</summary>
    public static void All(Scene scene, ISet<Texture> into)
    {
        var templates = new HashSet<Template>(ReferenceEqualityComparer.Instance);
        IReadOnlyList<Node> roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
            Walk(roots[i], into, activeOnly: false, templates);
        foreach (Texture t in scene.HeldPictures)
            into.Add(t);
    }

    private static void Walk(Node node, ICollection<Texture> into, bool activeOnly, HashSet<Template>? templates)
    {
        if (node.IsDestroyed || (activeOnly && !node.ActiveSelf))
            return;
        IReadOnlyList<Component> comps = node.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case Image { Sprite: Sprite sprite }:
                    into.Add(sprite.Texture);
                    break;
                case AnimationPlayer player when !activeOnly:
                    foreach (AnimationClip clip in player.Clips)
                        foreach (AnimationTrack track in clip.Tracks)
                            if (track.Property == TrackProperty.Sprite)
                                foreach (Keyframe key in track.Keys)
                                    if (key.Sprite != null)
                                        into.Add(key.Sprite.Texture);
                    break;
            }
            if (templates != null)
                HeldTemplates(comps[i], into, templates);
        }
        IReadOnlyList<Node> children = node.Children;
        for (int i = 0; i < children.Count; i++)
            Walk(children[i], into, activeOnly, templates);
    }

    private static void HeldTemplates(Component component, ICollection<Texture> into, HashSet<Template> seen)
    {
        Type type = component.GetType();
        if (!TemplateFields.TryGetValue(type, out FieldInfo[]? fields))
        {
            fields = AllFields(type).Where(f => f.FieldType == typeof(Template)).ToArray();
            TemplateFields[type] = fields;
        }
        foreach (FieldInfo f in fields)
            if (f.GetValue(component) is Template t && seen.Add(t))
                Walk(t.Prototype, into, activeOnly: false, seen);
    }

    private static IEnumerable<FieldInfo> AllFields(Type type)
    {
        for (Type? t = type; t != null && t != typeof(Component); t = t.BaseType)
            foreach (FieldInfo f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                yield return f;
    }
}
