using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;
using Scopeline.Scenes.ArtKit;

namespace Scopeline.Scenes.MissionKit;

/// <summary>
/// The HUD's wind display under the pause button: the arrow, the fan and the speed text, with the HUD's
/// <see cref="WindMeter"/>. Its pieces are flat shapes and a 3D text on the GUI layer inside the HUD, measured in
/// reference pixels; they stay hidden until a level turns the wind on.
/// </summary>
static class WindGauge
{
    static readonly Color Ink = new(0.95f, 0.93f, 0.85f, 1f);
    static readonly Color Amber = new(1f, 0.78f, 0.3f, 1f);

    public static WindMeter Build(GUIGamePlay hud)
    {
        var h = hud.transform;
        var holder = UIFactory.Create("Wind", h);
        ((RectTransform)holder.transform).At(new Vector2(1f, 1f), new Vector2(-110f, -150f), new Vector2(150f, 120f));
        // A backing of its own behind the arrow and fan, drawn with them (a HUD panel would be drawn over them);
        // the speed text goes below it, as 3D texts are drawn before the shapes.
        var back = Piece(holder.transform, "WindPanel", ArtLibrary.Box(new Vector3(150f, 70f, 1f)), new Color(0.1f, 0.12f, 0.13f), new Vector3(0f, 14f, 0f));
        back.SetActive(false);

        var arrowMesh = ArtLibrary.Get("mesh:wind-arrow", () => new MeshBuilder()
            .Box(new Vector3(-6f, 0f, 0f), new Vector3(36f, 6f, 1f))
            .Box(new Vector3(14f, 5f, 0f), new Vector3(14f, 5f, 1f), Rotation.Euler(0f, 0f, -35f))
            .Box(new Vector3(14f, -5f, 0f), new Vector3(14f, 5f, 1f), Rotation.Euler(0f, 0f, 35f))
            .Build("WindArrow"));
        var arrow = Piece(holder.transform, "WindDirection", arrowMesh, Ink, new Vector3(-35f, 12f, -1f));
        var direction = arrow.AddComponent<WindDirection>();

        var fanMesh = ArtLibrary.Get("mesh:wind-fan", () =>
        {
            var b = new MeshBuilder();
            for (int i = 0; i < 3; i++) b.Box(Vector3.Zero, new Vector3(6f, 34f, 1f), Rotation.Euler(0f, 0f, i * 60f));
            return b.Build("WindFan");
        });
        var fan = Piece(holder.transform, "WindFan", fanMesh, Amber, new Vector3(35f, 12f, -1f));
        var spin = fan.AddComponent<WindFan>();

        var speed = new GameObject("WindSpeed") { layer = Layers.GUI };
        speed.transform.SetParent(holder.transform, false);
        speed.transform.localPosition = new Vector3(0f, -38f, -1f);
        var text = speed.AddComponent<TextMesh>();
        text.text = "0";
        text.characterSize = 17f;
        text.anchor = TextAnchor.MiddleCenter;
        text.alignment = TextAlignment.Center;
        text.color = Ink;

        var meter = hud.gameObject.AddComponent<WindMeter>();
        meter._WindDirection = direction;
        meter._WindFan = spin;
        meter._WindSpeedText = text;
        // The backing shows and hides with the arrow.
        back.transform.SetParent(arrow.transform.parent, true);
        var follow = holder.AddComponent<WindPanel>();
        follow._Panel = back;
        follow._Arrow = arrow;
        arrow.SetActive(false);
        fan.SetActive(false);
        speed.SetActive(false);
        return meter;
    }

    static GameObject Piece(Transform parent, string name, Mesh mesh, Color color, Vector3 at)
    {
        var go = ArtParts.Part(parent, name, mesh, ArtLibrary.Unlit(color), at);
        go.layer = Layers.GUI;
        return go;
    }
}
