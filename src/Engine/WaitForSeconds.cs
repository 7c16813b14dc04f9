namespace RamenStall.Engine;

/// <summary>Yielded from a routine: resume after this many seconds of the scene's clock.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
