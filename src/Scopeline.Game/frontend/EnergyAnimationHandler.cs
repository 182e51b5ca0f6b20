using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>The floating "+1" or "-1" beside the energy bar: drifts down a little, then fades out and hides.</summary>
public class EnergyAnimationHandler : MonoBehaviour
{
    public Text? _Text;
    public Vector3 _IPad;
    public Vector3 _Others;
    public float fadeSpeed;
    public float alpha = 1f;
    public float fadeDir;
    public Vector3 _target;
    public static EnergyAnimationHandler? instance;
    public bool _IsStart;

    [NonSerialized] float mfStartedAt;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        Debug.Log(name);
        var context = LevelHandler.Instance;
        float ratio = context != null ? context._Ratio : (float)Screen.width / Math.Max(1, Screen.height);
        transform.position = ratio > 1.7f ? _Others : _IPad;
        fadeDir = -1f;
        fadeSpeed = 2f;
        var p = transform.position;
        _target = new Vector3(p.X, p.Y - 0.07f, p.Z);
    }

    /// <summary>Shows "+1" for a gain, "-1" for a loss, and starts the fade.</summary>
    public void StartAnimation(bool gain)
    {
        if (_Text != null) _Text.text = gain ? "+1" : "-1";
        mfStartedAt = Time.time;
        _IsStart = true;
    }

    protected override void Update()
    {
        if (_IsStart)
        {
            float dt = Time.deltaTime;
            transform.position = Vector3.Lerp(transform.position, _target, Math.Clamp(dt, 0f, 1f));
            // The fade begins half a second after the start.
            if (Time.time - mfStartedAt >= 0.5f)
            {
                alpha = Math.Clamp(alpha - 2f * dt, 0f, 1f);
                if (_Text != null)
                {
                    var c = _Text.color;
                    _Text.color = new Color(c.r, c.g, c.b, alpha);
                }
            }
        }
        if (alpha <= 0.3f) gameObject.SetActive(false);
    }

    // The scene is gone: let go of it, so the static does not hold the whole unloaded mission in memory.
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
