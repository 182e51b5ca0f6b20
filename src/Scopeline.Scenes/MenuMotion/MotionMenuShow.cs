using Scopeline.Engine;
using Scopeline.Game;

namespace Scopeline.Scenes.MenuMotion;

/// <summary>
/// Plays the demonstration menu in a loop counted in frames: entry, a pause with the menu shown, exit, a pause with
/// it gone. The animations advance a fixed step per frame, so a given frame always shows the same picture.
/// </summary>
public sealed class MotionMenuShow : MonoBehaviour
{
    public const int EntryFrame = 1;
    public const int ExitFrame = 90;
    public const int LoopFrames = 160;

    public MotionMenuScreen? _Screen;
    public MotionMenuItem[] _Items = [];

    int miFrame;

    protected override void Update()
    {
        miFrame++;
        if (miFrame == EntryFrame) Enter();
        else if (miFrame == ExitFrame) Leave();
        else if (miFrame >= LoopFrames) miFrame = 0;
    }

    void Enter()
    {
        if (_Screen == null) return;
        _Screen.LoadAnimationStatetype(eAnimatedStateType.LSPreEnter);
        _Screen.BeginEntry(null);
        for (int i = 0; i < _Items.Length; i++)
        {
            _Items[i].Hide();
            _Items[i].Enter();
        }
    }

    void Leave()
    {
        if (_Screen != null) _Screen.BeginExit(null);
        for (int i = 0; i < _Items.Length; i++) _Items[i].Leave();
    }
}
