namespace Scopeline.Game;

/// <summary>
/// The screens that carry the shop pages; the value is also what the purchase component keeps as the buyer
/// (<see cref="IAPManager.Value"/>).
/// </summary>
public enum eShopScreen
{
    LevelMap = 0,
    Pause = 1,
    Result = 2,
}
