using RamenStall.Engine;
using RamenStall.State;

namespace RamenStall.Content;

/// <summary>
/// Shows the sprite <see cref="Prefix"/> + the language suffix from <see cref="Sheet"/> on the
/// node's image when the node starts (titles and words drawn as pictures).
/// </summary>
public sealed class LocalisedImage : Behaviour
{
    public string Sheet = "";
    public string Prefix = "";

    public override void Start() => Refresh();

    public void Refresh()
    {
        if (Node.GetComponent<Image>() is not Image image || Sheet.Length == 0)
            return;
        image.Sprite = GameData.SpriteIndex(Resources.LoadSheet(Sheet), Prefix + GameData.LangFileName);
        if (image.Sprite == null)
            Resources.LogMissingSprite(Sheet, Prefix + GameData.LangFileName);
    }
}
