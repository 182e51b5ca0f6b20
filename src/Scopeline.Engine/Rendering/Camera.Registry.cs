namespace Scopeline.Engine;

// How cameras are found: the host's render world lists every enabled camera on an active object.
public sealed partial class Camera
{
    /// <summary>The tag that marks the main camera.</summary>
    public const string MainCameraTag = "MainCamera";

    [NonSerialized] internal int renderSlot = -1;
    [NonSerialized] internal long registrationSequence;

    /// <summary>The first-enabled camera on an active object tagged "MainCamera" in the running host, or null.</summary>
    public static Camera? main => EngineHost.Current.GetSystem<RenderWorld>().MainCamera;

    /// <summary>A new array of the enabled cameras in drawing order (by depth). Use <see cref="GetAllCameras"/> on frame paths.</summary>
    public static Camera[] allCameras => EngineHost.Current.GetSystem<RenderWorld>().CamerasByDepth().ToArray();

    public static int allCamerasCount => EngineHost.Current.GetSystem<RenderWorld>().Cameras.Count;

    /// <summary>Copies the enabled cameras in drawing order into <paramref name="buffer"/>; returns how many were copied.</summary>
    public static int GetAllCameras(Camera[] buffer)
    {
        var sorted = EngineHost.Current.GetSystem<RenderWorld>().CamerasByDepth();
        int n = Math.Min(buffer.Length, sorted.Length);
        sorted[..n].CopyTo(buffer);
        return n;
    }

    protected internal override void OnEnable() => host.GetSystem<RenderWorld>().AddCamera(this);
    protected internal override void OnDisable() => host.GetSystem<RenderWorld>().RemoveCamera(this);
}
