/*
 * Loads sprites, sheets, sounds, templates and animation sets by resource path and caches the
 * outcome, so repeating a successful call gives the same object without going back to the disk.
 * Sheets pass through ReadSheet, which parses the manifest and lets ReadPages measure its
 * pictures; a picture without a manifest passes through ReadLone. Missing resources are cached
 * too, as null, which keeps their log lines from repeating. The caches are plain collections with
 * no lock around them, so loads must not overlap on several threads.
 */
using System.Numerics;
using System.Text.Json;

namespace RamenStall.Engine;

public sealed partial class Resources
{
    /// <summary>
    /// In these caches a key with a null value means "looked for and not found", while an absent
    /// key means "not tried yet". Keys compare by exact case.
    /// </summary>
    private readonly Dictionary<string, Sprite[]?> _sheets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip?> _sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Template?> _templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimationSet?> _animations = new(StringComparer.Ordinal);
    private readonly HashSet<string> _missingLogged = new(StringComparer.Ordinal);

    /// <summary>Every texture loaded so far (a backend uploads them).</summary>
    public IEnumerable<Texture> LoadedTextures =>
        _sheets.Values.Where(s => s != null).SelectMany(s => s!).Select(s => s.Texture)
            .Concat(_sprites.Values.Where(s => s != null).Select(s => s!.Texture)).Distinct();

    /// <summary>
    /// The sprites of a sheet in their order ("Image/game_food" → game_food.json + game_food.png).
    /// A lone picture loads as a sheet of one sprite named after the file. Missing or damaged: an
    /// empty array and one log line.
    /// </summary>
    public Sprite[] LoadSheet(string path)
    {
        // Callers get the cached array itself, not a copy, so writing to its elements would change
        // the sheet for everyone.
        if (_sheets.TryGetValue(path, out Sprite[]? cached))
            return cached ?? Array.Empty<Sprite>();
        Sprite[]? sheet = ReadSheet(path);
        // Null means there is no manifest, and only then is a lone picture tried. A damaged
        // manifest gives an empty array instead, already logged by the reader, so it neither falls
        // back to the picture nor counts as missing.
        if (sheet == null)
        {
            Sprite? lone = ReadLone(path);
            sheet = lone == null ? null : new[] { lone };
        }
        if (sheet == null)
            Log.Warning($"missing sprite sheet: {path}");
        _sheets[path] = sheet;
        return sheet ?? Array.Empty<Sprite>();
    }

    /// <summary>A single sprite by path: the lone picture, else the first sprite of the sheet of that
    /// path. "sheet#name" picks a sprite of a sheet by name. Null (logged once) when missing.</summary>
    public Sprite? LoadSprite(string path)
    {
        if (_sprites.TryGetValue(path, out Sprite? cached))
            return cached;
        Sprite? sprite;
        int hash = path.IndexOf('#');
        // "Image/game_food#egg" splits into the sheet "Image/game_food" and the name "egg". Going
        // through LoadSheet reuses the cached sheet, so sprites picked this way are the same
        // objects the sheet holds; with duplicate names the first wins.
        if (hash >= 0)
        {
            string sheetPath = path[..hash], name = path[(hash + 1)..];
            sprite = Array.Find(LoadSheet(sheetPath), s => s.Name == name);
            if (sprite == null)
                LogMissingSprite(sheetPath, name);
        }
        else
        {
            sprite = ReadLone(path);
            if (sprite == null)
            {
                // ReadSheet stays silent when there is no manifest, where LoadSheet would warn
                // about a missing sheet; the sprite is then reported once, below. A sheet that is
                // empty or damaged also ends as null.
                Sprite[]? sheet = ReadSheet(path);
                sprite = sheet is { Length: > 0 } ? sheet[0] : null;
            }
            // The folder takes the place of the sheet name: "UI/star" is logged as "UI/star", and
            // a bare "star" has an empty folder and is logged as "star".
            if (sprite == null)
                LogMissingSprite(Path.GetDirectoryName(path)?.Replace('\\', '/') ?? "", Path.GetFileName(path));
        }
        _sprites[path] = sprite;
        return sprite;
    }

    /// <summary>Logs "missing sprite: sheet/name" once per name.</summary>
    public void LogMissingSprite(string sheetOrPath, string name)
    {
        string key = sheetOrPath.Length == 0 ? name : sheetOrPath + "/" + name;
        // Add returns false for a key already in the set, which is what limits the warning to one
        // per name, whichever caller reports it.
        if (_missingLogged.Add(key))
            Log.Warning($"missing sprite: {key}");
    }

    /// <summary>A sound by path ("sound/buttondown" → .wav or .ogg). Null (logged once) when missing.</summary>
    public AudioClip? LoadSound(string path)
    {
        if (_sounds.TryGetValue(path, out AudioClip? cached))
            return cached;
        AudioClip? clip = null;
        // The order decides when both files exist: the .wav is taken and the .ogg is not looked
        // at.
        foreach (string ext in new[] { ".wav", ".ogg" })
        {
            string? file = FilePath(path, ext);
            if (file != null && File.Exists(file))
            {
                clip = new AudioClip(path, file);
                break;
            }
        }
        if (clip == null)
            Log.Warning($"missing sound: {path}");
        _sounds[path] = clip;
        return clip;
    }

    /// <summary>A node template ("Prefabs/Guest"), parsed once. Throws <see cref="SceneLoadException"/>
    /// when the file is malformed; null (logged) when missing.</summary>
    public Template? LoadTemplate(string path)
    {
        if (_templates.TryGetValue(path, out Template? cached))
            return cached;
        string? file = FilePath(path, ".json");
        Template? t = null;
        // An exception from the builder leaves before the cache is written, so a malformed
        // template is parsed again, and throws again, on the next request. Only a built template
        // or a missing file is remembered.
        if (file != null && File.Exists(file))
            t = new Template(path, SceneLoader.BuildTemplate(this, path, File.ReadAllText(file)));
        else
            Log.Warning($"missing template: {path}");
        _templates[path] = t;
        return t;
    }

    /// <summary>An animation set ("Anim/Star_1"), parsed once; null (logged) when missing or damaged.</summary>
    public AnimationSet? LoadAnimationSet(string path)
    {
        if (_animations.TryGetValue(path, out AnimationSet? cached))
            return cached;
        AnimationSet? set = null;
        string? file = FilePath(path, ".json");
        if (file != null && File.Exists(file))
        {
            try
            {
                set = AnimationSetReader.Read(this, path, File.ReadAllText(file));
            }
            catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException)
            {
                // After this the null set is cached below, so a damaged file is reported once and
                // then treated like a missing one.
                Log.Error($"{path}.json: {e.Message}");
            }
        }
        else
            Log.Warning($"missing animation set: {path}");
        _animations[path] = set;
        return set;
    }

    /// <summary>Does a scene file exist ("Scenes/&lt;name&gt;.json")?</summary>
    public bool HasScene(string name) => FilePath("Scenes/" + name, ".json") is string f && File.Exists(f);

    /// <summary>
    /// Makes a one-sprite picture that covers the whole file with its pivot in the centre, or
    /// returns null.
    /// </summary>
    private Sprite? ReadLone(string path)
    {
        string? png = FilePath(path, ".png");
        // A .json beside the picture marks it as part of a sheet, so it is left to ReadSheet,
        // which knows its regions.
        if (png == null || !File.Exists(png) || File.Exists(Path.ChangeExtension(png, ".json")))
            return null;
        if (!PngInfo.TryReadSize(png, out int w, out int h))
        {
            Log.Error($"damaged picture: {path}.png");
            return null;
        }
        var tex = new Texture(path, png, w, h) { Owner = this };
        return new Sprite(Path.GetFileName(path), tex, new RectangleF(0, 0, w, h), new Vector2(0.5f, 0.5f));
    }

    /// <summary>
    /// The pictures of a sheet: one ("texture") or several pages ("textures", each sprite naming
    /// its "page"), so a screen that shows only some of a sheet's sprites holds only their pages.
    /// Empty (logged) when a page is missing or damaged.
    /// </summary>
    private Texture[] ReadPages(string path, JsonElement root, string folder)
    {
        var names = new List<string>();
        // "textures" wins when both keys are present. Format errors thrown here, and the
        // exceptions of a missing or wrongly typed property, are caught in ReadSheet and turned
        // into an empty sheet.
        if (root.TryGetProperty("textures", out JsonElement many))
        {
            foreach (JsonElement t in many.EnumerateArray())
                names.Add(t.GetString() ?? throw new FormatException("a page without a name"));
            if (names.Count == 0)
                throw new FormatException("no pages");
        }
        else
        {
            names.Add(root.GetProperty("texture").GetString() ?? throw new FormatException("no texture"));
        }
        var pages = new Texture[names.Count];
        for (int i = 0; i < names.Count; i++)
        {
            string name = names[i];
            // Only a bare file name may be joined to the folder; a separator or ".." could lead
            // outside the manifest's own folder, past the check FilePath made on the manifest.
            if (name.Contains('/') || name.Contains('\\') || name.Contains(".."))
                throw new FormatException("texture must sit beside its manifest");
            string png = Path.Combine(folder, name);
            // One unusable page gives up the whole sheet, because sprites refer to pages by index
            // and a gap would leave some without a texture.
            if (!PngInfo.TryReadSize(png, out int tw, out int th))
            {
                Log.Error($"damaged or missing sheet picture: {png}");
                return Array.Empty<Texture>();
            }
            pages[i] = new Texture(path, png, tw, th) { Owner = this };
        }
        return pages;
    }

    /// <summary>
    /// Null only when there is no manifest; an empty array when there is one but it cannot be used.
    /// LoadSheet depends on that difference.
    /// </summary>
    private Sprite[]? ReadSheet(string path)
    {
        string? json = FilePath(path, ".json");
        if (json == null || !File.Exists(json))
            return null;
        try
        {
            using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(json));
            JsonElement root = doc.RootElement;
            Texture[] pages = ReadPages(path, root, Path.GetDirectoryName(json)!);
            // ReadPages has already logged the reason, so nothing more is logged here.
            if (pages.Length == 0)
                return Array.Empty<Sprite>();
            var list = new List<Sprite>();
            foreach (JsonElement s in root.GetProperty("sprites").EnumerateArray())
            {
                string name = s.GetProperty("name").GetString() ?? "";
                var region = new RectangleF(s.GetProperty("x").GetSingle(), s.GetProperty("y").GetSingle(), s.GetProperty("w").GetSingle(), s.GetProperty("h").GetSingle());
                var pivot = new Vector2(0.5f, 0.5f);
                // The centre is kept when "pivot" is absent or has a length other than two. A
                // pivot that is not an array makes GetArrayLength throw, and the whole sheet is
                // then refused.
                if (s.TryGetProperty("pivot", out JsonElement p) && p.GetArrayLength() == 2)
                    pivot = new Vector2(p[0].GetSingle(), p[1].GetSingle());
                Vector4 border = default;
                if (s.TryGetProperty("border", out JsonElement b) && b.GetArrayLength() == 4)
                    border = new Vector4(b[0].GetSingle(), b[1].GetSingle(), b[2].GetSingle(), b[3].GetSingle());
                // Sprites without "page" use the first page, so a manifest with a single "texture"
                // need not mention pages.
                int page = s.TryGetProperty("page", out JsonElement pg) ? pg.GetInt32() : 0;
                if (page < 0 || page >= pages.Length)
                    throw new FormatException($"sprite {name} is on page {page}, but the sheet has {pages.Length}");
                if (s.TryGetProperty("trim", out JsonElement tr) && tr.GetArrayLength() == 4)
                {
                    // [x, y, frame width, frame height]: the stored part's place in its whole frame.
                    var frame = new RectangleF(tr[0].GetSingle(), tr[1].GetSingle(), tr[2].GetSingle(), tr[3].GetSingle());
                    // The stored part must lie wholly inside its frame. A 40×30 region with trim
                    // [5, 10, 50, 40] fits, since 5+40 ≤ 50 and 10+30 ≤ 40; with x = 11 it would
                    // reach 51 and be refused. A border cannot be combined with a trim, as the
                    // sprite is built with one or the other.
                    if (frame.X < 0 || frame.Y < 0 || frame.X + region.Width > frame.Width || frame.Y + region.Height > frame.Height || border != default)
                        throw new FormatException($"sprite {name}: its trim does not hold its pixels");
                    list.Add(new Sprite(name, pages[page], region, pivot, frame));
                }
                else
                {
                    list.Add(new Sprite(name, pages[page], region, pivot, border));
                }
            }
            return list.ToArray();
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException)
        {
            // One bad entry drops the sprites read before it too, so callers never see half a
            // sheet.
            Log.Error($"damaged sprite sheet {path}.json: {e.Message}");
            return Array.Empty<Sprite>();
        }
    }
}
