using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes.ArtKit;

namespace Scopeline.Scenes.Cardboard;

/// <summary>
/// The instruction screen on the player's first mission in the viewer: 3D texts in front of the GUI camera, above
/// the middle of the view (inside the scope's lens), on a dark panel, with a small picture per step. The scene
/// moves it on (<see cref="CardboardTutorialSteps"/>); it stays with the mission instead of loading the level map
/// at its end, since the mission's result screen leads back there.
/// </summary>
public static class CardboardTutorial
{
    /// <summary>1 once the player has seen the last instruction: later missions come without it.</summary>
    public const string DoneKey = "Desktop.CardboardTutorialDone";

    static readonly Color Ink = new(0.95f, 0.97f, 0.95f, 1f);
    static readonly Color Amber = new(1f, 0.72f, 0.25f, 1f);

    /// <summary>Whether the next mission shows the instructions.</summary>
    public static bool Due() => Settings.GetInt(DoneKey, 0) != 1;

    public static GUITutorial Build(Camera guiCamera, GameHandler hub)
    {
        var root = new GameObject("GUITutorial") { layer = Layers.GUI };
        root.transform.position = guiCamera.transform.position + new Vector3(0f, 1.45f, 5f);
        var tutorial = root.AddComponent<GUITutorial>();
        tutorial._LoadMenuWhenDone = false;
        tutorial._GUICamera = guiCamera.transform;

        var panel = Layered(ArtParts.Node(root.transform, "Panel", Vector3.Zero));
        var bg = Layered(ArtParts.Part(panel.transform, "Bg", ArtLibrary.Box(new Vector3(3.3f, 1.5f, 0.02f)),
            ArtLibrary.Glow("TutorialBg", new Color(0.02f, 0.04f, 0.05f, 0.72f), null), new Vector3(0f, 0f, 0.2f)));
        var insText = Layered(ArtParts.Node(panel.transform, "InsText", new Vector3(0f, 0.12f, 0f)));
        var text = Layered(new GameObject("InstructionText"));
        text.transform.SetParent(insText.transform, false);
        var mesh = text.AddComponent<TextMesh>();
        mesh.characterSize = 0.045f;
        mesh.fontSize = 48;
        mesh.anchor = TextAnchor.MiddleCenter;
        mesh.alignment = TextAlignment.Center;
        mesh.color = Ink;
        tutorial._InstructionText = mesh;
        tutorial._Bg = bg;
        tutorial._InsText = insText;

        // One small picture per step, under the text.
        string[] hints = ["( LEFT CLICK )", "( LOOK DOWN, OR TURN FAST )", "( PUT THE DOT ON HIM, CLICK )", "( LOOK ALL THE WAY DOWN, OR ESC )", ""];
        tutorial._Instruction = new GameObject?[hints.Length];
        for (int i = 0; i < hints.Length; i++)
        {
            var hint = Layered(new GameObject("Instruction" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)));
            hint.transform.SetParent(panel.transform, false);
            hint.transform.localPosition = new Vector3(0f, -0.42f, 0f);
            var t = hint.AddComponent<TextMesh>();
            t.text = hints[i];
            t.characterSize = 0.034f;
            t.fontSize = 48;
            t.anchor = TextAnchor.MiddleCenter;
            t.alignment = TextAlignment.Center;
            t.color = Amber;
            hint.SetActive(false);
            tutorial._Instruction[i] = hint;
        }
        // Step 3 points down at the enemies below the view.
        var arrow = Layered(ArtParts.Node(panel.transform, "EnemyArrow", new Vector3(1.9f, -0.3f, 0f)));
        var arrowText = arrow.AddComponent<TextMesh>();
        arrowText.text = "v";
        arrowText.characterSize = 0.08f;
        arrowText.fontSize = 48;
        arrowText.anchor = TextAnchor.MiddleCenter;
        arrowText.color = Amber;
        arrow.SetActive(false);
        tutorial.EnemyArrow = arrow;

        var grow = panel.AddComponent<GUIScaleTransition>();
        grow._X = grow._Y = grow._Z = true;
        grow._TransistScale = new Vector3(0.05f, 0.05f, 0.05f);
        grow._Speed = 4f;
        tutorial._GUIScaleTransition = [grow];
        bg.SetActive(false);
        insText.SetActive(false);

        var rifle = hub._PlayerAnimation;
        if (rifle != null)
        {
            tutorial._TargetAim = rifle._TargetAim;
            tutorial._TargetPoint = rifle._TargetPoint;
            tutorial._Slider = rifle._TargetSlider;
        }
        var steps = root.AddComponent<CardboardTutorialSteps>();
        steps._Tutorial = tutorial;
        steps._Handler = hub;
        hub._GUITutorial = tutorial;
        return tutorial;
    }

    static GameObject Layered(GameObject go)
    {
        go.layer = Layers.GUI;
        return go;
    }
}

/// <summary>
/// Moves the viewer's instructions on as the player does what they say: the scope up, the scope down again, the
/// first enemy down, a pause and the return from it. Each step waits until the one before is shown. After the last
/// one the store remembers it, and the panel goes a few seconds later.
/// </summary>
public sealed class CardboardTutorialSteps : MonoBehaviour
{
    /// <summary>Seconds the last instruction stays up.</summary>
    public const float DoneShownSeconds = 3f;

    public GUITutorial? _Tutorial;
    public GameHandler? _Handler;
    public bool mbPaused;
    public float mfDoneShownAt = -1f;

    protected override void Update()
    {
        var tutorial = _Tutorial;
        var hub = _Handler;
        if (tutorial == null || hub == null) return;
        // A step is asked for only once the one before is on the screen.
        if (tutorial.miLoadIns != tutorial.miInsNo) return;
        var control = hub._PlayerControl;
        bool aiming = control != null && control.mbIsAimActive;
        var events = hub._EventHandler;
        switch (tutorial.miInsNo)
        {
            case 1 when aiming: tutorial.SetTutorial(2); break;
            case 2 when !aiming: tutorial.SetTutorial(3); break;
            case 3 when events != null && events.miEnemiesDeadCount > 0: tutorial.SetTutorial(4); break;
            case 4:
                bool paused = hub._GUIPause != null && hub._GUIPause.gameObject.activeInHierarchy;
                if (paused) mbPaused = true;
                else if (mbPaused) tutorial.SetTutorial(5);
                break;
            case 5:
                if (mfDoneShownAt < 0f)
                {
                    mfDoneShownAt = Time.time;
                    Settings.SetInt(CardboardTutorial.DoneKey, 1);
                }
                else if (Time.time - mfDoneShownAt >= DoneShownSeconds) tutorial.gameObject.SetActive(false);
                break;
        }
    }
}
