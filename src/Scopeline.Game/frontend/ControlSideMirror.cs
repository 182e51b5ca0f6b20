using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>
/// A HUD panel laid out for the left-hand layout (zoom slider on the left) that moves to the mirrored place when
/// "Controls" asks for the right-hand layout, so it keeps clear of the controls that changed sides.
/// </summary>
public class ControlSideMirror : MonoBehaviour
{
    /// <summary>Instead of the mirrored place, the right-hand layout puts the panel here (anchor and anchored position).</summary>
    public bool _UseRightPlace;
    public Vector2 _RightAnchor;
    public Vector2 _RightPosition;

    [NonSerialized] bool mbRecorded;
    [NonSerialized] Vector2 mvAnchorMin, mvAnchorMax, mvPivot, mvPosition;

    protected override void OnEnable()
    {
        if (transform is not RectTransform rt) return;
        if (!mbRecorded)
        {
            mbRecorded = true;
            mvAnchorMin = rt.anchorMin;
            mvAnchorMax = rt.anchorMax;
            mvPivot = rt.pivot;
            mvPosition = rt.anchoredPosition;
        }
        bool right = Settings.GetInt(ProgressKeys.Controls) != 0;
        if (_UseRightPlace)
        {
            rt.anchorMin = right ? _RightAnchor : mvAnchorMin;
            rt.anchorMax = right ? _RightAnchor : mvAnchorMax;
            rt.anchoredPosition = right ? _RightPosition : mvPosition;
            return;
        }
        rt.anchorMin = right ? new Vector2(1f - mvAnchorMax.X, mvAnchorMin.Y) : mvAnchorMin;
        rt.anchorMax = right ? new Vector2(1f - mvAnchorMin.X, mvAnchorMax.Y) : mvAnchorMax;
        rt.pivot = right ? new Vector2(1f - mvPivot.X, mvPivot.Y) : mvPivot;
        rt.anchoredPosition = right ? new Vector2(-mvPosition.X, mvPosition.Y) : mvPosition;
    }
}
