/*
 * Turns the registered canvases into flat, ordered lists of graphics with pixel corners, then uses
 * those lists to decide which object each touch reaches. Canvases enter through Register and leave
 * through Unregister; Refresh rebuilds the roots and their draw lists, and Raycast searches those
 * lists, so layout has to run before pointers are dispatched. DispatchPointers matches touches to
 * pointer records and passes each to Process, which raycasts and then hovers, presses, drags or
 * releases. Handlers are looked up by climbing parents in FindHandler and called through SendHere,
 * which reports exceptions and goes on.
 */
using System.Numerics;

namespace Scopeline.Engine.UI;

/// <summary>
/// Lays out the canvases and dispatches their pointer events at frame step 6, before the per-frame calls.
/// <para>Each frame it sizes every root canvas to the screen (or its camera's viewport), then walks the canvas trees in
/// <see cref="canvases"/> order to list the graphics in draw order with their screen corners, clip and combined
/// canvas-group state. A renderer calls <see cref="Refresh"/> before drawing to pick up changes made later in the frame.</para>
/// <para>Every touch is a pointer of its own (its finger id). The topmost graphic under a pointer that is a raycast
/// target (canvases by sorting order, then hierarchy order; canvas groups that do not block pointers let it through) is
/// hit; each event goes to the nearest object at or above it with a handler for that event. Pointer-up goes to the
/// object that got the down, wherever the release is; click needs the release over the same click handler, no drag
/// begun, an interactable control and no non-interactable canvas group above it.</para>
/// </summary>
public sealed class UISystem : EngineSystem
{
    internal readonly EventSystem eventSystem;
    readonly List<Canvas> registered = new();
    readonly List<Canvas> roots = new();
    /// <summary>
    /// One record per finger from its first touch until its release has been processed; the record
    /// then moves to the pool for reuse.
    /// </summary>
    readonly List<PointerEventData> pointers = new();
    readonly Stack<PointerEventData> pool = new();
    /// <summary>
    /// One list per nesting level of SendHere. A handler that sends events itself gets the next
    /// list, so the outer loop's list stays untouched.
    /// </summary>
    readonly List<List<Component>> scratch = new();
    int scratchDepth;
    int refreshedFrame = -1;
    /// <summary>
    /// Only counts up, so a canvas that is unregistered and registered again gets a higher number
    /// and draws above others with the same sorting order.
    /// </summary>
    int registrations;

    public UISystem() => eventSystem = new EventSystem(this);

    /// <summary>The host's event system (selection, pointers).</summary>
    public EventSystem events => eventSystem;

    /// <summary>The root canvases in draw order (sorting order ascending, then the order they were enabled).</summary>
    public IReadOnlyList<Canvas> canvases => roots;

    /// <summary>The pointers that are down now.</summary>
    public IReadOnlyList<PointerEventData> activePointers => pointers;

    /// <summary>
    /// A repeated call changes nothing and keeps the canvas's place in the order. The canvas joins
    /// the root list, and so becomes drawable and hittable, at the next Refresh.
    /// </summary>
    internal void Register(Canvas c)
    {
        if (registered.Contains(c)) return;
        c.order = registrations++;
        registered.Add(c);
        // Sized at once, so code building a screen reads real rectangles before the first frame.
        if (c.isRootCanvas && c.gameObjectField.transformField is RectTransform rt) Place(c, rt);
    }

    /// <summary>
    /// Also drops the canvas from the root list and empties its draw list, so Raycast stops finding
    /// its graphics at once instead of after the next Refresh.
    /// </summary>
    internal void Unregister(Canvas c)
    {
        registered.Remove(c);
        roots.Remove(c);
        c.drawList.Clear();
    }

    /// <summary>Step 6: layout, then pointer events.</summary>
    public override void DispatchInput()
    {
        Refresh();
        DispatchPointers();
    }

    /// <summary>Sizes the root canvases and rebuilds the draw lists, hit areas and group state.</summary>
    public void Refresh()
    {
        refreshedFrame = Host.Time.frameCount;
        roots.Clear();
        for (int i = 0; i < registered.Count; i++)
        {
            var c = registered[i];
            // Inactive canvases stay registered and are only left out of this refresh.
            if (!c || !c.isActiveAndEnabled) continue;
            // A nested canvas gets no list of its own: Visit reaches its graphics through the
            // root's tree and adds them to the root's list, so its sorting order plays no part.
            if (c.isRootCanvas) { roots.Add(c); continue; }
            // A canvas moved under another one is laid out by its anchors again.
            if (c.gameObjectField.transformField is RectTransform { drivenByCanvas: true } nested)
            {
                nested.drivenByCanvas = false;
                nested.Layout();
            }
        }
        // Insertion sort: stable, and free of allocation.
        for (int i = 1; i < roots.Count; i++)
        {
            // With sorting orders 2, 0, 1, the 0 moves past the 2 (0, 2, 1), then the 1 moves past
            // the 2 (0, 1, 2).
            var c = roots[i];
            int j = i - 1;
            while (j >= 0 && Later(roots[j], c)) { roots[j + 1] = roots[j]; j--; }
            roots[j + 1] = c;
        }
        for (int i = 0; i < roots.Count; i++) Build(roots[i]);
    }

    /// <summary>Refreshes unless this frame already did and nothing asks for it.</summary>
    public void RefreshIfStale()
    {
        // Only the frame number is compared. Changes made after this frame's refresh stay unseen
        // until Refresh is called directly.
        if (refreshedFrame != Host.Time.frameCount) Refresh();
    }

    /// <summary>
    /// Equal sorting orders fall back to the registration number, so the later registered canvas
    /// ends up on top.
    /// </summary>
    static bool Later(Canvas a, Canvas b) => a.sortingOrder > b.sortingOrder || (a.sortingOrder == b.sortingOrder && a.order > b.order);

    void Build(Canvas c)
    {
        c.drawList.Clear();
        if (c.gameObjectField.transformField is not RectTransform rt) return;
        // Must come before the inverse matrix is read, because it can move, rotate and scale the
        // root.
        Place(c, rt);
        var rootInv = rt.worldToLocalMatrix;
        var ctx = new Walk(c, rootInv, c.pixelRect.center, c.scaleFactor);
        // The walk starts fully opaque, interactable, blocking pointers and unclipped; groups and
        // masks further down change that for their own subtree.
        Visit(rt, ref ctx, 1f, true, true, default, false);
    }

    /// <summary>
    /// Fits the root rectangle to its view. On a 1920×1080 screen with a scale of 1.5 and no
    /// camera, the canvas becomes 1280×720 units, sits at (960, 540) and has a local scale of 1.5,
    /// so it covers the screen exactly.
    /// </summary>
    void Place(Canvas c, RectTransform rt)
    {
        int w = Host.ScreenWidth, h = Host.ScreenHeight;
        // A camera canvas whose camera is missing or disabled is laid out against the whole
        // screen, like one without a camera.
        var cam = c.renderMode == RenderMode.ScreenSpaceCamera && c.worldCamera && c.worldCamera!.isActiveAndEnabled ? c.worldCamera : null;
        var view = cam is null ? new Rect(0, 0, w, h) : cam.pixelRect;
        c.pixelRect = view;
        var scaler = c.gameObjectField.GetComponent<CanvasScaler>();
        float s = scaler is not null ? scaler.ComputeScale(view.width, view.height) : 1f;
        // Written as a negated test so that NaN is replaced too, not only zero and negative
        // scales; the size below is divided by this value.
        if (!(s > 0f)) s = 1f;
        c.scaleFactor = s;
        Vector3 pos;
        Quaternion rot;
        float unit;
        if (cam is null)
        {
            pos = new Vector3(view.center, 0f);
            rot = Quaternion.Identity;
            unit = s;
        }
        else
        {
            var ct = cam.gameObjectField.transformField;
            float d = c.planeDistance;
            // World height visible at the plane distance. At distance 10 with a 60° field of view
            // it is 2 × 10 × tan 30° ≈ 11.55.
            float viewHeight = cam.orthographic ? 2f * cam.orthographicSize : 2f * d * MathF.Tan(cam.fieldOfView * 0.5f * Mathf.Deg2Rad);
            // World units per canvas unit. With 11.55 over 1080 pixels and a scale of 1.5 this is
            // about 0.016, so 720 canvas units span the full view height. A viewport without
            // height would divide by zero and uses the plain scale.
            unit = view.height > 0f ? viewHeight / view.height * s : s;
            pos = ct.position + ct.forward * d;
            rot = ct.rotation;
        }
        rt.drivenByCanvas = true;
        // The centred pivot puts the canvas's local origin at the view's centre, which Pixel and
        // ScreenPointToLocalPointInRectangle rely on. Here and below, a value is written only when
        // it differs, so an unchanged canvas is not touched each frame.
        if (rt.pivot != new Vector2(0.5f, 0.5f)) rt.pivot = new Vector2(0.5f, 0.5f);
        if (rt.position != pos) rt.position = pos;
        if (rt.rotation != rot) rt.rotation = rot;
        var scale = new Vector3(unit, unit, unit);
        if (rt.localScale != scale) rt.localScale = scale;
        var size = new Vector2(view.width / s, view.height / s);
        // The rectangle itself is compared as well, so a size that drifted from the driven one is
        // laid out again even when the view is unchanged.
        if (rt.drivenSize != size || rt.rect.size != size)
        {
            rt.drivenSize = size;
            rt.Layout();
        }
    }

    /// <summary>
    /// Values that stay constant during one canvas's walk, passed by reference so the recursion
    /// does not copy the matrix at each level.
    /// </summary>
    struct Walk(Canvas canvas, Matrix4x4 rootInv, Vector2 center, float scale)
    {
        public readonly Canvas canvas = canvas;
        public readonly Matrix4x4 rootInv = rootInv;
        public readonly Vector2 center = center;
        public readonly float scale = scale;
    }

    /// <summary>
    /// Adds an object's own graphics before visiting its children, so children draw above their
    /// parent and later siblings above earlier ones. Group and clip state is passed by value, so a
    /// change reaches only this object and its descendants. An inactive object ends the walk for
    /// its whole subtree.
    /// </summary>
    void Visit(Transform t, ref Walk ctx, float alpha, bool interactable, bool blocks, Rect clip, bool clipped)
    {
        var go = t.gameObjectField;
        if (!go.activeInHierarchyField) return;
        var comps = go.components;
        bool mask = false;
        // Groups and masks are gathered before any graphic is listed, so a group affects graphics
        // on its own object whatever the component order.
        for (int i = 1; i < comps.Count; i++)
        {
            var comp = comps[i];
            if (comp.destroyed || !comp.enabled) continue;
            if (comp is CanvasGroup g)
            {
                // Alpha multiplies down the tree: a 0.5 group inside a 0.5 group gives 0.25, or
                // 0.5 if the inner one ignores its parents. The two flags can only be switched off
                // by a nested group unless it ignores its parents.
                if (g.ignoreParentGroups) { alpha = g.alpha; interactable = g.interactable; blocks = g.blocksRaycasts; }
                else { alpha *= g.alpha; interactable &= g.interactable; blocks &= g.blocksRaycasts; }
            }
            else if (comp is RectMask2D) mask = true;
        }
        // Controls pick up canvas-group changes here, without a per-frame hook of their own.
        for (int i = 1; i < comps.Count; i++)
            if (comps[i] is Selectable sel && !sel.destroyed && sel.enabled) sel.Refresh();
        // An object with a plain transform contributes no graphics or mask, but its children are
        // still visited.
        if (t is RectTransform rt)
        {
            // The corners are worked out at most once per object, and only when a graphic or a
            // mask needs them.
            bool cornersDone = false;
            Vector2 a = default, b = default, c = default, d = default;
            float px = 1f;
            for (int i = 1; i < comps.Count; i++)
            {
                if (comps[i] is not Graphic gr || gr.destroyed || !gr.enabled) continue;
                if (!cornersDone) { Corners(rt, ref ctx, out a, out b, out c, out d, out px); cornersDone = true; }
                gr.c0 = a; gr.c1 = b; gr.c2 = c; gr.c3 = d;
                gr.pixelScale = px;
                gr.groupAlpha = alpha;
                gr.groupInteractable = interactable;
                gr.groupBlocks = blocks;
                gr.clip = clip;
                gr.clipped = clipped;
                gr.canvasField = ctx.canvas;
                // Taken before the add, so it equals the graphic's index in the list.
                gr.drawIndex = ctx.canvas.drawList.Count;
                ctx.canvas.drawList.Add(gr);
            }
            // Applied after the object's own graphics have stored their clip, so a mask clips its
            // descendants and not itself.
            if (mask)
            {
                if (!cornersDone) Corners(rt, ref ctx, out a, out b, out c, out d, out _);
                var r = Bounds(a, b, c, d);
                // Nested masks can only narrow the clip. A rotated mask clips to the upright box
                // around its corners.
                clip = clipped ? Intersect(clip, r) : r;
                clipped = true;
            }
        }
        var ch = t.children;
        for (int i = 0; i < ch.Count; i++) Visit(ch[i], ref ctx, alpha, interactable, blocks, clip, clipped);
    }

    /// <summary>
    /// Gives the four corners in ring order, starting at (xMin, yMin) and going to (xMin, yMax)
    /// next. The matrix takes a local point to world space and then into the root canvas's units.
    /// </summary>
    static void Corners(RectTransform rt, ref Walk ctx, out Vector2 a, out Vector2 b, out Vector2 c, out Vector2 d, out float pixelScale)
    {
        var m = rt.localToWorldMatrix * ctx.rootInv;
        var r = rt.rect;
        a = Pixel(new Vector3(r.xMin, r.yMin, 0f), m, ref ctx);
        b = Pixel(new Vector3(r.xMin, r.yMax, 0f), m, ref ctx);
        c = Pixel(new Vector3(r.xMax, r.yMax, 0f), m, ref ctx);
        d = Pixel(new Vector3(r.xMax, r.yMin, 0f), m, ref ctx);
        // Length of one local x unit in pixels: an item scaled by 2 on a canvas with scale 1.5
        // gives 3. Only the x axis is measured, so a different y scale has no effect.
        var ax = Vector3.TransformNormal(Vector3.UnitX, m);
        pixelScale = new Vector2(ax.X, ax.Y).Length() * ctx.scale;
    }

    /// <summary>
    /// Canvas units count from the view's centre. The point (100, -50) at scale 1.5 around (960,
    /// 540) lands on (1110, 465).
    /// </summary>
    static Vector2 Pixel(Vector3 local, in Matrix4x4 m, ref Walk ctx)
    {
        var p = Vector3.Transform(local, m);
        return ctx.center + new Vector2(p.X, p.Y) * ctx.scale;
    }

    static Rect Bounds(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// Rectangles that do not overlap give an empty one, not a negative size: x ranges 0–10 and
    /// 20–30 give a start of 20 and a width of 0.
    /// </summary>
    static Rect Intersect(Rect p, Rect q)
    {
        float x0 = MathF.Max(p.xMin, q.xMin), y0 = MathF.Max(p.yMin, q.yMin);
        float x1 = MathF.Min(p.xMax, q.xMax), y1 = MathF.Min(p.yMax, q.yMax);
        return new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    /// <summary>The topmost graphic at a screen point that takes pointers, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        // Both loops run backwards, so what was drawn last is tested first and the first hit is
        // the topmost.
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            var c = roots[i];
            // A camera canvas takes pointers only inside its camera's viewport.
            if (c.renderMode == RenderMode.ScreenSpaceCamera && !c.pixelRect.Contains(screenPoint)) continue;
            var list = c.drawList;
            for (int k = list.Count - 1; k >= 0; k--)
            {
                var g = list[k];
                // The active state is read live because a handler may have switched the graphic
                // off since the list was built; the group flag is the one stored by the last
                // refresh.
                if (!g.raycastTarget || !g.groupBlocks || !g.isActiveAndEnabled) continue;
                if (g.ContainsScreenPoint(screenPoint)) return g;
            }
        }
        return null;
    }

    // ---- pointers ----

    internal PointerEventData? FindPointer(int id)
    {
        for (int i = 0; i < pointers.Count; i++) if (pointers[i].pointerId == id) return pointers[i];
        return null;
    }

    void DispatchPointers()
    {
        var input = Host.Input;
        // Each pointer is marked as gone, and the loop below marks those that still have a touch.
        // Whatever stays unmarked is cancelled afterwards.
        for (int i = 0; i < pointers.Count; i++) pointers[i].live = false;
        int n = input.TouchCount;
        for (int i = 0; i < n; i++)
        {
            var touch = input.GetTouch(i);
            var p = FindPointer(touch.fingerId);
            if (p is null)
            {
                // A finger first seen when it has already ended never had a press, so there is
                // nothing to release.
                if (touch.phase is TouchPhase.Ended or TouchPhase.Canceled) continue;
                p = pool.Count > 0 ? pool.Pop() : new PointerEventData();
                // A pooled record still holds data from its last use. Reset clears the references
                // and flags; the id and position are set here, and the press position and click
                // time in Press.
                Reset(p);
                p.pointerId = touch.fingerId;
                p.position = touch.position;
                // Added before Process so that handlers called from it can already find the
                // pointer.
                pointers.Add(p);
                p.live = true;
                Process(p, touch.position, true, false, false);
            }
            else
            {
                p.live = true;
                bool end = touch.phase is TouchPhase.Ended or TouchPhase.Canceled;
                Process(p, touch.position, false, end, touch.phase == TouchPhase.Canceled);
            }
        }
        // A pointer whose touch vanished without an end (multi-touch turned off) is cancelled.
        for (int i = pointers.Count - 1; i >= 0; i--)
            if (!pointers[i].live) Process(pointers[i], pointers[i].position, false, true, true);
        // Release clears the pressed flag, which is what marks a pointer as finished. Going
        // backwards keeps RemoveAt from shifting entries not yet visited.
        for (int i = pointers.Count - 1; i >= 0; i--)
        {
            var p = pointers[i];
            if (p.isPressed) continue;
            pointers.RemoveAt(i);
            pool.Push(p);
        }
    }

    static void Reset(PointerEventData p)
    {
        p.delta = Vector2.Zero;
        p.pointerCurrentRaycast = p.pointerPress = p.pointerDrag = p.pointerEnter = p.clickHandler = null;
        p.hitGraphic = null;
        p.dragging = p.eligibleForClick = p.isPressed = false;
        p.clickCount = 0;
    }

    void Process(PointerEventData p, Vector2 position, bool began, bool end, bool canceled)
    {
        // Must be computed before the stored position is overwritten on the next line.
        p.delta = began ? Vector2.Zero : position - p.position;
        p.position = position;
        var hit = Raycast(position);
        p.hitGraphic = hit;
        p.pointerCurrentRaycast = hit is null ? null : hit.gameObjectField;
        if (began)
        {
            Hover(p, p.pointerCurrentRaycast);
            Press(p);
            return;
        }
        if (!end)
        {
            Hover(p, p.pointerCurrentRaycast);
            if (p.isPressed) Drag(p);
            return;
        }
        // The last movement can arrive together with the end of the touch. Running it through Drag
        // first lets a quick flick start a drag and lose its click; a cancelled touch skips this.
        if (p.isPressed && !canceled) Drag(p);
        Release(p, canceled);
        // A lifted finger hovers over nothing, so the exits follow after up, click and end-drag.
        Hover(p, null);
    }

    void Press(PointerEventData p)
    {
        var go = p.pointerCurrentRaycast;
        // Set even when nothing was hit, so a touch on empty space keeps its record until it ends.
        p.isPressed = true;
        p.pressPosition = p.position;
        p.eligibleForClick = true;
        p.dragging = false;
        var selectable = FindHandler<ISelectHandler>(go);
        // Pressing where no select handler is found passes null, which clears the current
        // selection.
        if (selectable != eventSystem.currentSelectedGameObject) eventSystem.SetSelectedGameObject(selectable);
        var downTarget = Send<IPointerDownHandler>(go, p, DownCall);
        // Looked up after the down handlers have run, so changes they make to the hierarchy count.
        p.clickHandler = FindHandler<IPointerClickHandler>(go);
        // Without a down handler the click object is remembered instead, so it can still receive
        // the pointer-up.
        p.pointerPress = downTarget ?? p.clickHandler;
        p.pointerDrag = FindHandler<IDragHandler>(go) ?? FindHandler<IBeginDragHandler>(go);
        p.clickTime = Host.Time.unscaledTime;
    }

    void Drag(PointerEventData p)
    {
        // Distance is measured from the press position, not from the last frame, so slow movement
        // adds up. Once begun, a drag stays on even if the pointer returns, and the click is lost
        // even when no object handles drags.
        if (!p.dragging && Vector2.Distance(p.position, p.pressPosition) > eventSystem.pixelDragThreshold)
        {
            p.dragging = true;
            p.eligibleForClick = false;
            if (p.pointerDrag) SendHere<IBeginDragHandler>(p.pointerDrag!, p, BeginDragCall);
        }
        // Runs in the frame the drag begins as well, so begin-drag is followed at once by the
        // first drag event. A pointer that did not move sends none.
        if (p.dragging && p.delta != Vector2.Zero && p.pointerDrag) SendHere<IDragHandler>(p.pointerDrag!, p, DragCall);
    }

    /// <summary>
    /// Sends up, then click, then end-drag. A cancelled touch still sends up and end-drag, so
    /// handlers can finish what they started, but no click.
    /// </summary>
    void Release(PointerEventData p, bool canceled)
    {
        if (!p.isPressed) return;
        if (p.pointerPress) SendHere<IPointerUpHandler>(p.pointerPress!, p, UpCall);
        // Handlers are compared, not the graphics hit: pressing a button's label and releasing on
        // its background both climb to the button and count as a click.
        if (!canceled && p.eligibleForClick && p.clickHandler && FindHandler<IPointerClickHandler>(p.pointerCurrentRaycast) == p.clickHandler && ClickAllowed(p.clickHandler!))
        {
            p.clickCount++;
            SendHere<IPointerClickHandler>(p.clickHandler!, p, ClickCall);
        }
        if (p.dragging && p.pointerDrag) SendHere<IEndDragHandler>(p.pointerDrag!, p, EndDragCall);
        p.isPressed = false;
        p.dragging = false;
        p.eligibleForClick = false;
        p.pointerPress = p.pointerDrag = p.clickHandler = null;
    }

    /// <summary>Clicks reach only interactable controls that no non-interactable canvas group covers.</summary>
    static bool ClickAllowed(GameObject go)
    {
        var sel = go.GetComponent<Selectable>();
        if (sel is not null && !sel.IsInteractable()) return false;
        return GroupsAllowInteraction(go);
    }

    /// <summary>
    /// Climbs the live hierarchy instead of using state stored by Refresh, so a group changed by a
    /// handler moments earlier already counts.
    /// </summary>
    internal static bool GroupsAllowInteraction(GameObject go)
    {
        for (var t = go.transformField; t is not null; t = t.parentField)
        {
            var comps = t.gameObjectField.components;
            for (int i = 1; i < comps.Count; i++)
            {
                if (comps[i] is not CanvasGroup g || g.destroyed || !g.enabled || !t.gameObjectField.activeInHierarchyField) continue;
                // Tested before the parent check: a non-interactable group blocks even when it
                // ignores its parents, while an interactable one that ignores them ends the climb
                // with true.
                if (!g.interactable) return false;
                if (g.ignoreParentGroups) return true;
            }
        }
        return true;
    }

    /// <summary>
    /// Exits run from the old object upwards and enters from the new one upwards, both stopping
    /// below the nearest shared ancestor. Moving between two siblings sends an exit to one and an
    /// enter to the other, and nothing to their parent.
    /// </summary>
    void Hover(PointerEventData p, GameObject? target)
    {
        var old = p.pointerEnter;
        if (old is not null && !old) old = null;
        if (old == target) return;
        var common = CommonAncestor(old, target);
        for (var t = old?.transformField; t is not null && t != common; t = t.parentField) SendHere<IPointerExitHandler>(t.gameObjectField, p, ExitCall);
        // Changed between the two loops, so exit handlers still see the old object and enter
        // handlers the new one.
        p.pointerEnter = target;
        for (var t = target?.transformField; t is not null && t != common; t = t.parentField) SendHere<IPointerEnterHandler>(t.gameObjectField, p, EnterCall);
    }

    /// <summary>
    /// Climbs from the first object, so the first match is the nearest. Null makes Hover notify the
    /// full chain up to the top.
    /// </summary>
    static Transform? CommonAncestor(GameObject? a, GameObject? b)
    {
        if (a is null || b is null) return null;
        for (var x = a.transformField; x is not null; x = x.parentField)
            if (b.transformField.IsChildOf(x)) return x;
        return null;
    }

    /// <summary>The nearest object at or above <paramref name="go"/> with an enabled component implementing T.</summary>
    internal static GameObject? FindHandler<T>(GameObject? go) where T : class
    {
        if (go is null || !go) return null;
        for (var t = go.transformField; t is not null; t = t.parentField)
        {
            // A disabled handler is passed over, and the search goes on with the object's other
            // components and then its parent.
            var comps = t.gameObjectField.components;
            for (int i = 1; i < comps.Count; i++)
                if (comps[i] is T && comps[i].isActiveAndEnabled) return t.gameObjectField;
        }
        return null;
    }

    /// <summary>Sends to the nearest handler object at or above <paramref name="go"/>; returns that object.</summary>
    internal GameObject? Send<T>(GameObject? go, PointerEventData? data, Action<T, PointerEventData?> call) where T : class
    {
        var target = FindHandler<T>(go);
        if (target is not null) SendHere(target, data, call);
        return target;
    }

    /// <summary>Calls every enabled T component of this object, each guarded.</summary>
    internal void SendHere<T>(GameObject go, PointerEventData? data, Action<T, PointerEventData?> call) where T : class
    {
        if (!go) return;
        if (scratchDepth == scratch.Count) scratch.Add(new List<Component>(4));
        var list = scratch[scratchDepth++];
        try
        {
            list.Clear();
            var comps = go.components;
            // The handlers are copied before any is called, because a handler may add or remove
            // components on this object.
            for (int i = 1; i < comps.Count; i++)
                if (comps[i] is T && comps[i].isActiveAndEnabled) list.Add(comps[i]);
            for (int i = 0; i < list.Count; i++)
            {
                var c = list[i];
                // Checked again because an earlier handler in this loop may have disabled this
                // one.
                if (!c.isActiveAndEnabled) continue;
                data?.ResetUsed();
                try { call((c as T)!, data); }
                catch (Exception e) { Host.ReportException(c, typeof(T).Name, e); }
            }
        }
        finally
        {
            // Done in a finally block so the nesting level is restored however the loop ends, and
            // the reused list holds on to no components.
            list.Clear();
            scratchDepth--;
        }
    }

    /// <summary>
    /// Kept in static fields so that sending an event does not create a new delegate each time.
    /// </summary>
    internal static readonly Action<IPointerDownHandler, PointerEventData?> DownCall = (h, d) => h.OnPointerDown(d!);
    internal static readonly Action<IPointerUpHandler, PointerEventData?> UpCall = (h, d) => h.OnPointerUp(d!);
    internal static readonly Action<IPointerClickHandler, PointerEventData?> ClickCall = (h, d) => h.OnPointerClick(d!);
    internal static readonly Action<IPointerEnterHandler, PointerEventData?> EnterCall = (h, d) => h.OnPointerEnter(d!);
    internal static readonly Action<IPointerExitHandler, PointerEventData?> ExitCall = (h, d) => h.OnPointerExit(d!);
    internal static readonly Action<IBeginDragHandler, PointerEventData?> BeginDragCall = (h, d) => h.OnBeginDrag(d!);
    internal static readonly Action<IDragHandler, PointerEventData?> DragCall = (h, d) => h.OnDrag(d!);
    internal static readonly Action<IEndDragHandler, PointerEventData?> EndDragCall = (h, d) => h.OnEndDrag(d!);
    /// <summary>
    /// The select and deselect calls ignore the pointer data, so they can be sent with null.
    /// </summary>
    internal static readonly Action<ISelectHandler, PointerEventData?> SelectCall = (h, _) => h.OnSelect();
    internal static readonly Action<IDeselectHandler, PointerEventData?> DeselectCall = (h, _) => h.OnDeselect();

    // ---- coordinates ----

    /// <summary>
    /// Converts a screen point (pixels) to a point in the rectangle's local units (relative to its pivot).
    /// False when the item is not under a laid-out canvas.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        localPoint = default;
        var canvas = FindRootCanvas(rect);
        if (canvas is null || canvas.gameObjectField.transformField is not RectTransform root) return false;
        var s = canvas.scaleFactor;
        // The reverse of Pixel: (1110, 465) around (960, 540) at scale 1.5 gives (100, -50). The
        // point then goes through world space into the rectangle's own units, which also covers
        // rotated or scaled parents.
        var canvasLocal = (screenPoint - canvas.pixelRect.center) / s;
        var world = root.TransformPoint(new Vector3(canvasLocal, 0f));
        var local = rect.InverseTransformPoint(world);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    /// <summary>
    /// Keeps climbing after a match, so the outermost enabled canvas wins; disabled ones are passed
    /// over.
    /// </summary>
    static Canvas? FindRootCanvas(Transform t)
    {
        Canvas? found = null;
        for (var x = t; x is not null; x = x.parentField)
            if (x.gameObjectField.GetComponent<Canvas>() is { } c && c.enabled) found = c;
        return found;
    }
}
