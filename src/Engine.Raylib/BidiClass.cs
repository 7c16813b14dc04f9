namespace RamenStall.Engine.Raylib;

/// <summary>The bidirectional character classes the layout distinguishes (a subset of Unicode's).</summary>
public enum BidiClass : byte
{
    L,
    R,
    EN,
    AN,
    ES,
    ET,
    CS,
    NSM,
    WS,
    ON,
    B,
}
