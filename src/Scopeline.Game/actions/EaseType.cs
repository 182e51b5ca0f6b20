/*
 * Lists three easing directions with fixed numeric values, 0 to 2.
 */
namespace Vantorin.CAction;

public enum EaseType
{
    EaseIn = 0,
    EaseOut = 1,
    EaseInOut = 2,
}
