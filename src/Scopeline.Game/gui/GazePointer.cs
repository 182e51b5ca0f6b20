using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>
/// The gaze pointer of the head-mounted view: a ring on a screen canvas that sits where the pointer is, which is
/// the middle of the view while the head looks around (the pointer is captured) and the free pointer over a screen
/// of buttons. The canvas is drawn in each eye, so the ring shows in both.
/// </summary>
public class GazePointer : MonoBehaviour
{
    public RectTransform? _Ring;
    public Canvas? _Canvas;
    /// <summary>Shown only while the pointer is free (over a screen of buttons), not while the head looks around.</summary>
    public bool _OnlyFreePointer;

    protected override void LateUpdate()
    {
        if (_Ring == null) return;
        if (_OnlyFreePointer)
        {
            bool show = !Cursor.isCaptured;
            if (_Ring.gameObject.activeSelf != show) _Ring.gameObject.SetActive(show);
            if (!show) return;
        }
        float scale = _Canvas != null && _Canvas.scaleFactor > 0f ? _Canvas.scaleFactor : 1f;
        var p = Input.mousePosition;
        _Ring.anchoredPosition = new Vector2(p.X, p.Y) / scale;
    }
}
