using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Vantorin.CAction;

namespace Scopeline.Game;

/// <summary>What the entry and exit animations of single menu items share: the screen-shape rule and the tween.</summary>
internal static class MenuItemMotion
{
    /// <summary>Menu item values are authored for a 3:4 screen (width over height).</summary>
    public const float DefaultResolution = 0.75f;

    /// <summary>Authored ratio over the current one: below 1 on screens wider than 3:4.</summary>
    public static float ResolutionMultiplier(float pAuthored, out float pCurrent)
    {
        pCurrent = Screen.height > 0 ? (float)Screen.width / Screen.height : pAuthored;
        return pAuthored / pCurrent;
    }

    /// <summary>Spreads a height about the middle of the screen by the multiplier.</summary>
    public static float AlignCenter(float y, float pMultiplier) => (y - 0.5f) / pMultiplier + 0.5f;

    public static void SetVisible(Image? pImage, Text? pText, bool pVisible)
    {
        if (pImage != null) pImage.enabled = pVisible;
        if (pText != null) pText.enabled = pVisible;
    }

    /// <summary>
    /// Move of the local position, scale and colour change over <paramref name="pDuration"/>, eased by the item's
    /// ease kind (plain progress for <see cref="EaseActionType.EaseNormal"/>), then <paramref name="pFinished"/>.
    /// </summary>
    public static CAction Tween(Transform pTarget, Vector3 pEndPos, Vector2 pEndScale, CAction? pColour, float pDuration,
        EaseActionType pActionType, EaseType pEaseType, CCallFunc.CallBack pFinished)
    {
        var move = CMoveTo.Move(pTarget, pEndPos, pDuration);
        var scale = CScaleTo.Scale(pTarget, new Vector3(pEndScale.X, pEndScale.Y, 0f), pDuration);
        CAction together = pColour is null ? CSpawnAction.SpawnWithActions(move, scale) : CSpawnAction.SpawnWithActions(move, scale, pColour);
        CAction eased = pActionType switch
        {
            EaseActionType.EaseCubic => CEaseCubic.EaseWith(together, pEaseType),
            EaseActionType.EaseExponential => CEaseExponential.EaseWith(together, pEaseType),
            EaseActionType.EaseElastic => CEaseElastic.EaseWith(together, pEaseType),
            _ => together,
        };
        return CSequence.SequenceWithActions(eased, CCallFunc.CallBackWith(pFinished));
    }
}

/// <summary>Blends a canvas text's colour between two colours by an action's completion.</summary>
internal sealed class TextColourBlend
{
    Text? mText;
    Color mFrom, mTo;
    CCompletionFromTo.CallBack? mApply;

    public CAction Action(Text pText, Color pTo, float pDuration)
    {
        mText = pText;
        mFrom = pText.color;
        mTo = pTo;
        return CCompletionFromTo.Completion(pDuration, 0f, 1f, mApply ??= Apply);
    }

    void Apply(float t)
    {
        if (mText == null) return;
        mText.color = t == 1f ? mTo : mFrom + (mTo - mFrom) * t;
    }
}
