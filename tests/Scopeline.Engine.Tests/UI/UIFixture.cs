/*
 * Gives the canvas tests a running headless engine with one canvas, plus components that record
 * what reaches them. A test constructs UIFixture, builds items under Root, calls Refresh or steps
 * Host, and then reads rectangles or the lists that EventProbe and CallTarget fill. Both lists
 * grow in call order and are not cleared here, so a test that wants only later entries has to
 * empty them itself.
 */
using System.Numerics;
using Scopeline.Engine.UI;

namespace Scopeline.Engine.Tests.UI;

/// <summary>Logs every canvas event it receives as "name:event".</summary>
public class EventProbe : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler,
    IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> log = new();
    /// <summary>
    /// Reads the object's name when the event arrives, so an object renamed midway logs its later
    /// events under the new name.
    /// </summary>
    void Add(string e) => log.Add($"{name}:{e}");
    public void OnPointerDown(PointerEventData d) => Add("down");
    public void OnPointerUp(PointerEventData d) => Add("up");
    public void OnPointerClick(PointerEventData d) => Add("click");
    public void OnPointerEnter(PointerEventData d) => Add("enter");
    public void OnPointerExit(PointerEventData d) => Add("exit");
    public void OnBeginDrag(PointerEventData d) => Add("begindrag");
    public void OnDrag(PointerEventData d) => Add("drag");
    public void OnEndDrag(PointerEventData d) => Add("enddrag");
}

/// <summary>A target for scene-bound calls.</summary>
public class CallTarget : MonoBehaviour
{
    public readonly List<string> calls = new();
    public void Ping() => calls.Add("Ping");
    public void SetLevel(int level) => calls.Add($"SetLevel {level}");
    public void Named(string s) => calls.Add($"Named {s}");
    public void Flag(bool on) => calls.Add($"Flag {on}");
}

/// <summary>A headless host with one screen-space canvas scaled from 1280×720.</summary>
public sealed class UIFixture : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly Canvas Canvas;

    /// <summary>
    /// The host comes first because CreateCanvas is called without being handed it. With the
    /// default match of 1 the scale follows the height alone: a 1920×1080 screen gives 1080/720 =
    /// 1.5 pixels per canvas unit.
    /// </summary>
    public UIFixture(int width = 1280, int height = 720, float match = 1f)
    {
        Host = new HeadlessHost(new HostOptions { ScreenWidth = width, ScreenHeight = height });
        Host.Engine.Input.multiTouchEnabled = true;
        Canvas = UIFactory.CreateCanvas("Canvas", 0, new Vector2(1280, 720), match);
    }

    public UISystem UI => Host.Engine.GetSystem<UISystem>();
    public RectTransform Root => (RectTransform)Canvas.transform;

    public static RectTransform Rect(GameObject go) => (RectTransform)go.transform;

    /// <summary>A button with a probe at a centre point (canvas units from the bottom-left at scale 1) and size.</summary>
    public Button Button(string name, Vector2 center, Vector2 size, Transform? parent = null)
    {
        var b = UIFactory.CreateButton(name, parent ?? Root);
        // Both anchors sit on the parent's bottom-left corner and the pivot is the middle, so a
        // centre of (100, 50) with size (40, 20) covers x 80 to 120 and y 40 to 60. With a parent
        // given, the centre counts from that parent's corner, not the screen's.
        Rect(b.gameObject).Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), center, size);
        return b;
    }

    public void Refresh() => UI.Refresh();

    public void Dispose() => Host.Dispose();
}
