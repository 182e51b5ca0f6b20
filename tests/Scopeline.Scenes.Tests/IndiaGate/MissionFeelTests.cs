/*
 * Plays the opening missions through MissionRun and checks what the player sees and hears: the
 * outcome of shooting a civilian, captions and music, the objective banner, the blood vignette and
 * the muzzle flash. Most tests let the bot play or wait until the mission is under way, then reach
 * the live objects through GameHandler.Find and step the host frame by frame. The last test counts
 * the memory allocated while the mouse moves with the scope up.
 */
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;
using Scopeline.Scenes.Audio;
using Scopeline.Scenes.Bot;
using Scopeline.Scenes.MissionKit;
using Scopeline.Scenes.Tests.Missions;

namespace Scopeline.Scenes.Tests.IndiaGate;

/// <summary>What a new player meets in the first missions: fair outcomes, captions, the music's level, the objective key.</summary>
[Collection("missions")]
public class MissionFeelTests
{
    [Fact]
    public void ShootingAVisitorOnLevelOneFailsTheMissionAtOnceWithoutTheBulletCamera()
    {
        using var run = new MissionRun(1);
        var r = run.Play(BotMode.ShootHostage);
        Assert.False(r.Success, r.Line);
        var hub = GameHandler.Find()!;
        Assert.False(hub._BulletAnimation!.gameObject.activeSelf, "the bullet camera flew for a civilian");
        // The class is named in full because System has an EventHandler too, and the short name
        // would be ambiguous.
        Assert.Equal(Scopeline.Game.EventHandler.CivilianKilledReason, hub._EventHandler!.GetFailReason());
        Assert.True(hub._GUIGameOver!.gameObject.activeInHierarchy);
        var reason = hub._GUIGameOver._FailReasonText!;
        Assert.True(reason.gameObject.activeInHierarchy, "the reason shows");
        Assert.Equal("A CIVILIAN WAS KILLED", reason.text);
    }

    [Fact]
    public void TheOpeningRadioLineIsCaptionedAndTheMusicDucksUnderIt()
    {
        using var run = new MissionRun(1);
        Assert.True(run.Host.RunUntil(() => GameHandler.Find() != null, 120), "the mission did not open");
        var sound = GameHandler.Find()!._SoundHandler!;
        var caption = sound._Captions!;
        Assert.True(run.Host.RunUntil(() => caption.Shown.Length > 0, 300), "no caption came up");
        Assert.Equal("RADIO: Find the guy, and take him out.", caption.Shown);
        // The frames give the music time to sink to its ducked volume before it is measured.
        run.Host.Step(20);
        float level = MissionAudio.MusicLevel();
        Assert.Equal(level * sound._DuckLevel, sound.mMusicSource!.volume, 3);
        Assert.True(run.Host.RunUntil(() => caption.Shown.Length == 0, 600), "the caption stayed");
        // The music climbs back only after the caption has gone, so the full level is checked a
        // little later.
        run.Host.StepSeconds(1.5f);
        Assert.Equal(level, sound.mMusicSource.volume, 3);
        // That level puts the tune about ten decibels under the gunshot.
        var music = SoundSynth.Make("SniperTune");
        var gun = SoundSynth.Make("SniperGunshot1");
        // Volume scales the samples, so it scales their RMS by the same factor. The tune's average
        // is set against the loudest fifth of a second of the shot; ten decibels under it is about
        // 0.32 of its amplitude, and the accepted range runs from about 0.28 to 0.35.
        float db = Loudness.Db(level * Loudness.Rms(music.Samples) / Loudness.LoudestRms(gun.Samples, gun.SampleRate, 0.2f));
        Assert.InRange(db, -11f, -9f);
    }

    [Fact]
    public void TheObjectiveKeyShowsTheObjectiveAgain()
    {
        using var run = new MissionRun(2);
        run.Play(BotMode.Wait, maxFrames: 60);
        // Inactive children are searched too, and the object itself is kept, because
        // GameObject.Find could not be relied on while the banner is hidden.
        var banner = GameHandler.Find()!._GUIGamePlay!.GetComponentsInChildren<RectTransform>(true).First(r => r.name == "Objective").gameObject;
        // Seven seconds outlast the banner's first showing, so the key press below is what brings
        // it back.
        run.Host.StepSeconds(7f);
        Assert.False(banner.activeSelf);
        run.Host.TapKey(KeyCode.Tab);
        run.Host.Step(2);
        Assert.True(banner.activeSelf);
        run.Host.StepSeconds(7f);
        Assert.False(banner.activeSelf);
    }

    [Fact]
    public void ScreenBloodShowsOnlyWhereThePlayerHasALifeBarAsAVignetteThatFadesWithinASecond()
    {
        foreach (var mission in Scopeline.Scenes.Environments.IndiaGate.IndiaGateMissions.All)
            Assert.Equal(mission.LifeBased, mission.ShowsScreenBlood);

        using var run = new MissionRun(2);
        run.Play(BotMode.Wait, maxFrames: 60);
        var hub = GameHandler.Find()!;
        var blood = hub._BloodEffectOnScreen!;
        var image = blood.GetComponent<Image>()!;
        // Mission 2 has no life bar, so the full-strength splash that follows must leave the image
        // wholly transparent.
        Assert.False(hub._CityLevelHandler!._CurrentLevelImplementation!._IsLifeBaseLevel);
        blood.SetBloodSplashScreen(1f);
        run.Host.Step();
        Assert.Equal(0f, image.color.a);

        // Where it is allowed, it rises and is gone again within about a second.
        blood.SeActive(true);
        blood.SetBloodSplashScreen(1f);
        run.Host.Step();
        Assert.True(image.color.a > 0.9f);
        run.Host.StepSeconds(1f);
        Assert.Equal(0f, image.color.a);

        // The middle of the picture stays clear: the lens can be read through it.
        var tex = image.sprite!.texture;
        // Tests the centre and a point halfway from it to the edge, then a corner, which must be
        // almost opaque: the blood lies round the rim only.
        Assert.Equal(0f, tex.GetPixel(tex.width / 2, tex.height / 2).a, 3);
        Assert.Equal(0f, tex.GetPixel(tex.width / 2, tex.height / 4).a, 3);
        Assert.True(tex.GetPixel(0, 0).a > 0.9f);
    }

    [Fact]
    public void ThePlayersMuzzleFlashShowsAtTheRiflesMuzzleInView()
    {
        using var run = new MissionRun(2);
        run.Play(BotMode.Wait, maxFrames: 60);
        var hub = GameHandler.Find()!;
        var rifle = hub._PlayerAnimation!;
        var flash = rifle._MuzzleFlash!;
        // The shot is started directly and no frame runs before the checks, so SetAnimation itself
        // must switch the flash on.
        rifle.SetAnimation((int)ePlayerAni.shoot);
        // The flashes are indexed by the selected gun, so the one checked belongs to the rifle in
        // hand.
        int gun = Settings.GetInt("GunSelected");
        var shown = flash._RifleFlashes[gun]!;
        Assert.True(shown.activeInHierarchy);
        Assert.Equal("BulletStart", shown.transform.parent!.name);
        // In viewport coordinates the picture runs from 0 to 1 on both axes and Z is the distance
        // in front of the camera, so a flash behind the eye is caught by Z alone.
        var p = hub._PlayerControl!._PlayerCamera!.WorldToViewportPoint(shown.transform.position);
        Assert.InRange(p.X, 0.05f, 0.95f);
        Assert.InRange(p.Y, 0.05f, 0.95f);
        Assert.True(p.Z > 0.05f, $"the flash is behind the eye ({p})");
        run.Host.Step(8);
        Assert.False(shown.activeSelf);
    }

    [Fact]
    public void MouseLookWithTheScopeUpAllocatesNothing()
    {
        using var run = new MissionRun(2);
        var host = run.Host;
        host.Input.CanCapturePointer = true;
        run.Play(BotMode.Wait, maxFrames: 60);
        host.Input.SetButton(1, true);
        // Past the opening: its radio line, caption and first poses are made once.
        host.Step(400);
        Assert.True(Cursor.isCaptured);
        Assert.True(GameHandler.Find()!._PlayerAnimation!.GetIsAimIn(), "the scope is up");
        long bytes = 0;
        for (int i = 0; i < 600; i++)
        {
            // The mouse goes 20 frames one way and 20 back, and 30 up and down likewise. The 600
            // frames hold whole rounds of both, so the moves add up to nothing and the view does
            // not drift off.
            host.Input.MoveMouseBy(new System.Numerics.Vector2(i % 40 < 20 ? 3f : -3f, i % 60 < 30 ? 1f : -1f));
            // Scrolls at frames 100, 300 and 500, so zoom changes are part of what is measured.
            if (i % 200 == 100) host.Input.Scroll(1f);
            // The counter is read after the input is set, so only the step is charged, and only
            // for what this thread allocates.
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, bytes);
    }
}
