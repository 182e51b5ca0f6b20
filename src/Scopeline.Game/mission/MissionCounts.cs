namespace Scopeline.Game;

/// <summary>
/// How many missions each city environment holds, in map order ("IndiaGate" 0 to "Hawa" 5), and the cumulative
/// table <c>maxLevelsIn1</c> that the level map and every result screen turn global mission numbers with. This is
/// the one place the counts are written; screens and the scene catalogue read them from here.
/// </summary>
public static class MissionCounts
{
    /// <summary>The city environments in map order; the index is the value stored as "EnvironmentSelected".</summary>
    public static IReadOnlyList<string> Environments { get; } = ["IndiaGate", "RedFort", "SriNager", "Tajmahal", "Charminar", "Hawa"];

    /// <summary>Missions per city environment, in map order.</summary>
    public static IReadOnlyList<int> PerEnvironment { get; } = [15, 15, 15, 15, 15, 16];

    /// <summary>Every mission of the map: the number of "Level" unlock keys.</summary>
    public static int Total
    {
        get
        {
            int sum = 0;
            for (int i = 0; i < PerEnvironment.Count; i++) sum += PerEnvironment[i];
            return sum;
        }
    }

    /// <summary>
    /// A fresh copy of <c>maxLevelsIn1</c>: entry k is the number of missions in environments 0..k (five entries
    /// used). Each screen keeps its own copy, so no screen can change another's.
    /// </summary>
    public static int[] MaxLevelsIn1()
    {
        var table = new int[PerEnvironment.Count - 1];
        int sum = 0;
        for (int i = 0; i < table.Length; i++) table[i] = sum += PerEnvironment[i];
        return table;
    }

    /// <summary>Missions of the city environment <paramref name="name"/>; 0 for any other scene.</summary>
    public static int Of(string name)
    {
        for (int i = 0; i < Environments.Count; i++)
            if (Environments[i] == name) return PerEnvironment[i];
        return 0;
    }
}
