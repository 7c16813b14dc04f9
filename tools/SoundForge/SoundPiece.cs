namespace SoundForge;

/// <summary>One file under <c>assets/sound/</c>: its name (the clip name the game plays, spaces
/// and all) and how to make it.</summary>
public abstract class SoundPiece
{
    public abstract string Name { get; }

    /// <summary>Music is a seamless loop and is levelled by loudness; effects by peak.</summary>
    public virtual bool IsMusic => false;

    /// <summary>Where an effect's peak is set. Lower for a clip the game may start several times
    /// in the same frame, whose copies then add up.</summary>
    public virtual double PeakDb => Mastering.EffectPeakDb;

    /// <summary>The raw mix, before levelling. Must be the same on every run.</summary>
    public abstract double[] Render();
}
