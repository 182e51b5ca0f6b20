using System.Globalization;
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Scenes.Demo;

/// <summary>Turns the sun around the sky; the HUD slider sets the speed.</summary>
public sealed class DemoSunMover : MonoBehaviour
{
    public float degreesPerSecond = 20f;
    float yaw = 30f;

    protected override void Update()
    {
        yaw = (yaw + degreesPerSecond * Time.deltaTime) % 360f;
        transform.rotation = Rotation.Euler(50f, yaw, 0f);
    }
}

/// <summary>Spins its object around the vertical axis.</summary>
public sealed class DemoSpinner : MonoBehaviour
{
    public float speed = 45f;

    protected override void Update() => transform.Rotate(0f, speed * Time.deltaTime, 0f);
}

/// <summary>Counts presses of the fire button and shows the count.</summary>
public sealed class DemoFireCounter : MonoBehaviour
{
    public Text? status;
    public AudioSource? effects;
    public AudioClip? click;
    int shots;

    public void Fire()
    {
        shots++;
        // One-shots overlap: quick presses each play their own copy of the click.
        if (effects is not null && click is not null) effects.PlayOneShot(click);
        if (status is not null) status.text = "Shots: " + shots;
        Debug.Log("demo: fire button clicked (" + shots + ")");
    }
}

/// <summary>Shows the slider's value as a filled bar and passes it to the sun.</summary>
public sealed class DemoSlider : MonoBehaviour
{
    public Image? fill;
    public DemoSunMover? sun;

    public void OnValue(float v)
    {
        if (fill is not null) fill.fillAmount = v;
        if (sun is not null) sun.degreesPerSecond = v * 120f;
    }
}

/// <summary>Fills a ring once every four seconds.</summary>
public sealed class DemoTimerRing : MonoBehaviour
{
    public Image? image;

    protected override void Update()
    {
        if (image is not null) image.fillAmount = Time.time / 4f % 1f;
    }
}

/// <summary>Logs the phases of finger 0 as they change (the window tests read these lines).</summary>
public sealed class DemoInputLog : MonoBehaviour
{
    TouchPhase last = TouchPhase.Canceled;
    bool down;

    // Input drivers wait for this line: from here on frames are running and every press is seen.
    protected override void Start() => Debug.Log("demo: running");

    protected override void Update()
    {
        for (int i = 0; i < Input.touchCount; i++)
        {
            var t = Input.GetTouch(i);
            if (t.fingerId != 0) continue;
            bool report = t.phase != last && !(t.phase == TouchPhase.Stationary);
            if (t.phase == TouchPhase.Began) down = true;
            if (report) Debug.Log(string.Create(CultureInfo.InvariantCulture, $"input: finger 0 {t.phase} at ({t.position.X:0}, {t.position.Y:0})"));
            last = t.phase;
            if (t.phase is TouchPhase.Ended or TouchPhase.Canceled) down = false;
        }
        if (!down && Input.touchCount == 0) last = TouchPhase.Canceled;
        if (Input.GetKeyDown(KeyCode.Escape)) Debug.Log("input: back key");
    }
}
