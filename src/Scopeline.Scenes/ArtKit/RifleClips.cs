using Scopeline.Engine;

namespace Scopeline.Scenes.ArtKit;

/// <summary>
/// The first-person rifle's clips, both starting and ending at the rest pose: "Shoot" (the recoil kick and
/// settle) and "Bolt" (lift, pull, push and turn down the bolt while the rifle tips to the side).
/// </summary>
public static class RifleClips
{
    public const string ShootName = "Shoot";
    public const string BoltName = "Bolt";

    static readonly Lazy<AnimationClip> shoot = new(MakeShoot);
    static readonly Lazy<AnimationClip> bolt = new(MakeBolt);

    public static AnimationClip Shoot() => shoot.Value;

    public static AnimationClip Bolt() => bolt.Value;

    static AnimationClip MakeShoot()
    {
        // The rifle's animation cross-fades into this clip, so the kick is held long enough to show
        // while the clip's weight comes up.
        var c = new AnimationClip(ShootName) { length = 0.5f };
        c.SetCurve("Body", ClipProperty.LocalPositionZ, AnimationCurve.Flat((0f, 0f), (0.06f, -0.09f), (0.18f, -0.08f), (0.5f, 0f)));
        c.SetCurve("Body", ClipProperty.LocalPositionY, AnimationCurve.Flat((0f, 0f), (0.07f, 0.02f), (0.18f, 0.015f), (0.5f, 0f)));
        c.SetCurve("Body", ClipProperty.LocalEulerX, AnimationCurve.Flat((0f, 0f), (0.07f, -12f), (0.18f, -9f), (0.5f, 0f)));
        c.SetCurve("Body", ClipProperty.LocalEulerZ, AnimationCurve.Flat((0f, 0f), (0.08f, 3f), (0.5f, 0f)));
        return c;
    }

    static AnimationClip MakeBolt()
    {
        var c = new AnimationClip(BoltName) { length = 1.2f };
        // The rifle cants right and dips so the bolt is in view.
        c.SetCurve("Body", ClipProperty.LocalEulerZ, AnimationCurve.Flat((0f, 0f), (0.2f, -18f), (1.0f, -18f), (1.2f, 0f)));
        c.SetCurve("Body", ClipProperty.LocalPositionY, AnimationCurve.Flat((0f, 0f), (0.2f, -0.03f), (1.0f, -0.03f), (1.2f, 0f)));
        // Bolt: up (roll), back, forward, down.
        c.SetCurve("Body/Bolt", ClipProperty.LocalEulerZ, AnimationCurve.Flat((0f, 0f), (0.25f, 0f), (0.4f, 70f), (0.85f, 70f), (1.0f, 0f)));
        c.SetCurve("Body/Bolt", ClipProperty.LocalPositionZ, AnimationCurve.Flat((0f, -0.02f), (0.4f, -0.02f), (0.6f, -0.12f), (0.85f, -0.02f), (1.2f, -0.02f)));
        return c;
    }
}
