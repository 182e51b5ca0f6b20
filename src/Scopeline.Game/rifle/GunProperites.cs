namespace Scopeline.Game;

/// <summary>The six rifle statistics of the gun shop.</summary>
public enum GunProperites
{
    Damage = 0,
    Stablity = 1,
    ZoomCapasity = 2,
    Reload = 3,
    Range = 4,
    ClipSize = 5,
}
