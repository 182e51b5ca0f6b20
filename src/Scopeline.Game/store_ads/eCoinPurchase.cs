namespace Scopeline.Game;

/// <summary>The two coin packs, as the screens' buy operations take them.</summary>
public enum eCoinPurchase
{
    Coins10000 = 0,
    Coins25000 = 1,
}
