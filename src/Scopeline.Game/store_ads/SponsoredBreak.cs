using System.Globalization;
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>
/// The local stand-in for a video advert: a full-screen break the game draws itself, with a countdown ring and
/// bar and a button in the corner. A rewarded break earns its reward when the countdown runs out; the button skips
/// it before that (no reward) and closes it after. It runs on real time, so it plays while the game is paused.
/// </summary>
public sealed class SponsoredBreak : MonoBehaviour
{
    /// <summary>The break on screen, if any.</summary>
    public static SponsoredBreak? current;

    public float _Seconds;
    public bool _IsRewarded;
    public Text? _CountText;
    public Text? _StatusText;
    public Image? _Ring;
    public Image? _Bar;
    public Button? _CloseButton;

    [NonSerialized] Action? mOnReward, mOnClosed;
    [NonSerialized] float mfElapsed;
    [NonSerialized] int miShownSecond = -1;
    [NonSerialized] bool mbRewarded, mbClosed;

    /// <summary>Seconds left before the reward (0 once it is earned, and for breaks without one).</summary>
    public float Remaining => MathF.Max(0f, _Seconds - mfElapsed);

    /// <summary>True once the countdown of a rewarded break has run out.</summary>
    public bool Rewarded => mbRewarded;

    /// <summary>Opens a break; <paramref name="onOpening"/> is told on the next frame, the others as the break goes.</summary>
    public static SponsoredBreak Open(float seconds, bool rewarded, Action onOpening, Action? onReward, Action onClosed)
    {
        var canvas = StandInUi.OverlayCanvas("SponsoredBreak");
        DontDestroyOnLoad(canvas.gameObject);
        var view = canvas.gameObject.AddComponent<SponsoredBreak>();
        view._Seconds = rewarded ? MathF.Max(0.1f, seconds) : 0f;
        view._IsRewarded = rewarded;
        view.mOnReward = onReward;
        view.mOnClosed = onClosed;
        view.Build(canvas.transform);
        current = view;
        EngineHost.Current.Post(onOpening);
        return view;
    }

    void Build(Transform root)
    {
        var top = new Vector2(0.5f, 1f);
        var tag = StandInUi.Box("Tag", root, StandInUi.Amber, new Vector2(0f, 1f), new Vector2(150, -44), new Vector2(236, 44), StandInUi.Pill);
        StandInUi.Label("Text", tag.transform, "SPONSORED BREAK", 20, new Color(0.1f, 0.08f, 0.04f, 1f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(230, 40));

        _CloseButton = StandInUi.Button("CloseBreak", root, _IsRewarded ? "SKIP" : "CLOSE", StandInUi.ButtonDark,
            new Vector2(1f, 1f), new Vector2(-110, -44), new Vector2(164, 52), Close, 24);

        var card = StandInUi.Box("Card", root, StandInUi.Card, new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(820, 430));
        StandInUi.Box("Edge", card.transform, StandInUi.CardEdge, new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(760, 4), StandInUi.Solid);
        StandInUi.Label("Headline", card.transform, "STEADY HANDS WIN WARS", 40, StandInUi.Ink, top, new Vector2(0, -62), new Vector2(780, 56));
        StandInUi.Label("Pitch", card.transform, "Breathe out, squeeze, follow through.\nEvery mission in Scopeline rewards the patient shot.", 22,
            StandInUi.Muted, top, new Vector2(0, -132), new Vector2(760, 70));

        var ringBack = StandInUi.Box("RingBack", card.transform, new Color(1f, 1f, 1f, 0.1f), new Vector2(0.5f, 0.5f), new Vector2(0, -38), new Vector2(150, 150), SpriteArt.Ring(128, 12));
        _Ring = StandInUi.Box("Ring", ringBack.transform, StandInUi.Amber, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150, 150), SpriteArt.Ring(128, 12));
        _Ring.type = Image.Type.Filled;
        _Ring.fillMethod = Image.FillMethod.Radial360;
        _Ring.fillOrigin = (int)Image.Origin360.Top;
        _Ring.fillAmount = 1f;
        _CountText = StandInUi.Label("Count", ringBack.transform, "", 56, StandInUi.Ink, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(140, 80));

        var barBack = StandInUi.Box("BarBack", card.transform, new Color(1f, 1f, 1f, 0.1f), new Vector2(0.5f, 0f), new Vector2(0, 74), new Vector2(640, 14), StandInUi.Pill);
        _Bar = StandInUi.Box("Bar", barBack.transform, StandInUi.Amber, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(640, 14), StandInUi.Solid);
        _Bar.type = Image.Type.Filled;
        _Bar.fillMethod = Image.FillMethod.Horizontal;
        _Bar.fillAmount = 0f;
        _StatusText = StandInUi.Label("Status", card.transform, "", 22, StandInUi.Amber, new Vector2(0.5f, 0f), new Vector2(0, 38), new Vector2(700, 36));

        StandInUi.Label("Note", root, "Shown by the game itself: nothing is downloaded and nothing leaves this computer.", 18,
            StandInUi.Muted, new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(1100, 30));
        ShowProgress();
    }

    protected override void Update()
    {
        if (mbClosed) return;
        mfElapsed += Time.unscaledDeltaTime;
        if (_IsRewarded && !mbRewarded && mfElapsed >= _Seconds)
        {
            mbRewarded = true;
            if (_CloseButton != null && StandInUi.LabelOf(_CloseButton) is { } label) label.text = "CLOSE";
            mOnReward?.Invoke();
        }
        ShowProgress();
        if (Input.GetKeyUp(KeyCode.Escape)) Close();
    }

    void ShowProgress()
    {
        float progress = _Seconds > 0f ? Math.Clamp(mfElapsed / _Seconds, 0f, 1f) : 1f;
        if (_Ring != null) _Ring.fillAmount = 1f - progress;
        if (_Bar != null) _Bar.fillAmount = progress;
        int second = (int)MathF.Ceiling(Remaining);
        // Texts change once a second, not every frame.
        if (second == miShownSecond) return;
        miShownSecond = second;
        if (_CountText != null) _CountText.text = _IsRewarded && second > 0 ? second.ToString(CultureInfo.CurrentCulture) : "";
        if (_StatusText == null) return;
        if (!_IsRewarded) _StatusText.text = "Close the break to get back to the game";
        else if (second > 0) _StatusText.text = "Your reward is ready in " + second.ToString(CultureInfo.CurrentCulture) + " s";
        else
        {
            _StatusText.text = "Reward earned! Close the break to collect it";
            _StatusText.color = StandInUi.Green;
            if (_CountText != null) _CountText.text = "\u2713";
        }
    }

    /// <summary>Ends the break: before the reward it was skipped and earns nothing.</summary>
    public void Close()
    {
        if (mbClosed) return;
        mbClosed = true;
        if (current == this) current = null;
        StandInUi.Closed();
        Destroy(gameObject);
        mOnClosed?.Invoke();
    }
}
