namespace SoundForge;

/// <summary>One sine component of a struck or plucked tone: frequency as a multiple of the
/// note's pitch, starting level, and how many seconds it takes to fall by e.</summary>
public readonly record struct Partial(double Ratio, double Level, double Decay);
