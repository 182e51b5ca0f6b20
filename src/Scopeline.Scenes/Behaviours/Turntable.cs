using System.Globalization;
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Scenes.Behaviours;

/// <summary>
/// Turns the exhibits of the art kit's showcase in front of the camera, one at a time: each shows for a few
/// seconds, or the arrow keys step back and forth and Space holds the current one.
/// </summary>
public sealed class Turntable : MonoBehaviour
{
    public GameObject[] _Exhibits = [];
    public string[] _Names = [];
    /// <summary>How big each exhibit is (metres); the camera stands back in proportion.</summary>
    public float[] _Sizes = [];
    public Transform? _Camera;
    public Text? _Label;
    public float _SecondsEach = 4f;
    public float _DegreesPerSecond = 40f;

    public int miCurrent = -1;
    public bool mbHeld;
    [NonSerialized] float nextAt;

    protected override void Start() => Show(0);

    protected override void Update()
    {
        if (_Exhibits.Length == 0) return;
        transform.rotation = Rotation.Euler(0f, Time.time * _DegreesPerSecond, 0f);
        if (Input.GetKeyDown(KeyCode.Space)) mbHeld = !mbHeld;
        if (Input.GetKeyDown(KeyCode.RightArrow)) Show(miCurrent + 1);
        else if (Input.GetKeyDown(KeyCode.LeftArrow)) Show(miCurrent - 1);
        else if (!mbHeld && Time.time >= nextAt) Show(miCurrent + 1);
    }

    /// <summary>Shows exhibit <paramref name="index"/> (wrapping round) and frames it.</summary>
    public void Show(int index)
    {
        if (_Exhibits.Length == 0) return;
        index = ((index % _Exhibits.Length) + _Exhibits.Length) % _Exhibits.Length;
        if (miCurrent >= 0 && miCurrent < _Exhibits.Length) _Exhibits[miCurrent].SetActive(false);
        miCurrent = index;
        _Exhibits[index].SetActive(true);
        nextAt = Time.time + _SecondsEach;
        float size = index < _Sizes.Length ? _Sizes[index] : 2f;
        if (_Camera != null)
        {
            _Camera.position = new Vector3(0f, size * 0.45f + 0.6f, -(size * 1.5f + 1.5f));
            _Camera.LookAt(new Vector3(0f, size * 0.35f, 0f));
        }
        if (_Label != null)
            _Label.text = (index < _Names.Length ? _Names[index] : "") + "   " +
                (index + 1).ToString(CultureInfo.InvariantCulture) + " / " + _Exhibits.Length.ToString(CultureInfo.InvariantCulture) +
                "\nLEFT / RIGHT: STEP    SPACE: HOLD";
    }
}
