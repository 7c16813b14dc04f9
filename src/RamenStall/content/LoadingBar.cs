using RamenStall.Engine;

namespace RamenStall.Content;

/// <summary>Fills the loading bar over the loading scene's short wait, so the pause reads as progress.</summary>
public sealed class LoadingBar : Behaviour
{
    public float Seconds = 0.5f;

    private double _begin;

    public override void Start()
    {
        _begin = Time;
        Apply();
    }

    public override void Update() => Apply();

    private void Apply()
    {
        if (Node.GetComponent<Image>() is Image image)
            image.FillAmount = Seconds <= 0 ? 1 : (float)((Time - _begin) / Seconds);
    }
}
