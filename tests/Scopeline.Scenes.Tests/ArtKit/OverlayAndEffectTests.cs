/*
 * Checks the generated overlay sprites by sampling single pixels, and the effects, scope lens and
 * bullet trail by running them in a headless host. The hosted tests build their objects in
 * LoadScene's callback, then change a camera, a model or a position and step the host before
 * reading the result, since the components react during a step. The scope power is a plain
 * calculation and is tested without a host.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Scenes.ArtKit;

namespace Scopeline.Scenes.Tests.ArtKit;

public class OverlayAndEffectTests
{
    [Fact]
    public void ScopeIsBlackOutsideTheLensAndClearBesideTheCrosshair()
    {
        // The centre of a 256-pixel sprite is at 128. The point 30 across and 30 up is about 42
        // pixels out and clear of both hairs, while the points 20 out along one axis lie on a
        // hair.
        var tex = Overlays.ScopeSprite(256).texture;
        Assert.Equal(255, tex.GetPixel32(0, 0).a);                    // corner
        Assert.Equal(255, tex.GetPixel32(128, 2).a);                  // below the lens rim
        Assert.True(tex.GetPixel32(128 + 30, 128 + 30).a < 10);       // inside, off the lines
        Assert.True(tex.GetPixel32(128 + 20, 128).a > 200);           // on the horizontal hair
        Assert.True(tex.GetPixel32(128, 128 - 20).a > 200);           // on the vertical hair
    }

    [Fact]
    public void BloodOverlayLeavesTheCentreClearAndReddensTheEdges()
    {
        var tex = Overlays.BloodOverlay(128, 72).texture;
        Assert.Equal(0, tex.GetPixel32(64, 36).a);
        var corner = tex.GetPixel32(1, 1);
        // Comparing red with four times green tests the hue, not the brightness: red 120 with
        // green 20 passes, since 120 > 80, but a grey of any strength fails.
        Assert.True(corner.a > 150 && corner.r > corner.g * 4);
    }

    [Fact]
    public void MarkerAndDotAreCentredSprites()
    {
        foreach (var s in new[] { Overlays.HitMarker(), Overlays.AimDot() })
        {
            Assert.Equal(new Vector2(0.5f, 0.5f), s.normalizedPivot);
            Assert.Equal(0, s.texture.GetPixel32(0, 0).a);
        }
        var dot = Overlays.AimDot(32).texture.GetPixel32(16, 16);
        Assert.True(dot.a == 255 && dot.r > 200);
        // The two sprites differ in the middle: the dot is opaque there, the marker fully
        // transparent.
        Assert.Equal(0, Overlays.HitMarker(64).texture.GetPixel32(32, 32).a);
    }

    [Fact]
    public void TemplatesIdleOnTheShelfAndTheirCopiesPlay()
    {
        using var host = new HeadlessHost();
        GameObject dust = null!, blood = null!, flash = null!, tracer = null!;
        host.LoadScene("fixture", s =>
        {
            var shelf = Effects.Shelf();
            dust = Effects.Dust(shelf.transform);
            blood = Effects.Blood(shelf.transform);
            Effects.Impact(shelf.transform);
            Effects.BloodBurst(shelf.transform);
            Effects.Fire(shelf.transform);
            flash = Effects.MuzzleFlash();
            tracer = Effects.Tracer();
        });
        // Dust hangs under the shelf, so its state in the hierarchy is what counts; the flash and
        // the tracer are made without a parent and must be switched off themselves.
        Assert.False(dust.activeInHierarchy);
        Assert.False(flash.activeSelf);
        Assert.False(tracer.activeSelf);
        Assert.Equal(2, tracer.GetComponent<LineRenderer>()!.positionCount);
        Assert.False(blood.GetComponent<ParticleSystem>()!.playOnAwake);
        var copy = EngineObject.Instantiate(dust);
        // Taken off any parent and switched on, the copy is active whatever the state of the
        // shelf.
        copy.transform.SetParent(null);
        copy.SetActive(true);
        host.Step(3);
        Assert.True(copy.GetComponent<ParticleSystem>()!.particleCount > 0);
        host.StepSeconds(3f);
        // The variable still holds its reference, so this passes only because the engine's
        // equality reports a destroyed object as null.
        Assert.True(copy == null, "dust removes itself when it has settled");
    }
    /// <summary>
    /// The power is the ratio of the tangents of the half angles, not of the angles: for 50 and 12
    /// degrees, tan 25° / tan 6° = 0.4663 / 0.1051, about 4.44, where dividing the angles would
    /// give 4.17.
    /// </summary>
    [Theory]
    [InlineData(50f, 50f, 1f)]
    [InlineData(50f, 12f, 4.44f)]
    [InlineData(50f, 2f, 26.7f)]
    [InlineData(60f, 30f, 2.15f)]
    public void TheScopePowerIsTheRatioOfTheViewWidths(float normal, float fov, float power)
    {
        Assert.Equal(power, ScopeMagnification.Power(normal, fov), 1);
    }

    [Fact]
    public void TheLensShowsThePresentPowerAndKeepsItsMiddleClear()
    {
        using var host = new HeadlessHost();
        Camera view = null!;
        Scopeline.Engine.UI.Text label = null!;
        host.LoadScene("fixture", s =>
        {
            var cam = new GameObject("Eye");
            // Build is handed no camera, so the tag is what marks this one as the main view.
            cam.tag = Camera.MainCameraTag;
            view = cam.AddComponent<Camera>();
            view.fieldOfView = 12f;
            var canvas = Scopeline.Engine.UI.UIFactory.CreateCanvas("HUD");
            var lens = ScopeLens.Build(canvas.transform, 700f, 50f);
            label = lens.transform.Find("Magnification")!.GetComponent<Scopeline.Engine.UI.Text>()!;
        });
        host.Step();
        Assert.Equal("4.4×", label.text);
        view.fieldOfView = 2f;
        host.Step();
        Assert.Equal("26.7×", label.text);
        // The vignette and the reflection leave the middle of the glass untouched.
        Assert.Equal(0, ScopeLens.Vignette().texture.GetPixel32(128, 128).a);
        Assert.Equal(0, ScopeLens.Reflection().texture.GetPixel32(128, 128).a);
        Assert.True(ScopeLens.Vignette().texture.GetPixel32(128, 2).a > 200, "dark at the rim");
    }
    [Fact]
    public void TheBulletTrailFollowsTheFlyingBulletAndKeepsItsLength()
    {
        using var host = new HeadlessHost();
        GameObject bullet = null!, model = null!;
        LineRenderer line = null!;
        host.LoadScene("fixture", s =>
        {
            bullet = Rifles.Bullet();
            model = bullet.transform.Find("Model")!.gameObject;
            // An inactive model stands for a bullet not yet fired; the line is shown and hidden
            // with the model's active state.
            model.SetActive(false);
            line = BulletTrail.Add(bullet, model)._Line!;
        });
        host.Step();
        Assert.False(line.enabled, "no trail before the flight");
        model.SetActive(true);
        host.Step();
        Assert.True(line.enabled);
        for (int i = 1; i <= 20; i++)
        {
            bullet.transform.position = new Vector3(0f, 0f, i * 1f);
            host.Step();
        }
        // Point 1 rides with the bullet and point 0 is the tail. After 20 units of flight the tail
        // is at 13, so the trail is 7 long and has been drawn along, not left at the launch point.
        Assert.Equal(new Vector3(0f, 0f, 20f), line.GetPosition(1));
        Assert.Equal(new Vector3(0f, 0f, 13f), line.GetPosition(0));
        model.SetActive(false);
        host.Step();
        Assert.False(line.enabled);
    }
}
