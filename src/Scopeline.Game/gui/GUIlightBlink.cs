/*
 * Update checks two deadlines against game time: passing one starts a burst and draws both anew,
 * passing the other ends the burst.
 */
using Scopeline.Engine;
using Random = Scopeline.Engine.Random;

namespace Scopeline.Game;

/// <summary>Makes a light flicker now and then: every 6 to 10 s a steady or an erratic flicker of 1 to 3 s.</summary>
public class GUIlightBlink : MonoBehaviour
{
    public float _MinIntensity;
    public float _MaxIntensity;
    public AnimationCurve _Curve = new();
    public float _Speed;
    public Light? _light;
    public float mfMaxTime = 5f;
    public float mfDelayTime = 5f;
    public float mfDelayTimeStopBlink;
    public bool pStartBlink;
    public bool pBlinkNormal;

    protected override void Awake() => _light = GetComponent<Light>();

    protected override void Update()
    {
        float now = Time.time;
        if (now > mfDelayTime)
        {
            mfDelayTime = now + Random.Range(6f, 10f);
            // At most 3 s, under the 6 s minimum gap, so the stop falls due before the next start.
            mfDelayTimeStopBlink = now + Random.Range(1f, 3f);
            pBlinkNormal = Random.Range(0, 5) >= 3;
            if (pBlinkNormal) _Speed = 1.5f;
            pStartBlink = true;
        }
        if (!pStartBlink || _light == null) return;
        _light.intensity = _MinIntensity + _Curve.Evaluate(now * _Speed) * _MaxIntensity;
        // Sampling at now * _Speed makes each new speed jump along the curve: at 10 s, speed 2
        // reads 20, speed 3 reads 30.
        if (!pBlinkNormal) _Speed = Random.Range(1, 20);
        if (now > mfDelayTimeStopBlink)
        {
            pStartBlink = false;
            // Replaces the curve value set earlier this frame, which would otherwise stay until
            // the next burst.
            _light.intensity = _MaxIntensity;
        }
    }
}
