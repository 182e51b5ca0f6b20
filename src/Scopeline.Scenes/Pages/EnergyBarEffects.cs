using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;

namespace Scopeline.Scenes.Pages;

/// <summary>
/// The scene's binding of the two energy animations: when the bar drops from full, a ghost of the fifth cell
/// swells and fades where the cell was; when a unit arrives, a "+1" floats off the bar. Each run gets a fresh
/// animation component, since neither undoes its own fade.
/// </summary>
public sealed class EnergyBarEffects : MonoBehaviour
{
    public GameObject?[] _Cells = [];
    public GameObject? _Ghost;
    public GameObject? _GainText;
    public RectTransform? _GainAnchor;

    [NonSerialized] int miLastEnergy = -1;

    protected override void OnEnable() => miLastEnergy = Settings.GetInt(ProgressKeys.Energy);

    protected override void Update()
    {
        int energy = Settings.GetInt(ProgressKeys.Energy);
        if (energy == miLastEnergy) return;
        if (miLastEnergy >= ProgressStore.MaxEnergy && energy < miLastEnergy) FadeFifthCell();
        else if (energy > miLastEnergy && miLastEnergy >= 0) FloatGain();
        miLastEnergy = energy;
    }

    void FadeFifthCell()
    {
        if (_Ghost == null || _Cells.Length < 5) return;
        var old = _Ghost.GetComponentInParent<EnergyBarAnimationHandler>();
        if (old != null) Destroy(old);
        _Ghost.transform.localScale = System.Numerics.Vector3.One;
        var image = _Ghost.GetComponent<Image>();
        if (image != null) image.color = new Color(image.color.r, image.color.g, image.color.b, 1f);
        _Ghost.SetActive(true);
        var fade = _Ghost.transform.parent!.gameObject.AddComponent<EnergyBarAnimationHandler>();
        fade._Energy = [_Cells[0], _Cells[1], _Cells[2], _Cells[3], _Ghost];
    }

    void FloatGain()
    {
        if (_GainText == null || _GainAnchor == null) return;
        var old = _GainText.GetComponent<EnergyAnimationHandler>();
        if (old != null) Destroy(old);
        var text = _GainText.GetComponent<Text>();
        if (text != null) text.color = new Color(text.color.r, text.color.g, text.color.b, 1f);
        var anim = _GainText.AddComponent<EnergyAnimationHandler>();
        anim._Text = text;
        anim._IPad = anim._Others = _GainAnchor.position;
        _GainText.SetActive(true);
        anim.StartAnimation(true);
    }
}
