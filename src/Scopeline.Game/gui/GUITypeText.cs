using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>
/// Types a text into a 3D text label (or a canvas text) one character at a time, with a typing sound per
/// character.
/// </summary>
public class GUITypeText : MonoBehaviour
{
    public delegate void ReciverCall();

    /// <summary>The typing sound.</summary>
    public const string TypeSound = "May 14 sniper -Text 5";

    public float _Delay;
    public SoundHandler? _SoundHandler;
    public string miTotalText = "";
    public string msText = "";
    public ReciverCall? CallBack;
    public TextMesh? mtTextMesh;
    /// <summary>A canvas text typed into as well, for screens drawn on a canvas.</summary>
    public Text? _Text;
    public bool mbIsActive;
    public float mfTime;
    public int miIndex;

    public void SetText(string pText)
    {
        miTotalText = pText ?? "";
        miIndex = 0;
        mbIsActive = true;
        mfTime = Time.time + _Delay;
        if (mtTextMesh == null) mtTextMesh = GetComponent<TextMesh>();
        if (_Text == null) _Text = GetComponent<Text>();
        Show();
    }

    protected override void Update()
    {
        if (!mbIsActive || Time.time < mfTime) return;
        miIndex++;
        if (miIndex >= miTotalText.Length)
        {
            miIndex = miTotalText.Length;
            mbIsActive = false;
        }
        if (_SoundHandler != null) _SoundHandler.SetSfx(TypeSound);
        Show();
        mfTime = Time.time + _Delay;
    }

    void Show()
    {
        msText = miTotalText.Substring(0, miIndex);
        if (mtTextMesh != null) mtTextMesh.text = msText;
        if (_Text != null) _Text.text = msText;
    }
}
