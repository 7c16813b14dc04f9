using System.Numerics;
using RamenStall.Engine;
using RamenStall.State;

namespace RamenStall.Kitchen;

// The fortune cat on the counter: there whenever the kitchen owns it, waving when it pays out.
public sealed partial class GameSceneController
{
    public const string FortuneCatName = "FortuneCat";
    public const string FortuneCatWave = "FortuneCatWave";

    /// <summary>The cat at rest, its paw raised; its wave is the same picture with "_wave_1" and
    /// "_wave_2". (The pictures come with the cat's art; until they are there, a lookup logs them
    /// as missing and the cat's node stays empty.)</summary>
    public const string FortuneCatPicture = "Image/Addresources/game_1/" + "fortune_cat";

    /// <summary>The cat sits on the counter between the two middle places, its cushion on the counter's top.</summary>
    private static readonly Vector3 FortuneCatSeat = new(0, 184, 0);

    private const float FortuneCatScale = 0.44f;

    [NonSerialized]
    private Node? _fortuneCat;

    /// <summary>The cat on the counter, or null while the kitchen does not own one.</summary>
    public Node? FortuneCat => _fortuneCat;

    private void SetUpFortuneCat()
    {
        if (GameData.KitchenUpgrade[(int)KITCHENUPGRADE.FortuneCat] <= 0)
            return;
        var cat = new Node(FortuneCatName);
        // In front of the customers, so the ones beside it never hide it.
        cat.SetParent(Node, Guest_Parent.SiblingIndex + 1);
        cat.LocalPosition = FortuneCatSeat;
        cat.LocalScale = new Vector3(FortuneCatScale);
        Image image = cat.AddComponent<Image>();
        image.Sprite = Resources.LoadSprite(FortuneCatPicture);
        image.SetNativeSize();
        if (image.Sprite == null)
            cat.Size = new Vector2(150, 170);
        AnimationPlayer player = cat.AddComponent<AnimationPlayer>();
        player.Clips.Add(WaveClip());
        _fortuneCat = cat;
    }

    /// <summary>One wave: the paw swings out twice as far and back, a tenth of a second a frame.</summary>
    private AnimationClip WaveClip()
    {
        Resources assets = Resources;
        Sprite? rest = assets.LoadSprite(FortuneCatPicture);
        Sprite? half = assets.LoadSprite(FortuneCatPicture + "_wave_1");
        Sprite? full = assets.LoadSprite(FortuneCatPicture + "_wave_2");
        Keyframe[] frames =
        [
            new(0f, Vector4.Zero, half),
            new(0.1f, Vector4.Zero, full),
            new(0.2f, Vector4.Zero, half),
            new(0.3f, Vector4.Zero, full),
            new(0.4f, Vector4.Zero, half),
            new(0.5f, Vector4.Zero, rest),
        ];
        Keyframe[] bob = [new(0f, new Vector4(FortuneCatScale), null), new(0.12f, new Vector4(FortuneCatScale * 1.08f), null), new(0.5f, new Vector4(FortuneCatScale), null)];
        return new AnimationClip(FortuneCatWave, 0.5f, false,
            [new AnimationTrack("", TrackProperty.Sprite, frames), new AnimationTrack("", TrackProperty.Scale, bob)], []);
    }

    /// <summary>The cat's share went into a customer's score: it waves.</summary>
    public void FortuneCatPays() => _fortuneCat?.GetComponent<AnimationPlayer>()?.Play(FortuneCatWave);
}
