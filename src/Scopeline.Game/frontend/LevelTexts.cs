namespace Scopeline.Game;

/// <summary>The objective and reward of the level being played, or of the one "Next" plays, from the level context's table.</summary>
public static class LevelTexts
{
    /// <summary>The objective text of level identifier <paramref name="pLevelId"/>; empty for an unknown one.</summary>
    public static string Objective(int pLevelId)
    {
        var context = LevelHandler.Instance;
        int slot = pLevelId - 1;
        if (context == null || slot < 0 || slot >= context._Objectives.Length) return "";
        return context._Objectives[slot] ?? "";
    }

    /// <summary>The reward factor of level identifier <paramref name="pLevelId"/>; 0 for an unknown one.</summary>
    public static int Reward(int pLevelId)
    {
        var context = LevelHandler.Instance;
        int slot = pLevelId - 1;
        if (context == null || slot < 0 || slot >= context._Rewards.Length) return 0;
        return context._Rewards[slot];
    }

    /// <summary>The identifier of the level being played; 0 without one.</summary>
    public static int CurrentLevelId(GameHandler? pHub)
    {
        var city = pHub != null ? pHub._CityLevelHandler : null;
        var level = city != null ? city._CurrentLevelImplementation : null;
        return level != null ? level.GetLeveID() : 0;
    }

    public static string CurrentObjective(GameHandler? pHub) => Objective(CurrentLevelId(pHub));

    public static int CurrentReward(GameHandler? pHub) => Reward(CurrentLevelId(pHub));

    /// <summary>The objective of the mission "Next" plays, also when that is the next environment's first.</summary>
    public static string NextObjective(GameHandler? pHub)
    {
        var city = pHub != null ? pHub._CityLevelHandler : null;
        return city != null ? Objective(city.GetNextMissionLevelId()) : "";
    }
}
