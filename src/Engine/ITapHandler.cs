namespace RamenStall.Engine;

/// <summary>A component that wants taps: the engine calls <see cref="OnTap"/> when a tap lands on
/// its node or on a tap target below it that has no handler of its own.</summary>
public interface ITapHandler
{
    void OnTap();
}
