namespace Scopeline.Game;

/// <summary>
/// Named layout states of a GUI item: PT states are for portrait, LS states for landscape; pre-enter is the layout
/// before the screen comes in, post-enter the layout on screen, post-exit the layout after it has gone.
/// </summary>
public enum eAnimatedStateType
{
    None = 0,
    PTPreEnter = 1,
    PTPostEnter = 2,
    PTPostExit = 3,
    LSPreEnter = 4,
    LSPostEnter = 5,
    LSPostExit = 6,
    ExtraState1 = 7,
    ExtraState2 = 8,
    ExtraState3 = 9,
    ExtraState4 = 10,
    ExtraState5 = 11,
    ExtraState6 = 12,
}
