namespace Scopeline.Game;

/// <summary>What a rewarded video is watched for; the requesting screen grants the reward itself.</summary>
public enum eVideoAdType
{
    /// <summary>One step toward unlocking the chosen mission (two steps unlock it).</summary>
    LevelUnlock = 0,
    /// <summary>One unit of energy while the bar is not full.</summary>
    Energy = 1,
    /// <summary>1000 coins.</summary>
    Coin = 2,
}
