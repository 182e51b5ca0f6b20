/*
 * Lets the inherited clock run out while the base's empty setCompletion touches nothing; its
 * reverse is an equally long delay.
 */
namespace Vantorin.CAction;

/// <summary>Waits its duration and changes nothing.</summary>
public class CDelayTime : CAction
{
    public static CDelayTime Delay(float pDuration)
    {
        var d = new CDelayTime();
        d.actionWith(pDuration);
        return d;
    }

    protected void actionWith(float pDuration) => _Duration = pDuration;

    public override CAction reverseAction() => Delay(_Duration);
}
