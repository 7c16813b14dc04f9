using RamenStall.State;

namespace RamenStall.Ui;

/// <summary>
/// The player's stars, coins and cash as a screen last drew its prices for them. Money changes in
/// more places than any one dialog sees (a claimed reward, a purchase in another dialog, a reset),
/// so a dialog with prices asks every frame whether the purse changed and redraws only then.
/// </summary>
public struct PurseWatch
{
    private (int Stars, int Coins, int Cash)? _seen;

    /// <summary>True on the first call and whenever the purse differs from the last call.</summary>
    public bool Changed()
    {
        (int, int, int) now = (GameData.HaveStar, GameData.CoinCount, GameData.CashCount);
        if (_seen == now)
            return false;
        _seen = now;
        return true;
    }
}
