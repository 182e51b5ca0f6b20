using Scopeline.Engine;

namespace Vantorin.CAction;

/// <summary>Base of the scripted animation components: something that can be told to start and stop animating.</summary>
public class ActionScript : MonoBehaviour
{
    public virtual void Animate() { }

    public virtual void StopAnimating() { }
}
