namespace ArtForge;

/// <summary>The game's three languages, in the order of their file and sprite suffixes.</summary>
public enum Lang
{
    English,
    Chinese,
    Arabic,
}
