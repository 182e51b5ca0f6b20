using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes.ArtKit;

namespace Scopeline.Scenes.MissionKit;

/// <summary>What the player post is made of, for the hub and the screens to link to.</summary>
sealed class PostParts
{
    public required Transform Base;
    public required Transform View;
    public required Camera Camera;
    public required PlayerControl Control;
    public required PlayerAnimation Rifle;
    public required GameObject Guns;
    public required BulletAnimation Bullet;
    public required Transform BulletCamParent;
}

/// <summary>
/// The player post: a base that the level places, the view that turns with the drag, the scope camera at
/// the eye, the two rifles beside it, and the bullet with its swinging camera rig.
/// </summary>
static class PlayerPost
{
    /// <summary>Field of view of the unzoomed view; the scope narrows it from 12 to 2 degrees.</summary>
    public const float NormalFieldOfView = 50f;
    /// <summary>Base drag sensitivity (degrees per pixel per physics step) of the look control.</summary>
    public const float TouchSensitivity = 6f;

    static readonly Vector3 GunsOffset = new(0.1f, -0.15f, 0.08f);
    static readonly Vector3 RifleLowered = new(0.0951f, -0.0405f, 0.401f);
    static readonly Vector3 RifleAtEye = new(-0.1f, 0.06f, 0.1f);
    const float RifleScale = 0.6f;

    public static PostParts Build()
    {
        var basePost = new GameObject("PlayerBase").transform;
        var view = ArtParts.Node(basePost, "Player", new Vector3(0f, 0f, 0f)).transform;
        var camGo = ArtParts.Node(view, "SniperCamera", Vector3.Zero);
        camGo.tag = Camera.MainCameraTag;
        var camera = camGo.AddComponent<Camera>();
        camera.fieldOfView = NormalFieldOfView;
        camera.nearClipPlane = 0.05f;
        camera.farClipPlane = 900f;
        camera.clearFlags = CameraClearFlags.Skybox;
        camera.cullingMask = Layers.AllWorld;
        camGo.AddComponent<AudioListener>();
        var sfx = camGo.AddComponent<AudioSource>();
        sfx.playOnAwake = false;

        // Child 0 of the rifle holder is unused: rifles are numbered 1 and 2, as the rifle choice is.
        // The holder sits low and to the right, so the rifle's lowered and raised positions (which the rifle
        // animation may set from the screen's shape) keep it at the bottom right of the view.
        var guns = ArtParts.Node(view, "Guns", GunsOffset);
        ArtParts.Node(guns.transform, "Unused", Vector3.Zero);
        var rifles = new GameObject?[3];
        var flashes = new GameObject?[3];
        var smokes = new ParticleSystem?[3];
        for (int i = 1; i <= 2; i++)
        {
            var r = Rifles.Build((RifleKind)i, guns.transform);
            // The muzzle point sits under the rifle's body.
            var muzzle = r.transform.Find("Body")?.Find(Rifles.MuzzleName) ?? r.transform;
            flashes[i] = Effects.MuzzleFlash(muzzle);
            smokes[i] = Effects.MuzzleSmoke(muzzle).GetComponent<ParticleSystem>();
            flashes[i]!.transform.localScale = new Vector3(1.3f, 1.3f, 1.3f);
            r.transform.localPosition = RifleLowered;
            r.transform.localRotation = Rotation.Euler(-1f, -3f, 0f);
            r.transform.localScale = new Vector3(RifleScale, RifleScale, RifleScale);
            r.SetActive(false);
            rifles[i] = r;
        }

        var control = view.gameObject.AddComponent<PlayerControl>();
        control._PlayerCamera = camera;
        control.mfTouchSensitivity = TouchSensitivity;

        var rifle = view.gameObject.AddComponent<PlayerAnimation>();
        rifle._SniperGun = rifles;
        rifle.mvAimInitPos = RifleLowered;
        rifle.mvAimTargetPos = RifleAtEye;
        rifle._AimAniSpeed = 3f;
        rifle._SniperCamera = camera;
        rifle._MuzzleFlash = view.gameObject.AddComponent<MuzzleFlash>();
        rifle._MuzzleFlash._RifleFlashes = flashes;
        rifle._MuzzleFlash._RifleSmokes = smokes;
        view.gameObject.AddComponent<DesktopControls>();

        var (bullet, camParent) = BulletRig();
        return new PostParts
        {
            Base = basePost,
            View = view,
            Camera = camera,
            Control = control,
            Rifle = rifle,
            Guns = guns,
            Bullet = bullet,
            BulletCamParent = camParent,
        };
    }

    /// <summary>The bullet, its spinning model, the camera holder and ten side-swing curves.</summary>
    static (BulletAnimation, Transform) BulletRig()
    {
        var go = Rifles.Bullet();
        go.name = "BulletAnimation";
        var model = go.transform.Find("Model")!.gameObject;
        var campos = ArtParts.Node(go.transform, "Campos", new Vector3(0.35f, 0.12f, -0.6f));
        var cam = ArtParts.Node(go.transform, "BulletCamera", campos.transform.localPosition);
        var bullet = go.AddComponent<BulletAnimation>();
        bullet._CameraCavePosX = SwingCurves();
        // A close chase: the swing carries the camera at most a few metres to the side of the bullet.
        bullet.mfMaxBulletCamX = 4f;
        bullet._BulletCamera = cam.transform;
        bullet._Campos = campos;
        bullet.mBulletModel = model;
        bullet._BulletParticalBlood = Effects.BloodBurst(Effects.Shelf().transform);
        BulletTrail.Add(go, model);
        return (bullet, cam.transform);
    }

    /// <summary>Sideways swings over the flight (0..1 to the swing's end): arcs left and right of several sizes and an S.</summary>
    internal static AnimationCurve[] SwingCurves()
    {
        var curves = new List<AnimationCurve>();
        foreach (float a in new[] { 0.35f, -0.35f, 0.6f, -0.6f, 0.2f, -0.2f, 0.45f, -0.45f })
            curves.Add(AnimationCurve.Flat((0f, 0f), (0.5f, a), (1f, a * 0.15f)));
        curves.Add(AnimationCurve.Flat((0f, 0f), (0.3f, 0.4f), (0.7f, -0.4f), (1f, 0f)));
        curves.Add(AnimationCurve.Flat((0f, 0f), (0.3f, -0.4f), (0.7f, 0.4f), (1f, 0f)));
        return curves.ToArray();
    }
}
