using System.Numerics;
using Scopeline.Engine;
using Scopeline.Scenes.ArtKit;

namespace Scopeline.Scenes.Tests.ArtKit;

public class OverlayAndEffectTests
{
    [Fact]
    public void Scope_is_black_outside_the_lens_and_clear_beside_the_crosshair()
    {
        var tex = Overlays.ScopeSprite(256).texture;
        Assert.Equal(255, tex.GetPixel32(0, 0).a);                    // corner
        Assert.Equal(255, tex.GetPixel32(128, 2).a);                  // below the lens rim
        Assert.True(tex.GetPixel32(128 + 30, 128 + 30).a < 10);       // inside, off the lines
        Assert.True(tex.GetPixel32(128 + 20, 128).a > 200);           // on the horizontal hair
        Assert.True(tex.GetPixel32(128, 128 - 20).a > 200);           // on the vertical hair
    }

    [Fact]
    public void Blood_overlay_leaves_the_centre_clear_and_reddens_the_edges()
    {
        var tex = Overlays.BloodOverlay(128, 72).texture;
        Assert.Equal(0, tex.GetPixel32(64, 36).a);
        var corner = tex.GetPixel32(1, 1);
        Assert.True(corner.a > 150 && corner.r > corner.g * 4);
    }

    [Fact]
    public void Marker_and_dot_are_centred_sprites()
    {
        foreach (var s in new[] { Overlays.HitMarker(), Overlays.AimDot() })
        {
            Assert.Equal(new Vector2(0.5f, 0.5f), s.normalizedPivot);
            Assert.Equal(0, s.texture.GetPixel32(0, 0).a);
        }
        var dot = Overlays.AimDot(32).texture.GetPixel32(16, 16);
        Assert.True(dot.a == 255 && dot.r > 200);
        Assert.Equal(0, Overlays.HitMarker(64).texture.GetPixel32(32, 32).a);
    }

    [Fact]
    public void Templates_idle_on_the_shelf_and_their_copies_play()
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
        Assert.False(dust.activeInHierarchy);
        Assert.False(flash.activeSelf);
        Assert.False(tracer.activeSelf);
        Assert.Equal(2, tracer.GetComponent<LineRenderer>()!.positionCount);
        Assert.False(blood.GetComponent<ParticleSystem>()!.playOnAwake);
        var copy = EngineObject.Instantiate(dust);
        copy.transform.SetParent(null);
        copy.SetActive(true);
        host.Step(3);
        Assert.True(copy.GetComponent<ParticleSystem>()!.particleCount > 0);
        host.StepSeconds(3f);
        Assert.True(copy == null, "dust removes itself when it has settled");
    }
}
