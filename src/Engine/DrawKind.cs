namespace RamenStall.Engine;

public enum DrawKind
{
    Image,
    Label,
    /// <summary>Children up to the matching <see cref="EndMask"/> are clipped to the mask image's shape.</summary>
    BeginMask,
    EndMask,
    /// <summary>Children up to the matching <see cref="EndClip"/> are clipped to a rectangle.</summary>
    BeginClip,
    EndClip,
}
