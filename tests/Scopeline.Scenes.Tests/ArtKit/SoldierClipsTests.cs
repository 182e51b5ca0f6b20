/*
 * Checks the animator controllers made by SoldierClips and CivilianClips against the pose
 * enumerations that index them. Each lookup casts an enum member to int and asks the controller
 * for that state, then examines the clip's name, length, looping and events. The events matter
 * because they carry the calls a soldier expects from its animation, such as the shot.
 */
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes.ArtKit;

namespace Scopeline.Scenes.Tests.ArtKit;

public class SoldierClipsTests
{
    /// <summary>
    /// Static because xUnit creates a new instance of the class for each test; the tests share this
    /// one controller and only read it.
    /// </summary>
    static readonly AnimatorController controller = SoldierClips.Controller();

    [Fact]
    public void EveryPoseHasItsOwnClip()
    {
        var clips = new HashSet<AnimationClip>();
        foreach (var state in Enum.GetValues<EnemiesState>())
        {
            var s = controller.GetState((int)state);
            Assert.NotNull(s);
            // Add returns false for a clip already in the set, which is what exposes two poses
            // sharing one.
            Assert.True(clips.Add(s.clip), $"{state} shares its clip");
            Assert.Equal(state.ToString(), s.clip.name);
            Assert.True(s.clip.length > 0f, $"{state} has no length");
            Assert.NotEmpty(s.clip.tracks);
        }
        // Every enum member was found above, so an equal count means the controller has no further
        // states.
        Assert.Equal(22, controller.allStates.Count);
    }

    /// <summary>
    /// MemberData reads this by name, so it must stay public and static. Each row pairs a pose with
    /// the event its clip must carry.
    /// </summary>
    public static TheoryData<EnemiesState, string> ExpectedEvents => new()
    {
        { EnemiesState.FireRun, SoldierClips.ShotEvent },
        { EnemiesState.StandFire, SoldierClips.ShotEvent },
        { EnemiesState.SquatFire, SoldierClips.ShotEvent },
        { EnemiesState.FlatFire, SoldierClips.ShotEvent },
        { EnemiesState.Knock_BackWardFull, SoldierClips.KnockBackEndEvent },
        { EnemiesState.CallingTeams, SoldierClips.CaptainCallEvent },
    };

    [Theory, MemberData(nameof(ExpectedEvents))]
    public void ClipCarriesTheCallTheSoldierExpects(EnemiesState state, string function)
    {
        var clip = controller.GetState((int)state)!.clip;
        bool found = false;
        foreach (var e in clip.events)
        {
            Assert.InRange(e.time, 0f, clip.length);
            // Accumulates instead of stopping at the first match, so the time of every event in
            // the clip is range-checked.
            found |= e.functionName == function;
        }
        Assert.True(found, $"{state} lacks {function}");
    }

    [Fact]
    public void OnlyFiringClipsShootAndTheHostagePoseNeverDoes()
    {
        foreach (var state in Enum.GetValues<EnemiesState>())
        {
            bool shoots = false;
            foreach (var e in controller.GetState((int)state)!.clip.events) shoots |= e.functionName == SoldierClips.ShotEvent;
            // Compares in both directions: a listed firing state must carry the shot event, and a
            // state outside the list must not.
            Assert.Equal(Array.IndexOf(SoldierClips.FiringStates, state) >= 0, shoots);
        }
    }

    [Fact]
    public void KnockBackEndsWithItsCallAndDeathsHoldTheirLastPose()
    {
        var knock = controller.GetState((int)EnemiesState.Knock_BackWardFull)!.clip;
        Assert.False(knock.isLooping);
        // The final event must fall within 0.1 s of the end; in a 1.5 s clip that means 1.4 s or
        // later.
        Assert.True(knock.events[^1].time >= knock.length - 0.1f);
        foreach (var s in new[] { EnemiesState.DieStand, EnemiesState.DieSquat, EnemiesState.DieLying, EnemiesState.DieBackwards,
                     EnemiesState.DieBackFast, EnemiesState.DieFrontFast, EnemiesState.DeadOnDriving, EnemiesState.DeadOnHeadShot })
            Assert.False(controller.GetState((int)s)!.clip.isLooping, $"{s} loops");
        Assert.True(controller.GetState((int)EnemiesState.Walking)!.clip.isLooping);
    }

    [Fact]
    public void CivilianControllerHasEveryCivilianPose()
    {
        var c = CivilianClips.Controller();
        var clips = new HashSet<AnimationClip>();
        foreach (var state in Enum.GetValues<CivilenState>())
            Assert.True(clips.Add(c.GetState((int)state)!.clip), $"{state}");
        Assert.False(c.GetState((int)CivilenState.Dead)!.clip.isLooping);
    }

    /// <summary>
    /// Controllers are queried by these integer values, so inserting or reordering enum members
    /// would make a number select a different pose.
    /// </summary>
    [Fact]
    public void PoseEnumerationsKeepTheirNumbers()
    {
        Assert.Equal(22, Enum.GetValues<EnemiesState>().Length);
        Assert.Equal(8, (int)EnemiesState.DieStand);
        Assert.Equal(9, (int)EnemiesState.Knock_BackWardFull);
        Assert.Equal(16, (int)EnemiesState.DieFrontFast);
        Assert.Equal(21, (int)EnemiesState.LimbWalk);
        Assert.Equal(3, (int)CivilenState.Scar);
        Assert.Equal(4, (int)CivilenState.Arrest);
    }
}
