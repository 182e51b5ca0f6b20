using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// The player's own muzzle flash: a flash and a wisp of smoke at the selected rifle's muzzle while the rifle is lowered, and a warm
/// flare round the lens while the scope is up (the rifle itself is hidden then). Each shows for a few frames of
/// real time.
/// </summary>
public class MuzzleFlash : MonoBehaviour
{
    /// <summary>Flash objects at each rifle's muzzle, indexed like "GunSelected".</summary>
    public GameObject?[] _RifleFlashes = [];
    /// <summary>Smoke at each rifle's muzzle, indexed like "GunSelected", played with each shot of the lowered rifle; may be empty.</summary>
    public ParticleSystem?[] _RifleSmokes = [];
    /// <summary>The HUD's flare shown round the lens when firing through the scope.</summary>
    public GameObject? _ScopeFlash;
    public float _ShowSeconds = 0.07f;
    /// <summary>Real seconds left of the present flash.</summary>
    public float mfRemaining;

    [NonSerialized] GameObject? shown;

    /// <summary>One shot: the flash at the muzzle, or round the lens when <paramref name="pThroughScope"/>.</summary>
    public void Flash(bool pThroughScope)
    {
        Hide();
        int gun = Settings.GetInt(ProgressKeys.GunSelected);
        shown = pThroughScope ? _ScopeFlash : gun >= 0 && gun < _RifleFlashes.Length ? _RifleFlashes[gun] : null;
        // The smoke hangs in front of the lens with the scope up, where the rifle itself is hidden: only the lowered rifle smokes.
        var smoke = !pThroughScope && gun >= 0 && gun < _RifleSmokes.Length ? _RifleSmokes[gun] : null;
        if (smoke != null)
        {
            smoke.Stop();
            smoke.Play();
        }
        if (shown == null) return;
        shown.SetActive(true);
        mfRemaining = _ShowSeconds;
    }

    protected override void Update()
    {
        if (mfRemaining <= 0f) return;
        mfRemaining -= Time.unscaledDeltaTime;
        if (mfRemaining <= 0f) Hide();
    }

    void Hide()
    {
        if (shown != null) shown.SetActive(false);
        shown = null;
        mfRemaining = 0f;
    }
}
