using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// The parent of the enemy arrows: holds the cameras they project with (two eyes in cardboard view, else the
/// main one) and shows or hides them all.
/// </summary>
public class EnemiesArrowHandler : MonoBehaviour
{
    public bool _IsCardBoard;
    public Camera? _SniperCameraLeft;
    public Camera? _SniperCameraRight;
    public Camera? _SniperCameraMain;
    public bool mbActiveArrow;

    protected override void Start() => SetActiveArrow(true);

    /// <summary>Shows (true) or hides every arrow.</summary>
    public void SetActiveArrow(bool pState)
    {
        gameObject.SetActive(pState);
        mbActiveArrow = pState;
    }

    public bool GetArrowActive() => mbActiveArrow;
}
