/*
 * Supplies the small scene objects and clips that the animator tests share. Figure builds a
 * three-level hierarchy with an Animator on its root, next to a component that counts the clip
 * events it receives. HipsAt makes clips that hold the hips at one x, so a test can read from that
 * position which clip is in force, or how far two are blended.
 */
using Scopeline.Engine;

namespace Scopeline.Engine.Tests;

/// <summary>Receives clip events by name.</summary>
public class EventCounter : MonoBehaviour
{
    public int shots, knocks;
    public bool throwOnShot;
    public void SetShootFlame()
    {
        // Counts before throwing, so a failing call is still recorded as received.
        shots++;
        if (throwOnShot) throw new InvalidOperationException("flame failed");
    }
    public void OnCompleteKnockedBackward() => knocks++;
}

/// <summary>A second receiver on the same object.</summary>
public class SecondCounter : MonoBehaviour
{
    public int shots;
    public void SetShootFlame() => shots++;
}

internal sealed record FigureParts(GameObject root, Transform hips, Transform spine, Animator animator, EventCounter events);

internal static class AnimationFixtures
{
    /// <summary>A figure "Soldier" / "Hips" / "Spine" with an animator and an event counter on the root.</summary>
    public static FigureParts Figure(AnimatorController controller)
    {
        var root = new GameObject("Soldier");
        var hips = new GameObject("Hips").transform;
        // The object names and this nesting form the curve paths "Hips" and "Hips/Spine", relative
        // to the root. Renaming either one cuts the clips off from the bones.
        hips.SetParent(root.transform, false);
        var spine = new GameObject("Spine").transform;
        spine.SetParent(hips, false);
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        var events = root.AddComponent<EventCounter>();
        return new FigureParts(root, hips, spine, animator, events);
    }

    public static AnimationClip HipsAt(string name, float x, float length = 1f, WrapMode wrap = WrapMode.Loop)
    {
        var clip = new AnimationClip(name, wrap).SetCurve("Hips", ClipProperty.LocalPositionX, AnimationCurve.Constant(0f, length, x));
        // Events are added after this returns, so their times are chosen against this length.
        clip.length = length;
        return clip;
    }
}
