using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// The drag-to-look arithmetic shared by the look controls: a smoothed point chases the finger, and each
/// step of the chase turns the pitch and yaw offsets, so a drag of D pixels turns the view by
/// D × physics step × sensitivity degrees spread over the following frames.
/// </summary>
public static class DragLook
{
    /// <summary>Share of the remaining distance the smoothed point covers per frame, per second of physics step.</summary>
    public const float ChaseFactor = 4f;

    /// <summary>
    /// One chase step: moves <paramref name="current"/> from <paramref name="previous"/> towards
    /// <paramref name="target"/> and adds the covered distance to the offsets (up turns up, right turns right).
    /// </summary>
    public static void Chase(ref Vector2 current, ref Vector2 previous, Vector2 target, float sensitivity, ref float pitchOffset, ref float yawOffset)
    {
        float step = Time.fixedDeltaTime;
        current = previous + (target - previous) * (ChaseFactor * step);
        var delta = previous - current;
        previous = current;
        pitchOffset += delta.Y * step * sensitivity;
        yawOffset -= delta.X * step * sensitivity;
    }

    /// <summary>Critically damped approach of the world angles to the starting angles plus the offsets.</summary>
    public static Vector3 Smooth(Vector3 currentAngles, Vector3 initialAngles, float pitchOffset, float yawOffset, ref Vector3 velocity, float smoothFactor)
    {
        var target = initialAngles + new Vector3(pitchOffset, yawOffset, 0f);
        // The angles read back lie in 0..360 while the target may not: take the same angles nearest the target,
        // or a view at 355 going to −5 would be smoothed across a whole turn and stop short of it.
        currentAngles = new Vector3(Nearest(currentAngles.X, target.X), Nearest(currentAngles.Y, target.Y), Nearest(currentAngles.Z, target.Z));
        return VectorMath.SmoothDamp(currentAngles, target, ref velocity, smoothFactor * Time.fixedDeltaTime, Time.deltaTime);
    }

    static float Nearest(float angle, float to) => angle + 360f * MathF.Round((to - angle) / 360f);

    /// <summary>
    /// Turns <paramref name="view"/> by the smoothed approach, then holds its local angles inside the view's
    /// limits; returns the limited angles. Whatever the limits took off is taken off the offsets too, so the
    /// offsets never run past a limit: the first movement back turns the view at once, and a drag far past
    /// one limit can never wrap the view round to the other.
    /// </summary>
    public static Vector3 TurnWithinLimits(Transform view, Vector3 initialAngles, ref float pitchOffset, ref float yawOffset, ref Vector3 velocity, float smoothFactor)
    {
        view.eulerAngles = Smooth(view.eulerAngles, initialAngles, pitchOffset, yawOffset, ref velocity, smoothFactor);
        var raw = view.localEulerAngles;
        var limited = Limit(raw);
        pitchOffset -= Signed(raw.X) - Signed(limited.X);
        yawOffset -= Signed(raw.Y) - Signed(limited.Y);
        view.localEulerAngles = limited;
        return limited;
    }

    /// <summary>How far the view may look up, down, left and right of its parent, in degrees.</summary>
    public const float MaxUp = 30f, MaxDown = 50f, MaxLeft = 70f, MaxRight = 50f;

    /// <summary>
    /// Cuts a turn of the view from its present local angles so that it ends inside the limits, however large:
    /// positive pitch looks down, positive yaw turns right.
    /// </summary>
    public static void ClampTurn(Vector3 localAngles, ref float pitch, ref float yaw)
    {
        float p = Signed(localAngles.X), y = Signed(localAngles.Y);
        pitch = Math.Clamp(p + pitch, -MaxUp, MaxDown) - p;
        yaw = Math.Clamp(y + yaw, -MaxLeft, MaxRight) - y;
    }

    /// <summary>A reported 0..360 angle as −180..180.</summary>
    public static float Signed(float angle) => angle > 180f ? angle - 360f : angle;

    /// <summary>
    /// The view's limits on reported 0..360 local angles: pitch between 50 and 330 snaps to the nearer edge
    /// (at most 30° up, 50° down), yaw between 50 and 290 likewise (at most 70° left, 50° right).
    /// </summary>
    public static Vector3 Limit(Vector3 localAngles)
    {
        float pitch = localAngles.X, yaw = localAngles.Y;
        if (pitch > 50f && pitch < 330f) pitch = pitch > 180f ? 330f : 50f;
        if (yaw > 50f && yaw < 290f) yaw = yaw > 180f ? 290f : 50f;
        return new Vector3(pitch, yaw, 0f);
    }
}
