namespace RamenStall.App;

/// <summary>
/// Shows interstitial adverts. A caller never waits on it: it asks, carries on, and hears back
/// through <paramref name="closed"/> once the advert is gone (or at once when none is shown).
/// </summary>
public interface IAdvertService
{
    void ShowInterstitial(Action closed);
}
