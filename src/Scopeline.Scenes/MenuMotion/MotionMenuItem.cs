using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;

namespace Scopeline.Scenes.MenuMotion;

/// <summary>One button of the demonstration menu with its entry and exit animations and those of its label.</summary>
public sealed class MotionMenuItem : MonoBehaviour
{
    /// <summary>Where the button rests once it has entered.</summary>
    public Vector3 _Home;
    public MenuItemEntryAnim? _Entry;
    public MenuItemExitAnim? _Exit;
    public MenuItemEntryAnim? _LabelEntry;
    public MenuItemExitAnim? _LabelExit;

    /// <summary>How far to the right of its place a button waits before it enters.</summary>
    public static readonly Vector3 EntryOffset = new(360f, 0f, 0f);

    public void Enter()
    {
        transform.localPosition = _Home + EntryOffset;
        if (_Entry != null) _Entry.beginAnimationWithCallBack(null);
        if (_LabelEntry != null) _LabelEntry.beginAnimationWithCallBack(null);
    }

    public void Leave()
    {
        if (_Exit != null) _Exit.beginAnimationWithCallBack(null);
        if (_LabelExit != null) _LabelExit.beginAnimationWithCallBack(null);
    }

    /// <summary>Hidden until the next entry.</summary>
    public void Hide()
    {
        var image = GetComponent<Image>();
        if (image != null) image.enabled = false;
        var label = GetComponentInChildren<Text>();
        if (label != null) label.enabled = false;
    }
}
