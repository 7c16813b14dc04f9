using RamenStall.Engine;

namespace RamenStall.State;

/// <summary>How an owner wires a control: a generic button on it that sends the handler's name to the owner's node.</summary>
public static class ButtonWiring
{
    /// <summary>Gives <paramref name="control"/> a <see cref="ButtonScript"/> if it has none and points it at <paramref name="owner"/>.</summary>
    public static ButtonScript Wire(Node control, Node owner, string handler)
    {
        ButtonScript script = control.GetOrAddComponent<ButtonScript>();
        script.Parent = owner;
        script.FunctionName = handler;
        return script;
    }
}
