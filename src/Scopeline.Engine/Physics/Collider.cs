namespace Scopeline.Engine;

/// <summary>Base of the box, sphere and capsule colliders. A collider follows its object's world transform.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>Triggers report entries and are skipped by rays.</summary>
    public bool isTrigger;
}
