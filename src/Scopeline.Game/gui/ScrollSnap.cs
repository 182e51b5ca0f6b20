using System.Globalization;
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>
/// A paged scroll view: the player drags the content freely, and on release it settles on the nearest page,
/// remembers that page in the store (when a key is set), lights the page's bullet and scales a carousel so the
/// item in the middle is largest. Buttons page forwards and backwards or jump to a page.
/// </summary>
public class ScrollSnap : Selectable, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public PagingDelegate? PagingDelegate;
    /// <summary>Scroll-bar units per second while settling.</summary>
    public float _SettleSpeed = 1f;
    /// <summary>The store key that remembers the page; empty: not remembered.</summary>
    public string _SavedPageKey = "";
    public List<CustomScrollItem> _ScrollItems = new();
    public int mIPages;
    public int mICurrentPage;
    public ScrollRect? mThisScrollView;
    public RectTransform? mContentRect;
    public Scrollbar? mScrollbar;
    public bool mbLerp;
    public float mfScrollValue;
    public float mfDesiredScrollValue;
    public float mfPageOffset;

    protected override void Awake()
    {
        base.Awake();
        Init();
    }

    /// <summary>Reads the saved page and the view's pages, and starts settling on the page.</summary>
    public void Init()
    {
        mICurrentPage = 0;
        if (_SavedPageKey.Length > 0)
        {
            if (Settings.HasKey(_SavedPageKey)) mICurrentPage = Settings.GetInt(_SavedPageKey);
            else Settings.SetInt(_SavedPageKey, 0);
        }
        mThisScrollView = GetComponent<ScrollRect>();
        if (mThisScrollView != null)
        {
            mScrollbar = mThisScrollView.horizontal ? mThisScrollView.horizontalScrollbar : mThisScrollView.verticalScrollbar;
            mContentRect = mThisScrollView.content;
        }
        mIPages = mContentRect != null ? mContentRect.childCount : 0;
        // A paged view needs two pages at least.
        mfPageOffset = mIPages > 1 ? 1f / (mIPages - 1) : 0f;
        mfScrollValue = mfDesiredScrollValue = mfPageOffset * mICurrentPage;
        ChangeBulletsInfo(mICurrentPage);
        mbLerp = true;
    }

    protected override void Update()
    {
        if (mbLerp)
        {
            mfScrollValue = Mathf.MoveTowards(mfScrollValue, mfDesiredScrollValue, _SettleSpeed * Time.deltaTime);
            if (mScrollbar != null) mScrollbar.value = mfScrollValue;
            if (mfScrollValue == mfDesiredScrollValue) mbLerp = false;
        }
        float value = mScrollbar != null ? mScrollbar.value : mfScrollValue;
        for (int i = 0; i < _ScrollItems.Count; i++)
            if (_ScrollItems[i] != null) _ScrollItems[i].OnScrollValue(value);
    }

    public void OnBeginDrag(PointerEventData eventData) => mbLerp = false;

    public void OnDrag(PointerEventData eventData) => mbLerp = false;

    public void OnEndDrag(PointerEventData eventData) => SettleFrom(mScrollbar != null ? mScrollbar.value : mfScrollValue);

    /// <summary>A drag ended at <paramref name="value"/>: settle on the nearest page (the lower on a tie) and remember it.</summary>
    public void SettleFrom(float value)
    {
        mfScrollValue = value;
        int page = NearestPage(value);
        mICurrentPage = page;
        mfDesiredScrollValue = mfPageOffset * page;
        if (_SavedPageKey.Length > 0) Settings.SetInt(_SavedPageKey, page);
        ChangeBulletsInfo(page);
        mbLerp = true;
    }

    /// <summary>The page whose value is nearest to <paramref name="value"/>, preferring the lower index on a tie.</summary>
    public int NearestPage(float value)
    {
        int best = 0;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < mIPages; i++)
        {
            float d = MathF.Abs(mfPageOffset * i - value);
            // A tie within float noise keeps the lower page.
            if (d < bestDistance - 1e-5f)
            {
                bestDistance = d;
                best = i;
            }
        }
        return best;
    }

    public void NextScreenCommand()
    {
        if (mICurrentPage < mIPages - 1) GoToPage(mICurrentPage + 1);
    }

    public void PrevScreenCommand()
    {
        if (mICurrentPage > 0) GoToPage(mICurrentPage - 1);
    }

    public void GoTotargetPage(int pPage) => GoToPage(Math.Clamp(pPage, 0, Math.Max(0, mIPages - 1)));

    void GoToPage(int page)
    {
        mICurrentPage = page;
        mfDesiredScrollValue = mfPageOffset * page;
        ChangeBulletsInfo(page);
        mbLerp = true;
    }

    public void ChangeBulletsInfo(int pPage)
    {
        Debug.Log("Page " + pPage.ToString(CultureInfo.InvariantCulture));
        if (PagingDelegate != null) PagingDelegate.SetPageIndex(pPage);
    }
}
