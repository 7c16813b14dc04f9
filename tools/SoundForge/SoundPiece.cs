namespace SoundForge;

/// <summary>One file under <c>assets/sound/</c>: its name (the clip name the game plays, spaces
/// and all) and how to make it.</summary>
public abstract class SoundPiece
{
    public abstract string Name { get; }

    /// <summary>Music is a seamless loop and is levelled by loudness; effects by peak.</summary>
    public virtual bool IsMusic => false;

    /// <summary>The raw mix, before levelling. Must be the same on every run.</summary>
    public abstract double[] Render();
}
