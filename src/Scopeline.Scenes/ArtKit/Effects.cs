using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Scenes.ArtKit;

/// <summary>
/// Shot effects. The muzzle flash and tracer are made hidden (the game shows them per shot). Particle templates
/// are made active: keep them on an inactive <see cref="Shelf"/> so the
/// templates stay idle while every spawned copy, placed elsewhere, plays on activation. Each builder takes the
/// parent to build under (null: a scene root).
/// </summary>
public static class Effects
{
    /// <summary>An inactive holder for effect templates.</summary>
    public static GameObject Shelf(Transform? parent = null)
    {
        var shelf = ArtParts.Node(parent, "Effect Templates", Vector3.Zero);
        shelf.SetActive(false);
        return shelf;
    }

    /// <summary>A star of flame along +Z (three crossed quads, unlit and blended), hidden.</summary>
    public static GameObject MuzzleFlash(Transform? parent = null)
    {
        var mesh = ArtLibrary.Get("mesh:flash", () =>
        {
            var quad = Mesh.Quad(1f, 1f);
            var b = new MeshBuilder();
            b.Add(quad, new Vector3(0, 0, 0.05f), Quaternion.Identity, new Vector3(0.22f));
            b.Add(quad, new Vector3(0, 0, 0.05f), Rotation.Euler(0, 180, 0), new Vector3(0.22f));
            // Lengthwise flames, both faces, in the two planes through the barrel.
            foreach (float turn in (ReadOnlySpan<float>)[90f, 270f])
            {
                b.Add(quad, new Vector3(0, 0, 0.18f), Rotation.Euler(0, turn, 0), new Vector3(0.36f, 0.16f, 1f));
                b.Add(quad, new Vector3(0, 0, 0.18f), Rotation.Euler(turn, 0, 0), new Vector3(0.16f, 0.36f, 1f));
            }
            return b.Build("MuzzleFlash");
        });
        var go = ArtParts.Part(parent, "MuzzleFlash", mesh, ArtLibrary.Glow("Flash", new Color(1f, 0.85f, 0.5f, 1f), FlashTexture), Vector3.Zero);
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// The wisp of smoke that drifts up from the player's muzzle after a shot; does not start on activation (the game
    /// plays it with each shot).
    /// </summary>
    public static GameObject MuzzleSmoke(Transform? parent = null)
    {
        var go = Burst(parent, "MuzzleSmoke", new Color(0.78f, 0.77f, 0.74f, 0.35f), count: 10, lifetime: 1.3f, speed: 0.6f, size: 0.09f, gravity: -0.04f, angle: 18f, destroy: false);
        go.GetComponent<ParticleSystem>()!.playOnAwake = false;
        return go;
    }

    /// <summary>A tracer streak: a two-point line, bright at the head and fading at the tail, hidden.</summary>
    public static GameObject Tracer(Transform? parent = null)
    {
        var go = ArtParts.Node(parent, "Tracer", Vector3.Zero);
        var line = go.AddComponent<LineRenderer>();
        line.positionCount = 2;
        line.useWorldSpace = true;
        line.startWidth = 0.05f;
        line.endWidth = 0.015f;
        line.startColor = new Color(1f, 0.9f, 0.55f, 1f);
        line.endColor = new Color(1f, 0.6f, 0.2f, 0f);
        line.sharedMaterial = ArtLibrary.Glow("Tracer", Color.white, null);
        go.SetActive(false);
        return go;
    }

    /// <summary>Bullet impact on a hard surface: a spray of sparks and grey chips.</summary>
    public static GameObject Impact(Transform? parent = null) => Burst(parent, "Impact", new Color(0.75f, 0.7f, 0.6f, 1f),
        count: 14, lifetime: 0.5f, speed: 4f, size: 0.07f, gravity: 1f, angle: 35f, destroy: true);

    /// <summary>Sparks where a shot strikes metal: few, fast, bright and short-lived.</summary>
    public static GameObject Sparks(Transform? parent = null) => Burst(parent, "Sparks", new Color(1f, 0.82f, 0.4f, 1f),
        count: 16, lifetime: 0.35f, speed: 7f, size: 0.05f, gravity: 1.2f, angle: 45f, destroy: true);

    /// <summary>Chips of stone and brick knocked out of a wall by a miss, falling back down.</summary>
    public static GameObject Chips(Transform? parent = null) => Burst(parent, "Chips", new Color(0.52f, 0.47f, 0.4f, 1f),
        count: 10, lifetime: 0.8f, speed: 3.5f, size: 0.06f, gravity: 1.5f, angle: 40f, destroy: true);

    /// <summary>A puff of dust where a missed shot lands; destroys itself when it has settled.</summary>
    public static GameObject Dust(Transform? parent = null) => Burst(parent, "Dust", new Color(0.72f, 0.63f, 0.5f, 0.7f),
        count: 18, lifetime: 1.4f, speed: 1.3f, size: 0.35f, gravity: -0.05f, angle: 50f, destroy: true);

    /// <summary>The blood of a hit soldier; does not start on activation (the game starts it, sometimes late).</summary>
    public static GameObject Blood(Transform? parent = null)
    {
        var go = Burst(parent, "Blood", new Color(0.5f, 0.02f, 0.02f, 0.9f), count: 16, lifetime: 0.9f, speed: 1.6f, size: 0.09f, gravity: 1f, angle: 40f, destroy: false);
        var ps = go.GetComponent<ParticleSystem>()!;
        ps.playOnAwake = false;
        ps.emissionRate = 6f;
        ps.duration = 1.5f;
        return go;
    }

    /// <summary>The bullet camera's blood burst at the point of impact.</summary>
    public static GameObject BloodBurst(Transform? parent = null) => Burst(parent, "BloodBurst", new Color(0.6f, 0.02f, 0.02f, 0.95f),
        count: 40, lifetime: 1.2f, speed: 3f, size: 0.12f, gravity: 0.6f, angle: 60f, destroy: true);

    /// <summary>A looping fire: rising orange flames for burning vehicles and fire barrels.</summary>
    public static GameObject Fire(Transform? parent = null)
    {
        var go = Burst(parent, "Fire", new Color(1f, 0.5f, 0.12f, 0.85f), count: 0, lifetime: 0.9f, speed: 1.8f, size: 0.5f, gravity: -0.25f, angle: 12f, destroy: false);
        go.transform.localRotation = Rotation.Euler(-90, 0, 0);
        var ps = go.GetComponent<ParticleSystem>()!;
        ps.loop = true;
        ps.emissionRate = 30f;
        ps.duration = 1f;
        ps.maxParticles = 48;
        ps.shape = new ParticleShape(ParticleSystemShapeType.Cone, 12f, 0.4f);
        return go;
    }

    static GameObject Burst(Transform? parent, string name, Color color, int count, float lifetime, float speed, float size, float gravity, float angle, bool destroy)
    {
        var go = ArtParts.Node(parent, name, Vector3.Zero);
        var ps = go.AddComponent<ParticleSystem>();
        ps.startColor = color;
        ps.burstCount = count;
        ps.emissionRate = 0f;
        ps.loop = false;
        ps.duration = 0.3f;
        ps.startLifetime = lifetime;
        ps.startSpeed = speed;
        ps.startSize = size;
        ps.gravityModifier = gravity;
        ps.maxParticles = Math.Max(count, 16);
        ps.playOnAwake = true;
        ps.shape = new ParticleShape(ParticleSystemShapeType.Cone, angle, 0.05f);
        ps.stopAction = destroy ? ParticleSystemStopAction.Destroy : ParticleSystemStopAction.None;
        return go;
    }

    static Texture2D FlashTexture => ArtLibrary.Get("tex:flash", () =>
    {
        const int s = 64;
        var p = new Painter(s, s, new Color(1, 1, 1, 0));
        p.Radial(32, 32, d => new Color(1f, 0.95f, 0.8f, MathF.Max(0f, 1f - d / 30f) * MathF.Max(0f, 1f - d / 30f)));
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f + 0.3f;
            p.Line(32, 32, 32 + MathF.Cos(a) * 30f, 32 + MathF.Sin(a) * 30f, 3f, new Color(1f, 0.9f, 0.6f, 0.7f));
        }
        return p.ToTexture("Flash", FilterMode.Bilinear, TextureWrapMode.Clamp);
    });
}
