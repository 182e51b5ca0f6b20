/*
 * Checks the energy refill clock: when a unit is given back, what the countdown shows and how the
 * stored due time moves. Each Run is one session of the game on a SettingsStore and a clock the
 * test controls. Passing the same store to a second Run with a later time plays closing and
 * reopening the game. Within a Run, Advance moves the clock and then steps frames, so the handler
 * sees the jump on the next frame.
 */
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game.Tests.Mission;

namespace Scopeline.Game.Tests.Frontend;

[Collection("statics")]
public class InGameTimeHandlerTests
{
    static readonly DateTime T0 = new(2026, 12, 24, 18, 0, 0);

    /// <summary>One run of the game: a scene with the refill clock and a countdown pair, on a given store and clock.</summary>
    sealed class Run : IDisposable
    {
        public readonly HeadlessHost Host;
        public DateTime Now;
        public InGameTimeHandler Clock = null!;
        public Text Minutes = null!, Seconds = null!;
        public GameObject Panel = null!;

        public Run(SettingsStore store, DateTime now)
        {
            Now = now;
            // The lambda reads Now on each call, so a later change to the field is what the game
            // sees as the current time.
            Host = new HeadlessHost(new HostOptions { Settings = store, Clock = () => Now });
            Host.LoadScene("map", _ =>
            {
                Clock = new GameObject("EnergyClock").AddComponent<InGameTimeHandler>();
                Panel = UIFactory.Create("Countdown");
                Minutes = UIFactory.CreateText("Minutes", Panel.transform, "");
                // Each number has its unit label as its first child, which is where Shown looks
                // for it.
                UIFactory.CreateText("Unit", Minutes.transform, "");
                Seconds = UIFactory.CreateText("Seconds", Panel.transform, "");
                UIFactory.CreateText("Unit", Seconds.transform, "");
                Clock.SetCountdownTexts(Minutes, Seconds);
            });
        }

        public int Energy => Host.Settings.GetInt("Energy");
        /// <summary>
        /// Joins number and unit, as in "3|m"; a cleared countdown reads "|".
        /// </summary>
        public string Shown(Text t) => t.text + "|" + t.transform.GetChild(0).GetComponent<Text>()!.text;

        /// <summary>
        /// The clock jumps by the whole span before the first frame; the frames themselves do not
        /// move it.
        /// </summary>
        public void Advance(TimeSpan span, int frames = 1)
        {
            Now += span;
            Host.Step(frames);
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Prepares a store whose next unit is due five minutes after writtenAt. ProgressStore takes no
    /// store argument, so a Run has to be live for the due time to go into this store under that
    /// clock. It is disposed before the store is handed on, and no frame is stepped in it.
    /// </summary>
    static SettingsStore StoreWithEnergy(int energy, DateTime writtenAt)
    {
        var store = new SettingsStore();
        using (var first = new Run(store, writtenAt))
        {
            store.SetInt("Energy", energy);
            ProgressStore.SetEnergyTime(ProgressStore.EnergyRefillMinutes);
        }
        return store;
    }

    /// <summary>
    /// The unit is due after 300 s and is given only once that moment has passed. At 299 s and at
    /// exactly 300 s nothing comes on reopening, but two seconds later it does; at 301 s it comes
    /// at once. Three days away still give one unit, not one for each five minutes.
    /// </summary>
    [Theory]
    // seconds away → units on reopening, units two seconds later
    [InlineData(4 * 60 + 59, 0, 1)]
    [InlineData(5 * 60, 0, 1)]
    [InlineData(5 * 60 + 1, 1, 1)]
    [InlineData(3 * 24 * 3600, 1, 1)]
    public void AnAbsenceYieldsOneUnitHoweverLongItWas(int secondsAway, int atOnce, int soon)
    {
        // The due time is stored as text, so the culture is pinned to keep its date format the
        // same on any machine.
        using var _ = new CultureScope("en-US");
        var store = StoreWithEnergy(2, T0);
        using var run = new Run(store, T0.AddSeconds(secondsAway));
        run.Host.Step(3);
        Assert.Equal(2 + atOnce, run.Energy);
        run.Advance(TimeSpan.FromSeconds(2), 3);
        Assert.Equal(2 + soon, run.Energy);
        // The next unit is due five minutes after the one just given, not at once.
        var given = ProgressStore.GetEnergyTime();
        // A unit given on reopening is already two seconds old here, leaving about 4:58, while one
        // given just now leaves the full 5:00.
        Assert.InRange((given - run.Now).TotalSeconds, 4 * 60 + 50, 5 * 60);
        run.Advance(given - run.Now - TimeSpan.FromSeconds(1));
        Assert.Equal(2 + soon, run.Energy);
        run.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(3 + soon, run.Energy);
    }

    [Fact]
    public void TheCountdownShowsMinutesAndSecondsLeftOnlyWhileItsPanelIsShown()
    {
        using var _ = new CultureScope("en-US");
        var store = StoreWithEnergy(3, T0);
        // Reopens 113 s after the store was written, which leaves 187 s, or 3:07.
        using var run = new Run(store, T0.AddSeconds(5 * 60 - (3 * 60 + 7)));
        run.Host.Step();
        Assert.Equal("3|m", run.Shown(run.Minutes));
        Assert.Equal("7|s", run.Shown(run.Seconds));
        run.Panel.SetActive(false);
        run.Advance(TimeSpan.FromSeconds(60));
        // The text stands still while the panel is hidden, but the time runs on: 187 - 61 = 126 s,
        // so 2:06 appears once it is shown again.
        Assert.Equal("3|m", run.Shown(run.Minutes));
        run.Panel.SetActive(true);
        run.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal("2|m", run.Shown(run.Minutes));
        Assert.Equal("6|s", run.Shown(run.Seconds));
    }

    [Fact]
    public void AFullBarEmptiesTheCountdownAndKeepsTheDueTimeFiveMinutesAhead()
    {
        using var _ = new CultureScope("en-US");
        var store = StoreWithEnergy(4, T0);
        using var run = new Run(store, T0);
        run.Host.Step();
        Assert.Equal("5|m", run.Shown(run.Minutes));
        Assert.Equal("0|s", run.Shown(run.Seconds));
        // Five units are a full bar. While it is full the due time moves along with the clock, so
        // these 30 minutes earn nothing towards the next unit.
        store.SetInt("Energy", 5);
        run.Advance(TimeSpan.FromMinutes(30));
        Assert.Equal("|", run.Shown(run.Minutes));
        Assert.Equal("|", run.Shown(run.Seconds));
        Assert.Equal(run.Now.AddMinutes(5), ProgressStore.GetEnergyTime());
        // A start that brings the bar to 4: the unit comes back five minutes after the bar was last full.
        store.SetInt("Energy", 4);
        // 299 s after the bar was last full the unit is still missing; at 301 s it is there.
        run.Advance(TimeSpan.FromSeconds(299));
        Assert.Equal(4, run.Energy);
        run.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(5, run.Energy);
    }

    [Fact]
    public void WithoutAnEnergyKeyOnlyTheDueTimeIsReset()
    {
        using var _ = new CultureScope("en-US");
        var store = new SettingsStore();
        store.SetString("EnergyTime", "1/1/2020 0:00:00");
        using var run = new Run(store, T0);
        run.Host.Step();
        // The handler must not create the energy key, even though the stored due time is long
        // past.
        Assert.False(store.HasKey("Energy"));
        Assert.Equal(T0.AddMinutes(5), ProgressStore.GetEnergyTime());
    }

    [Fact]
    public void ADueTimeThatNoLongerReadsBackCountsAsDueNow()
    {
        using var _ = new CultureScope("en-US");
        var store = new SettingsStore();
        store.SetInt("Energy", 1);
        store.SetString("EnergyTime", "24.12.2026 17:00:00 (written elsewhere)");
        using var run = new Run(store, T0);
        run.Host.Step();
        // As with an absence of exactly five minutes, the first frame gives nothing. One second
        // later the unit comes, and the next is then five minutes off, so ten more seconds add
        // none.
        Assert.Equal(1, run.Energy);
        run.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(2, run.Energy);
        run.Advance(TimeSpan.FromSeconds(10));
        Assert.Equal(2, run.Energy);
    }
}
