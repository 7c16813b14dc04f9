namespace RamenStall.App;

/// <summary>The desktop game shows no adverts: every request is closed as soon as it is made.</summary>
public sealed class DesktopAdvertService : IAdvertService
{
    public void ShowInterstitial(Action closed) => closed();
}
