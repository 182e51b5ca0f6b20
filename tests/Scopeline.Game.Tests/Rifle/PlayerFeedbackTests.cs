/*
 * Fires shots in a built scene and checks which feedback objects come on at once and which are
 * gone again after some time. The flash and popup objects are wired in and left inactive, so
 * finding one active shows that the shot turned it on. The first test plays the rifle's shoot
 * animation, while the second fires through the shooter at a soldier.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game.Tests.Gui;

namespace Scopeline.Game.Tests.Rifle;

/// <summary>What the player sees of his own shot: the muzzle flash, and the word over the reticle after a hit.</summary>
[Collection("statics")]
public class PlayerFeedbackTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachShotFlashesAtTheMuzzleOrRoundTheLensForAFewFrames(bool throughScope)
    {
        GameObject[] flashes = null!;
        GameObject lens = null!;
        ParticleSystem smoke = null!;
        using var m = new MissionScene(configure: s =>
        {
            // The entries go by gun: the shot must light entry 1 and leave entry 2 dark. Entry 0
            // is null, so the loop below has to skip it.
            flashes = [null!, MissionScene.Child(s.Guns[1], "Flash"), MissionScene.Child(s.Guns[2], "Flash")];
            lens = new GameObject("ScopeFlash");
            var flash = s.Rifle.gameObject.AddComponent<MuzzleFlash>();
            flash._RifleFlashes = flashes;
            flash._ScopeFlash = lens;
            smoke = MissionScene.Child(s.Guns[1], "Smoke").AddComponent<ParticleSystem>();
            // With playOnAwake off, the smoke can be playing later only because the shot started
            // it.
            smoke.playOnAwake = false;
            smoke.loop = false;
            smoke.burstCount = 5;
            smoke.emissionRate = 0f;
            flash._RifleSmokes = [null, smoke, null];
            s.Rifle._MuzzleFlash = flash;
            foreach (var f in flashes) if (f != null) f.SetActive(false);
            lens.SetActive(false);
        });
        m.Step();
        if (throughScope)
        {
            m.Control.SetSniperFieldOfView(0.5f);
            m.StepSeconds(1f);
            Assert.True(m.Rifle.mbIsAimIn);
        }
        m.Rifle.SetAnimation((int)ePlayerAni.shoot);
        Assert.Equal(throughScope, lens.activeSelf);
        Assert.Equal(!throughScope, flashes[1].activeSelf);
        Assert.False(flashes[2].activeSelf);
        // Smoke drifts from the lowered rifle's muzzle; with the scope up it would hang in front of the lens.
        Assert.Equal(!throughScope, smoke.isPlaying);
        m.Step(6);
        Assert.False(lens.activeSelf);
        Assert.False(flashes[1].activeSelf);
    }

    [Theory]
    [InlineData(eHitPlace.Head, "HEADSHOT")]
    [InlineData(eHitPlace.Body, "KILL")]
    public void AHitOnAnEnemyPopsUpAWordThatGoesInUnderASecond(eHitPlace place, string word)
    {
        Text text = null!;
        HitPopup popup = null!;
        using var h = new HudScene();
        var soldier = Soldiers.Make("Target", new Vector3(0, 0, 20));
        var zone = soldier.Body;
        // The same zone is marked as head or body, so the word follows the mark and not the spot
        // that was hit.
        zone._HitPlace = place;
        zone.transform.position = new Vector3(0, 0, 20);
        zone.gameObject.AddComponent<BoxCollider>().size = Vector3.One;
        var go = new GameObject("HitPopup");
        text = go.AddComponent<Text>();
        popup = go.AddComponent<HitPopup>();
        popup._Text = text;
        go.SetActive(false);
        h.Gui._HitPopup = popup;
        // The scope sits at the origin and looks along Z, straight at the box 20 units away.
        h.M.Scope.transform.position = Vector3.Zero;
        h.M.Scope.transform.rotation = Quaternion.Identity;
        h.Step();

        h.M.Shooter.SetShootCount(1);
        // Nothing is stepped after the shot, so the popup, its word and the soldier's death must
        // all come from within the call.
        Assert.True(go.activeSelf);
        Assert.Equal(word, text.text);
        Assert.True(soldier.Animation.mbIsDead);
        h.M.StepSeconds(1f);
        Assert.False(go.activeSelf);
    }
}
