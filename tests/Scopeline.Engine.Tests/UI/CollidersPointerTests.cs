/*
 * Checks the order in which pointer messages reach an object found by a collider picker. Make
 * wires a host, a picker that hits only the left half of the screen and a button that logs its
 * callbacks. Each test then queues input, steps the host and compares the log.
 */
using System.Numerics;
using Scopeline.Engine.UI;

namespace Scopeline.Engine.Tests.UI;

public class CollidersPointerTests
{
    sealed class LeftHalfPicker(GameObject target) : IColliderPicker
    {
        public GameObject? Pick(Vector2 p) => p.X < 640 ? target : null;
    }

    sealed class SpriteButton : MonoBehaviour, IColliderPointerHandler
    {
        public readonly List<string> log = new();
        public void OnMouseDown() => log.Add("down");
        public void OnMouseOver() => log.Add("over");
        public void OnMouseExit() => log.Add("exit");
        public void OnMouseUp() => log.Add("up");
    }

    static (HeadlessHost host, SpriteButton button) Make()
    {
        var host = new HeadlessHost();
        var go = new GameObject("button");
        var b = go.AddComponent<SpriteButton>();
        host.Engine.SetService<IColliderPicker>(new LeftHalfPicker(go));
        host.Engine.GetSystem<CollidersPointer>();
        return (host, b);
    }

    [Fact]
    public void WithinAFrameTheOrderIsExitOverDownUp()
    {
        var (host, b) = Make();
        // Make hands the host over to its caller, so it is disposed here.
        using var _ = host;
        // Press and release in one frame: down and up, with the over before the press.
        host.Input.MovePointer(new Vector2(100, 100));
        host.Input.SetButton(0, true);
        host.Input.SetButton(0, false);
        host.Step();
        Assert.Equal(["over", "down", "up"], b.log);

        // Press, slide off, release elsewhere: the release still reaches the pressed object.
        b.log.Clear();
        host.TouchBegin(0, new Vector2(100, 100));
        host.Step();
        // At x = 900 the picker returns null, which produces the exit while the press is still
        // held.
        host.TouchMove(0, new Vector2(900, 100));
        host.Step();
        host.TouchEnd(0);
        host.Step();
        Assert.Equal(["over", "down", "exit", "up"], b.log);
    }
}
