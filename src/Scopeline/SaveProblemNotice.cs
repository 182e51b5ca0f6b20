using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline;

/// <summary>
/// A small line at the top of the screen while the player's progress cannot reach the disk (a full disk, a
/// folder that cannot be written, a second copy of the game): play goes on, and the player knows not to rely on
/// the progress being kept. It lives across scene loads and takes no pointer input.
/// </summary>
public sealed class SaveProblemNotice : MonoBehaviour
{
    /// <summary>The text the player sees.</summary>
    public const string Message = "progress can't be saved";

    /// <summary>Why saving fails, or null while it works (polled once a frame).</summary>
    public Func<string?> Problem = () => null;
    GameObject? panel;

    /// <summary>Builds the notice as an object of its own that survives scene loads.</summary>
    public static SaveProblemNotice Create(Func<string?> problem)
    {
        var canvas = UIFactory.CreateCanvas("Save problem notice", sortingOrder: 1000);
        var back = UIFactory.CreateImage("Panel", canvas.transform, new Color(0f, 0f, 0f, 0.6f));
        back.raycastTarget = false;
        ((RectTransform)back.transform).Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(360f, 36f));
        var text = UIFactory.CreateText("Text", back.transform, Message, 22);
        text.color = new Color(1f, 0.85f, 0.4f);
        ((RectTransform)text.transform).Stretch();
        var notice = canvas.gameObject.AddComponent<SaveProblemNotice>();
        notice.Problem = problem;
        notice.panel = back.gameObject;
        back.gameObject.SetActive(false);
        DontDestroyOnLoad(canvas.gameObject);
        return notice;
    }

    /// <summary>True while the notice shows.</summary>
    public bool Showing => panel is not null && panel.activeSelf;

    protected override void Update()
    {
        bool show = Problem() is not null;
        if (panel is not null && panel.activeSelf != show) panel.SetActive(show);
    }
}
