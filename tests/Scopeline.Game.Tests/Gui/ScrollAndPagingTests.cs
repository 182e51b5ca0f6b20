/*
 * Checks paged scrolling, the carousel scaling of page items and the limits of a draggable strip.
 * PagedView builds a canvas with a scroll view, scrollbar, bullets and items, then wires them to a
 * ScrollSnap before its start-up code runs. Tests drive the snap through SettleFrom or the page
 * commands, which pick the page and light its bullet at once, while the scrollbar glides there as
 * the host is stepped. The strip tests need no pages and build their own small scenes.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game.Tests.Gui;

[Collection("statics")]
public class ScrollAndPagingTests
{
    /// <summary>A horizontal paged view of <paramref name="pages"/> pages with a bullet row and a carousel item per page.</summary>
    sealed class PagedView : IDisposable
    {
        public readonly HeadlessHost Host;
        public ScrollSnap Snap = null!;
        public PagingDelegate Bullets = null!;
        public readonly List<CustomScrollItem> Items = new();

        /// <summary>
        /// Passing the same store to two views in turn imitates leaving and reopening the screen;
        /// without one, each view gets a fresh store and remembers nothing.
        /// </summary>
        public PagedView(int pages, string savedKey = "", SettingsStore? store = null)
        {
            Host = new HeadlessHost(new HostOptions { Settings = store ?? new SettingsStore() });
            Host.LoadScene("paged", _ =>
            {
                var canvas = UIFactory.CreateCanvas("Canvas");
                var row = UIFactory.Create("Bullets", canvas.transform);
                for (int i = 0; i < pages; i++) UIFactory.Create("Bullet" + i, row.transform).AddComponent<Toggle>();
                Bullets = row.AddComponent<PagingDelegate>();
                var view = UIFactory.Create("View", canvas.transform);
                ((RectTransform)view.transform).At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 300));
                // The content is as wide as all pages together, 2000 units for five, behind a view
                // 400 wide. Scroll values 0 to 1 therefore cover four page widths.
                var content = UIFactory.Create("Content", view.transform);
                ((RectTransform)content.transform).Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(400 * pages, 300));
                for (int i = 0; i < pages; i++)
                {
                    var page = UIFactory.Create("Page" + i, content.transform);
                    var item = page.AddComponent<CustomScrollItem>();
                    item._NumItems = pages;
                    item._ItemsIndex = i;
                    Items.Add(item);
                }
                var bar = UIFactory.Create("Bar", canvas.transform).AddComponent<Scrollbar>();
                var scroll = view.AddComponent<ScrollRect>();
                scroll.content = (RectTransform)content.transform;
                scroll.vertical = false;
                scroll.horizontalScrollbar = bar;
                // The view is switched off so that ScrollSnap starts with its bullets, key and
                // items already set, not with empty fields.
                view.SetActive(false);
                Snap = view.AddComponent<ScrollSnap>();
                Snap.PagingDelegate = Bullets;
                Snap._SavedPageKey = savedKey;
                Snap._ScrollItems = Items;
                view.SetActive(true);
            });
            Host.Step();
        }

        /// <summary>
        /// Returns the index of the lit bullet, or -1 when none is lit. It fails the test if a
        /// second one is lit, so a caller that compares the result also checks that the bullet is
        /// the sole one.
        /// </summary>
        public int LitBullet()
        {
            int lit = -1;
            for (int i = 0; i < Bullets.transform.childCount; i++)
                if (Bullets.transform.GetChild(i).GetComponent<Toggle>()!.isOn) { Assert.Equal(-1, lit); lit = i; }
            return lit;
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// With five pages the stops are 0.25 apart. A value of 0.6 is 0.1 from page 2 and 0.15 from
    /// page 3, so it settles on 2; 0.95 is 0.05 from the last stop and settles on 4.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 2)]
    [InlineData(0.625f, 2)]   // a tie between pages 2 and 3 keeps the lower
    [InlineData(0.1f, 0)]
    [InlineData(0.95f, 4)]
    public void A_released_drag_settles_on_the_nearest_page(float value, int page)
    {
        using var v = new PagedView(5);
        Assert.Equal(0.25f, v.Snap.mfPageOffset);
        v.Snap.SettleFrom(value);
        Assert.Equal(page, v.Snap.mICurrentPage);
        Assert.Equal(page * 0.25f, v.Snap.mfDesiredScrollValue);
        Assert.Equal(page, v.LitBullet());
        // The glide covers one unit of scroll value per second, so 1.1 s is enough even for the
        // full range.
        v.Host.StepSeconds(1.1f);
        Assert.Equal(page * 0.25f, v.Snap.mScrollbar!.value, 3);
    }

    [Fact]
    public void Settling_from_zero_to_three_quarters_takes_three_quarters_of_a_second()
    {
        using var v = new PagedView(5);
        v.Snap.GoTotargetPage(3);
        v.Host.StepSeconds(0.7f);
        Assert.True(v.Snap.mbLerp);
        Assert.True(v.Snap.mScrollbar!.value < 0.75f);
        // The total is now 0.76 s, just over the 0.75 s that a distance of 0.75 needs. The last
        // argument below is a count of decimal places, not a tolerance.
        v.Host.StepSeconds(0.06f);
        Assert.Equal(0.75f, v.Snap.mScrollbar.value, 3);
    }

    [Fact]
    public void Page_buttons_stop_at_the_ends_and_a_jump_is_clamped()
    {
        using var v = new PagedView(5);
        v.Snap.PrevScreenCommand();
        Assert.Equal(0, v.Snap.mICurrentPage);
        // Page numbers start at zero, so the last of five is 4 and a request for 9 ends there.
        v.Snap.GoTotargetPage(9);
        Assert.Equal(4, v.Snap.mICurrentPage);
        v.Snap.NextScreenCommand();
        Assert.Equal(4, v.Snap.mICurrentPage);
        v.Snap.PrevScreenCommand();
        Assert.Equal(3, v.LitBullet());
    }

    [Fact]
    public void A_saved_page_key_is_written_zero_at_first_and_remembers_a_drag_but_not_the_buttons()
    {
        var store = new SettingsStore();
        using (var v = new PagedView(5, "MapPage", store))
        {
            Assert.Equal(0, store.GetInt("MapPage"));
            Assert.True(store.HasKey("MapPage"));
            // 0.74 is nearest to 0.75, so page 3 is saved. The button then moves on to page 4
            // without writing, which is why the store still holds 3 afterwards.
            v.Snap.SettleFrom(0.74f);
            v.Snap.NextScreenCommand();
        }
        Assert.Equal(3, store.GetInt("MapPage"));
        using var again = new PagedView(5, "MapPage", store);
        Assert.Equal(3, again.Snap.mICurrentPage);
        Assert.Equal(3, again.LitBullet());
    }

    /// <summary>
    /// Item 2 of five has its own value at 2 × 0.25 = 0.5, where it reaches scale 1.5. Half a page
    /// away on either side, at 0.375 and 0.625, it is already back at 1, and it shrinks no further
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1.5f)]
    [InlineData(0.375f, 1f)]
    [InlineData(0.625f, 1f)]
    [InlineData(0f, 1f)]
    public void The_carousel_item_of_the_middle_page_is_largest_at_its_own_value(float value, float scale)
    {
        using var v = new PagedView(5);
        v.Items[2].OnScrollValue(value);
        Assert.Equal(scale, v.Items[2].transform.localScale.X, 3);
    }

    /// <summary>
    /// _MaxX is the far left end and _MinX the right end, so the "max" is the lower number. Ratios
    /// on either side of 1.75 replace both configured limits of -100 and 100.
    /// </summary>
    [Theory]
    [InlineData(1.78f, -12559f, -50f)]
    [InlineData(1.33f, -12509f, 5f)]
    [InlineData(1.75f, -100f, 100f)]   // exactly 1.75 keeps the configured limits
    public void The_drag_strip_limits_follow_the_screen_shape(float ratio, float maxX, float minX)
    {
        using var host = new HeadlessHost();
        ScrollLimit strip = null!;
        host.LoadScene("strip", _ =>
        {
            var canvas = UIFactory.CreateCanvas("Canvas");
            strip = UIFactory.Create("Strip", canvas.transform).AddComponent<ScrollLimit>();
            strip._MaxX = -100f;
            strip._MinX = 100f;
        });
        strip.ApplyRatio(ratio);
        Assert.Equal((maxX, minX), (strip._MaxX, strip._MinX));
    }

    [Fact]
    public void A_strip_dragged_past_its_far_left_limit_springs_back_toward_it()
    {
        using var host = new HeadlessHost(new HostOptions { ScreenWidth = 1280, ScreenHeight = 720 });
        ScrollLimit strip = null!;
        host.LoadScene("strip", _ =>
        {
            var canvas = UIFactory.CreateCanvas("Canvas");
            var go = UIFactory.Create("Strip", canvas.transform);
            ((RectTransform)go.transform).At(new Vector2(0f, 0.5f), new Vector2(-12500f, 0f), new Vector2(14000f, 720f));
            strip = go.AddComponent<ScrollLimit>();
            strip._ScrollSpeed = 600f;
            strip._SpringSpeed = 8f;
        });
        host.Step();
        // 1280 / 720 is about 1.78, above 1.75, so start-up has chosen the wide-screen limit. The
        // strip starts at -12500, 59 units short of it, and the 600-pixel drag to the left carries
        // it past.
        Assert.Equal(-12559f, strip._MaxX);   // a 16:9 screen
        var rt = (RectTransform)strip.transform;
        host.Drag(new Vector2(900, 360), new Vector2(300, 360), 10);
        Assert.True(rt.anchoredPosition.X < -12559f, "dragged past: " + rt.anchoredPosition.X);
        float past = rt.anchoredPosition.X;
        host.Step(3);
        // After three frames the strip must have moved back to the right without overshooting the
        // limit; 0.01 allows for rounding.
        Assert.True(rt.anchoredPosition.X > past && rt.anchoredPosition.X <= -12559f + 0.01f);
        host.StepSeconds(1.5f);
        // The third argument is a float, so it is a tolerance: the spring only has to come within
        // half a unit.
        Assert.Equal(-12559f, rt.anchoredPosition.X, 0.5f);
    }
}
