namespace ArtForge;

/// <summary>The customers, two kinds to a sheet: kinds 1–2, 3–4, 5–6 and 7–8, each kind on a page of
/// its own, trimmed to what each frame draws (well under 2 MiB a page on the GPU), so a level
/// holds only the kinds it brings.</summary>
public sealed class GuestArt : IArtSource
{
    public IEnumerable<SheetJob> Sheets()
    {
        for (int sheet = 1; sheet <= 4; sheet++)
        {
            var sprites = new List<SpriteJob>();
            for (int kind = sheet * 2 - 1; kind <= sheet * 2; kind++)
                for (int frame = 1; frame <= 18; frame++)
                {
                    int k = kind, f = frame;
                    sprites.Add(new SpriteJob($"guest_0{k}_{f:00}", GuestPainter.W, GuestPainter.H, c => GuestPainter.Draw(c, k, f))
                    {
                        Page = (k - 1) % 2,
                        Trim = true,
                    });
                }
            yield return new SheetJob("Image/public_guest_" + sheet, sprites);
        }
    }

    public IEnumerable<PictureJob> Pictures() => [];
}
