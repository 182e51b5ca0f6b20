/*
 * Checks that the pointer picks the nearest collider on a layer the camera draws, and that its
 * handler is called once per frame. The scene puts three boxes in line before a camera that draws
 * only the GUI layer; the test moves the pointer, steps the host and reads
 * CollidersPointer.hovered and the handlers' counters.
 */
using System.Numerics;
using Scopeline.Engine.UI;

namespace Scopeline.Engine.Tests.Physics;

public class ColliderPickerTests
{
    public class Button : MonoBehaviour, IColliderPointerHandler
    {
        /// <summary>
        /// Number of frames in which the pointer rested on this object.
        /// </summary>
        public int overs;
        public void OnMouseOver() => overs++;
    }

    [Fact]
    public void ThePointerFindsTheNearestColliderOnALayerACameraDraws()
    {
        using var host = new HeadlessHost();
        Button near = null!, far = null!;
        host.LoadScene("fixture", s =>
        {
            var cam = new GameObject("gui camera").AddComponent<Camera>();
            cam.cullingMask = Layers.Mask(Layers.GUI);
            // Closest to the camera and with a handler of its own, so only the culling mask keeps
            // it from being picked.
            var hidden = new GameObject("world box") { layer = Layers.Default };
            hidden.transform.position = new Vector3(0, 0, 3);
            hidden.AddComponent<BoxCollider>();
            hidden.AddComponent<Button>();
            var a = new GameObject("near") { layer = Layers.GUI };
            a.transform.position = new Vector3(0, 0, 5);
            a.AddComponent<BoxCollider>();
            near = a.AddComponent<Button>();
            var b = new GameObject("far") { layer = Layers.GUI };
            b.transform.position = new Vector3(0, 0, 9);
            b.AddComponent<BoxCollider>();
            far = b.AddComponent<Button>();
        });
        var pointer = host.Engine.GetSystem<CollidersPointer>();
        host.Input.MovePointer(new Vector2(640, 360));
        host.Step(2);
        Assert.Same(near.gameObject, pointer.hovered);
        // Two frames, two calls: hovering repeats each frame, and the box behind gets none.
        Assert.Equal(2, near.overs);
        Assert.Equal(0, far.overs);

        // Near a corner of the view, away from the boxes, so the hovered object has to be cleared
        // and not remembered.
        host.Input.MovePointer(new Vector2(5, 5));
        host.Step();
        Assert.Null(pointer.hovered);
    }
}
