using System.Numerics;
using Scopeline.Game;

namespace Scopeline.Scenes.LevelSelection;

/// <summary>
/// Where everything sits on the map strip, in canvas units: six regions side by side, one per environment, and the
/// mission buttons winding along a path through them. x runs from the strip's left edge; y from the screen's middle.
/// </summary>
public static class MapLayout
{
    /// <summary>Farthest-left and farthest-right resting x of the strip on a wide screen (the scroll limits).</summary>
    public const float FarLeftX = -12559f, FarRightX = -50f;
    /// <summary>Width of the screen the limits were set for, in canvas units.</summary>
    public const float ScreenWidth = 1280f;
    public const float Height = 720f;
    /// <summary>The strip: long enough that its right end just reaches the screen's right edge at the far-left limit.</summary>
    public const float Width = -FarLeftX + ScreenWidth + (-FarRightX);
    public static readonly float RegionWidth = Width / MissionCounts.Environments.Count;
    /// <summary>Height of the ground line in the region pictures (canvas units from the middle).</summary>
    public const float Horizon = -20f;
    public const float ButtonSize = 78f;

    /// <summary>The centre of mission <paramref name="mission"/>'s button (1-based, global).</summary>
    public static Vector2 Button(int mission)
    {
        var table = MissionCounts.MaxLevelsIn1();
        var (e, l) = GuiLevelSelectionCanvas.EnvironmentOf(mission, table);
        int count = MissionCounts.PerEnvironment[e];
        float margin = 170f;
        float step = (RegionWidth - 2f * margin) / Math.Max(1, count - 1);
        float x = e * RegionWidth + margin + (l - 1) * step;
        // A winding road: two swings per region, never under the details panel nor into the sky.
        float phase = (l - 1) / (float)Math.Max(1, count - 1) * MathF.PI * 3f + e * 0.7f;
        float y = -95f + 62f * MathF.Sin(phase);
        return new Vector2(x, y);
    }

    /// <summary>The strip's anchored x that shows region <paramref name="region"/> from its left edge.</summary>
    public static float PageX(int region) => Math.Clamp(-region * RegionWidth + FarRightX, FarLeftX, FarRightX);
}
