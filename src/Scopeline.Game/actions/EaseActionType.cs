namespace Vantorin.CAction;

/// <summary>Which ease class a caller picks; <see cref="EaseNormal"/> has no class and is treated like <see cref="EaseNone"/>.</summary>
public enum EaseActionType
{
    EaseNone = 0,
    EaseNormal = 1,
    EaseCubic = 2,
    EaseExponential = 3,
    EaseElastic = 4,
}
