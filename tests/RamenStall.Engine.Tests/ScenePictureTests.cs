/*
 * Checks sprite sheet loading and the listing of a scene's textures. Each test opens a TestWorld,
 * writes its pictures and JSON into the temporary folder, and only then loads them, since loading
 * reads what is on disk at that moment. Png makes files with just a header, enough for width and
 * height. Spawner lets scene JSON hold a template in a field, which gives ScenePictures.All
 * something to follow.
 */
using System.Buffers.Binary;
using RamenStall.Engine;

namespace RamenStall.Engine.Tests;

/// <summary>Holds a template the way a controller keeps its spawn prefab.</summary>
public sealed class Spawner : Behaviour
{
    public Template? Prefab;
}

public class ScenePictureTests
{
    /// <summary>A PNG header of the given size: all the engine reads of a picture.</summary>
    private static void Png(TestWorld w, string relative, int width, int height)
    {
        // The signature (8 bytes) and one IHDR chunk (4 length, 4 type, 13 data, 4 checksum) make
        // 33; what is not written below stays zero.
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        // PNG stores its sizes big-endian, right after the 16 bytes copied above.
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(16), (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(20), (uint)height);
        string file = Path.Combine(w.Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    [Fact]
    public void A_sheet_on_pages_cuts_each_sprite_from_its_own_page_a_trimmed_one_measures_as_its_frame_and_bad_ones_are_damaged_sheets()
    {
        using var w = new TestWorld();
        Png(w, "Image/guests.png", 40, 20);
        Png(w, "Image/guests-page2.png", 30, 10);
        // Sprite c is 10 by 10 pixels placed at (3,5) in a 16 by 20 frame: it reaches 13 and 15,
        // so it fits.
        w.Write("Image/guests.json", """
            {"textures":["guests.png","guests-page2.png"],"sprites":[
            {"name":"a","x":0,"y":0,"w":10,"h":10},
            {"name":"b","x":0,"y":0,"w":10,"h":10,"page":1},
            {"name":"c","x":10,"y":0,"w":10,"h":10,"trim":[3,5,16,20]}]}
            """);
        // Page 1 is out of range here, because pages count from 0 and only one texture is listed.
        w.Write("Image/broken.json", """{"textures":["guests.png"],"sprites":[{"name":"a","x":0,"y":0,"w":1,"h":1,"page":1}]}""");
        // The trim fails on width: 8 + 10 = 18 runs past the frame's 16.
        w.Write("Image/badtrim.json", """{"texture":"guests.png","sprites":[{"name":"a","x":0,"y":0,"w":10,"h":10,"trim":[8,0,16,20]}]}""");

        Sprite[] sheet = w.Resources.LoadSheet("Image/guests");
        Assert.Equal(["a", "b", "c"], sheet.Select(s => s.Name));
        Assert.Same(sheet[0].Texture, sheet[2].Texture);
        Assert.EndsWith("guests-page2.png", sheet[1].Texture.FilePath, StringComparison.Ordinal);
        Assert.Equal((30, 10), (sheet[1].Texture.Width, sheet[1].Texture.Height));
        // Pages share the sheet's resource path, so only FilePath tells them apart.
        Assert.Equal("Image/guests", sheet[1].Texture.ResourcePath);
        // A trimmed sprite measures as its whole frame; the stored part sits inside it.
        Assert.False(sheet[0].Trimmed);
        Assert.True(sheet[2].Trimmed);
        Assert.Equal(new System.Numerics.Vector2(16, 20), sheet[2].NativeSize);
        Assert.Equal(new RectangleF(3, 5, 16, 20), sheet[2].Frame);

        var log = new MemoryLogSink();
        Log.Attach(log);
        try
        {
            // A damaged sheet loads as an empty array instead of throwing; the reason reaches only
            // the log, so the sink has to be attached first.
            Assert.Empty(w.Resources.LoadSheet("Image/broken"));
            Assert.Empty(w.Resources.LoadSheet("Image/badtrim"));
        }
        finally
        {
            Log.Detach(log);
        }
        Assert.Contains(log.Lines, l => l.Message.Contains("damaged sprite sheet Image/broken.json", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.Message.Contains("Image/badtrim.json: sprite a: its trim does not hold its pixels", StringComparison.Ordinal));
    }

    [Fact]
    public void A_scene_can_show_its_hidden_images_its_templates_and_what_the_game_holds_but_opens_with_its_active_ones()
    {
        // Must come before Open, so that the type name "Spawner" in the scene file can be
        // resolved.
        TypeRegistry.Register(typeof(ScenePictureTests).Assembly);
        using var w = new TestWorld();
        foreach (string name in new[] { "shown", "hidden", "spawned", "held", "unused" })
            Png(w, $"Image/{name}.png", 8, 8);
        w.Write("Prefabs/Customer.json", """{"name":"Customer","components":[{"type":"Image","Sprite":"Image/spawned"}]}""");
        w.Write("Scenes/Counter.json", """
            {"roots":[{"name":"Canvas","components":[{"type":"Spawner","Prefab":"Prefabs/Customer"}],"children":[
              {"name":"Sign","components":[{"type":"Image","Sprite":"Image/shown"}]},
              {"name":"Dialog","active":false,"children":[{"name":"Art","components":[{"type":"Image","Sprite":"Image/hidden"}]}]}
            ]}]}
            """);
        Scene scene = w.Open("Counter");
        scene.HoldPictures([w.Resources.LoadSprite("Image/held")!]);

        var visible = new List<Texture>();
        ScenePictures.Visible(scene, visible);
        Assert.Equal(["Image/shown"], visible.Select(t => t.ResourcePath));
        var all = new HashSet<Texture>();
        ScenePictures.All(scene, all);
        // Sorted because a HashSet promises no order. "spawned" is reached through the Spawner's
        // template, "hidden" inside an inactive node, and "unused" stays out because nothing
        // refers to it.
        Assert.Equal(["Image/held", "Image/hidden", "Image/shown", "Image/spawned"], all.Select(t => t.ResourcePath).Order());
    }
}
