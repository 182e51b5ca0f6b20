using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Scenes.Bot;

/// <summary>Angles as the player's view sees them: yaw to the right and pitch downwards, in degrees.</summary>
static class BotSight
{
    const float Deg = 180f / MathF.PI;

    /// <summary>Yaw and pitch of a direction (left-handed: +X right, +Z forward; positive pitch looks down).</summary>
    public static Vector2 Angles(Vector3 direction)
    {
        float len = direction.Length();
        if (len < 1e-6f) return Vector2.Zero;
        var d = direction / len;
        return new Vector2(MathF.Atan2(d.X, d.Z) * Deg, -MathF.Asin(Math.Clamp(d.Y, -1f, 1f)) * Deg);
    }

    /// <summary>How far the view must turn (yaw right, pitch down) to face the point.</summary>
    public static Vector2 Error(Transform view, Vector3 point)
    {
        var want = Angles(point - view.position);
        var have = Angles(view.forward);
        return new Vector2(Mathf.DeltaAngle(have.X, want.X), want.Y - have.Y);
    }

    /// <summary>Half the angle a zone of this size covers from the view, in degrees.</summary>
    public static float HalfAngle(Transform view, Vector3 centre, float halfSize)
    {
        float distance = MathF.Max(0.01f, Vector3.Distance(view.position, centre));
        return MathF.Atan2(halfSize, distance) * Deg;
    }

    /// <summary>
    /// Whether the look control's limits let the view face the point: relative to <paramref name="basis"/> (the
    /// look control's parent), at most 70° left and 50° right, 30° up and 50° down, less a margin.
    /// </summary>
    public static bool InReach(Transform view, Transform? basis, Vector3 point, float margin = 2f)
    {
        var a = Angles(point - view.position);
        float baseYaw = basis != null ? Angles(basis.forward).X : 0f;
        float yaw = Mathf.DeltaAngle(baseYaw, a.X);
        return yaw > -70f + margin && yaw < 50f - margin && a.Y > -30f + margin && a.Y < 50f - margin;
    }
}
