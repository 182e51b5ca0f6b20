using Scopeline.Engine;

namespace Scopeline.Scenes.LevelSelection;

/// <summary>On a scene that is not made yet: a click, Enter or the back key returns to the level map.</summary>
public sealed class PlaceholderReturn : MonoBehaviour
{
    [NonSerialized] int openedFrame = -1;

    protected override void Start() => openedFrame = Time.frameCount;

    protected override void Update()
    {
        // The click that opened the scene must not leave it again.
        if (Time.frameCount - openedFrame < 10) return;
        if (Input.GetKeyUp(KeyCode.Escape) || Input.GetKeyUp(KeyCode.Return) || Input.GetMouseButtonUp(0)) SceneManager.LoadScene(1);
    }
}
