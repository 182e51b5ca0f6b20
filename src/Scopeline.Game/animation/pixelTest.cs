/*
 * Start reads the main texture's pixels and size, and Update casts a ray from the pointer and
 * turns the hit's texture coordinate into an index into them. Without a texture the array stays
 * empty and Update returns early.
 */
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>A probe: while the left mouse button is held over its own collider, logs the texture colour under the pointer.</summary>
public class pixelTest : MonoBehaviour
{
    public Texture2D? tex;
    public Color32[] pixels = [];
    public float width;
    public float height;

    protected override void Start()
    {
        var view = GetComponent<Renderer>();
        tex = view != null ? view.material?.mainTexture as Texture2D : null;
        if (tex == null) return;
        pixels = tex.GetPixels32();
        width = tex.width;
        height = tex.height;
    }

    protected override void Update()
    {
        var camera = Camera.main;
        if (camera == null || pixels.Length == 0 || !Input.GetMouseButton(0)) return;
        var ray = camera.ScreenPointToRay(Input.mousePosition);
        if (!Physics.Raycast(ray, out var hit) || hit.collider == null || hit.collider.gameObject != gameObject) return;
        // Rows lie one after another: in a 4 by 4 texture, (0.5, 0.5) gives 2 + 2 * 4 = 10. A Y of
        // 1 lands past the last row, which the range check drops.
        int index = (int)(hit.textureCoord.X * width) + (int)(hit.textureCoord.Y * height) * (int)width;
        if (index >= 0 && index < pixels.Length) Debug.Log(pixels[index].ToString());
    }
}
