namespace SoundForge;

/// <summary>Anything that turns one sample into the next output sample while keeping state.</summary>
public interface IFilter
{
    double Step(double x);
}
