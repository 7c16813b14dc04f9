namespace RamenStall.State;

/// <summary>A control that stays chosen between taps (a drink or a snack picked up from the bench).</summary>
public interface ISelectable
{
    bool Selected { get; }
}
