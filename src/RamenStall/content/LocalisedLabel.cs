using RamenStall.Engine;
using RamenStall.State;

namespace RamenStall.Content;

/// <summary>
/// Fills the node's label with the line <see cref="Hint"/> (a name of <see cref="HintText"/>) in the
/// player's language when the node starts: the words under a picture button, set in a scene file.
/// </summary>
public sealed class LocalisedLabel : Behaviour
{
    public string Hint = "";

    public override void Start() => Refresh();

    public void Refresh()
    {
        if (Node.GetComponent<Label>() is not Label label)
            return;
        if (!Enum.TryParse(Hint, out HintText hint) || !Enum.IsDefined(hint))
        {
            Log.Warning($"{Node.PathFromRoot}: no text named '{Hint}'");
            return;
        }
        label.Text = GameData.Hint(hint);
    }
}
