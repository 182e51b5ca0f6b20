namespace Scopeline.Engine.UI;

/// <summary>
/// Settings for every canvas item below this object: an alpha multiplier, whether controls take clicks, and whether
/// the items are hit by pointers at all. Nested groups combine (alphas multiply, the flags must all be on) unless
/// <see cref="ignoreParentGroups"/> is set.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    float alphaField = 1f;
    public float alpha { get => alphaField; set => alphaField = Math.Clamp(value, 0f, 1f); }
    public bool interactable = true;
    public bool blocksRaycasts = true;
    public bool ignoreParentGroups;
}
