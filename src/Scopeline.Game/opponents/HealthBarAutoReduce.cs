using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// The countdown bar of a burning tanker: it empties at a fixed rate, then the tanker explodes, stops and
/// the mission ends. It freezes when the mission ends for another reason.
/// </summary>
public class HealthBarAutoReduce : MonoBehaviour
{
    /// <summary>Fraction of the bar lost per second: the countdown lasts 1 / this seconds.</summary>
    public float _Duration;
    public GameObject? _Tanker;
    public GameObject? _ExplotionPartical;
    public TruckNav? _TruckNav;
    public GameHandler? _Handler;
    public Vector3 mvInitScale;
    public Vector3 mvSetScale;
    public Transform? mtTrans;
    public bool mbIsActive;
    public float mfTime;

    [NonSerialized] Action? stop;
    [NonSerialized] EventHandler? registeredWith;

    protected override void Start()
    {
        mtTrans = transform;
        mvInitScale = transform.localScale;
        mbIsActive = true;
        var city = transform.root.GetComponent<CityLevelHandler>();
        if (city != null && city._Handler != null) _Handler = city._Handler;
        if (_Handler == null) _Handler = GameHandler.Find();
        var events = _Handler != null ? _Handler._EventHandler : null;
        if (events == null) return;
        stop ??= Stop;
        events._CallBackGameOver.Add(stop);
        registeredWith = events;
    }

    protected override void OnDestroy()
    {
        // A respawned level brings a new bar; the old one must not stay on the mission's list.
        if (registeredWith != null && stop != null) registeredWith._CallBackGameOver.Remove(stop);
    }

    protected override void Update()
    {
        if (!mbIsActive) return;
        mfTime += _Duration * Time.deltaTime;
        if (mfTime >= 1f)
        {
            mfTime = 1f;
            if (_ExplotionPartical != null) _ExplotionPartical.SetActive(true);
            if (_TruckNav != null) _TruckNav.SetDead(true);
            mbIsActive = false;
            if (_Handler != null && _Handler._EventHandler != null)
            {
                _Handler._EventHandler.SetFailReason(EventHandler.VehicleLostReason);
                _Handler._EventHandler.OnGameOver();
            }
        }
        var s = transform.localScale;
        s.X = 1f - mfTime;
        mvSetScale = s;
        transform.localScale = s;
    }

    /// <summary>The mission ended: the bar freezes.</summary>
    public void Stop() => mbIsActive = false;
}
