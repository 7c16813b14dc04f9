namespace RamenStall.Engine.Raylib;

/// <summary>Which of the game's faces a character belongs to.</summary>
public enum TextScript
{
    Latin = 0,
    Arabic = 1,
    Chinese = 2,
}
