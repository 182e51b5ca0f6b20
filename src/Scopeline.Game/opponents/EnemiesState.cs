namespace Scopeline.Game;

/// <summary>A soldier's pose; the value is written to the animator's integer parameter "State".</summary>
public enum EnemiesState
{
    Idle = 0,
    Walking = 1,
    Run = 2,
    FireRun = 3,
    PointStand = 4,
    StandFire = 5,
    SquatLookAround = 6,
    SquatFire = 7,
    DieStand = 8,
    Knock_BackWardFull = 9,
    CallingTeams = 10,
    FlatFire = 11,
    DieSquat = 12,
    DieLying = 13,
    DieBackwards = 14,
    DieBackFast = 15,
    DieFrontFast = 16,
    Driving = 17,
    DeadOnDriving = 18,
    DeadOnHeadShot = 19,
    GunPoint = 20,
    LimbWalk = 21,
}
