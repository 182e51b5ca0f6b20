using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;
using Scopeline.Scenes.ArtKit;
using Scopeline.Scenes.MissionKit;
using Scopeline.Scenes.Pages;

namespace Scopeline.Scenes.Briefing;

/// <summary>
/// The training briefing, "InitCommando": a command post of sandbags under a camouflage awning at the edge of the
/// ruined town at dusk, where the captain and the sergeant walk in from either side and talk in speech bubbles
/// above them. "TAP TO CONTINUE" and "CONTINUE" move the dialogue on; the bar along the bottom follows the load
/// of the scene the last line leads to.
/// </summary>
public static class BriefingScene
{
    public const string Name = "InitCommando";
    /// <summary>Seconds per typed character.</summary>
    public const float TypeDelay = 0.035f;
    static readonly Vector2 Centre = new(0.5f, 0.5f);
    static readonly Color Paper = new(0.97f, 0.95f, 0.88f, 1f);
    static readonly Color PaperInk = new(0.12f, 0.11f, 0.1f, 1f);
    static readonly Color Edge = new(0.16f, 0.14f, 0.11f, 1f);

    public static void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cam.transform.position = new Vector3(0f, 1.5f, -5.6f);
        cam.transform.rotation = Rotation.LookRotation(new Vector3(0f, 1.42f, 0f) - cam.transform.position);
        var camera = cam.AddComponent<Camera>();
        camera.fieldOfView = 40f;
        camera.clearFlags = CameraClearFlags.Skybox;
        cam.AddComponent<AudioSource>();
        cam.AddComponent<AudioListener>();

        var set = new GameObject("Command post");
        BriefingSet.Build(set.transform);
        var captain = BriefingSet.Captain(set.transform);
        var sergeant = BriefingSet.Sergeant(set.transform);

        var soundGo = new GameObject("Sound");
        soundGo.AddComponent<AudioSource>().playOnAwake = false;
        var sound = soundGo.AddComponent<SoundHandler>();
        // The lines type a character at a time, each with one short key tap (the mission clips leave the typing loop out).
        var key = Audio.SoundSynth.MakeKeyTap(GUITypeText.TypeSound);
        sound._AudioClip = [.. MissionAudio.Effects(), AudioClip.FromPcm16(key.Name, key.Samples, key.Channels, key.SampleRate)];

        var canvas = UIFactory.CreateCanvas("GUIComandoIns", 10);
        canvas.gameObject.AddComponent<CanvasGroup>();
        var ins = canvas.gameObject.AddComponent<GUIComandoIns>();
        ins._Camando = Slider(captain, new Vector3(-6.5f, 0f, 0.6f), new Vector3(-1.35f, 0f, 0.4f));
        ins._Solider = Slider(sergeant, new Vector3(6.5f, 0f, 0.6f), new Vector3(1.35f, 0f, 0.4f));

        Header(canvas.transform);
        (ins._CamandoPopUp, ins._CamandoPopUpScale, ins._CamandoText) = Bubble(canvas.transform, "CaptainBubble", "CAPTAIN", new Vector2(-250f, 205f), 24f, sound);
        (ins._SoliderPopUp, ins._SoliderPopUpScale, ins._SoliderText) = Bubble(canvas.transform, "SergeantBubble", "SERGEANT", new Vector2(250f, 205f), -24f, sound);

        var tap = UIFactory.CreateText("TapToContinue", canvas.transform, "TAP TO CONTINUE", 26);
        ((RectTransform)tap.transform).At(new Vector2(0.5f, 0f), new Vector2(0f, 52f), new Vector2(600f, 40f));
        tap.color = ShopPages.Ink;
        tap.raycastTarget = false;
        tap.gameObject.AddComponent<Behaviours.TextPulse>();
        tap.gameObject.SetActive(false);
        ins._TaptoContinue = tap.gameObject;

        var next = UIFactory.CreateImage("Continue", canvas.transform, new Color(0.86f, 0.3f, 0.18f, 1f), SpriteArt.RoundedRect(64, 64, 32));
        ((RectTransform)next.transform).At(new Vector2(1f, 0f), new Vector2(-140f, 56f), new Vector2(210f, 64f));
        var button = next.gameObject.AddComponent<Button>();
        button.targetGraphic = next;
        next.gameObject.AddComponent<GUIItemButton>()._GUIItemsManager = ins;
        var label = UIFactory.CreateText("Label", next.transform, "CONTINUE", 24);
        ((RectTransform)label.transform).At(Centre, new Vector2(-14f, 1f), new Vector2(160f, 40f));
        label.color = ShopPages.Ink;
        label.raycastTarget = false;
        Image(next.transform, "Arrow", ShopPages.Ink, SpriteArt.Arrow(32), new Vector2(72f, 0f), new Vector2(22f, 22f));

        (ins._ProgressLine, ins._ProgressBar) = Progress(canvas.transform);
        // Each gestures while his bubble is up: the captain points the way, the sergeant answers at ease.
        var captainPose = captain.GetComponent<Behaviours.WalkWhileMoving>()!;
        captainPose._Bubble = ins._CamandoPopUp.gameObject;
        captainPose._TalkPose = EnemiesState.PointStand;
        sergeant.GetComponent<Behaviours.WalkWhileMoving>()!._Bubble = ins._SoliderPopUp.gameObject;
    }

    /// <summary>A character's slide from off stage to his mark; he starts off stage.</summary>
    static GUISimpleMove Slider(GameObject figure, Vector3 from, Vector3 to)
    {
        figure.transform.position = from;
        var move = figure.AddComponent<GUISimpleMove>();
        move.mvStartPos = from;
        move.mvEndPos = to;
        move._Speed = 0.6f;
        figure.AddComponent<Behaviours.WalkWhileMoving>();
        return move;
    }

    /// <summary>A band across the top: what this screen is.</summary>
    static void Header(Transform canvas)
    {
        var band = UIFactory.CreateImage("Header", canvas, new Color(0.04f, 0.05f, 0.06f, 0.72f), SpriteArt.Solid());
        ((RectTransform)band.transform).Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 54f));
        band.raycastTarget = false;
        var accent = UIFactory.CreateImage("Accent", band.transform, ShopPages.Amber, SpriteArt.Solid());
        ((RectTransform)accent.transform).Place(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, 3f));
        accent.raycastTarget = false;
        var title = UIFactory.CreateText("Title", band.transform, "TRAINING  \u2022  BRIEFING", 24, TextAnchor.MiddleLeft);
        ((RectTransform)title.transform).At(new Vector2(0f, 0.5f), new Vector2(250f, 0f), new Vector2(460f, 40f));
        title.color = ShopPages.Ink;
        title.raycastTarget = false;
    }

    /// <summary>
    /// A speech bubble: the paper with its edge and its tail pointing down at the speaker (the part that scales
    /// in), and inside it the name tag and the typed line (the part that follows a moment later).
    /// </summary>
    static (GUIScaleMove bubble, GUIScaleMove inner, GUITypeText text) Bubble(Transform canvas, string name, string who, Vector2 at, float speaker, SoundHandler sound)
    {
        var size = new Vector2(520f, 200f);
        var root = UIFactory.Create(name, canvas);
        ((RectTransform)root.transform).At(Centre, at, size);
        var rounded = SpriteArt.RoundedRect(64, 64, 26);
        // The tail hangs over the speaker (<paramref name="speaker"/> across from the bubble's middle) and leans toward him.
        bool tailLeft = speaker < 0f;
        float tailX = speaker - (tailLeft ? -18f : 18f);
        var edgeTail = Image(root.transform, "TailEdge", Edge, BriefingArt.Tail(tailLeft), new Vector2(tailX, -size.Y * 0.5f - 26f), new Vector2(66f, 62f));
        _ = edgeTail;
        var edge = Image(root.transform, "Edge", Edge, rounded, Vector2.Zero, size + new Vector2(8f, 8f));
        edge.type = Scopeline.Engine.UI.Image.Type.Sliced;
        var paper = Image(root.transform, "Paper", Paper, rounded, Vector2.Zero, size);
        paper.type = Scopeline.Engine.UI.Image.Type.Sliced;
        Image(root.transform, "Tail", Paper, BriefingArt.Tail(tailLeft), new Vector2(tailX, -size.Y * 0.5f - 20f), new Vector2(54f, 52f));

        var inner = UIFactory.Create("Lines", root.transform);
        ((RectTransform)inner.transform).Stretch();
        var tag = Image(inner.transform, "NameTag", ShopPages.Amber, SpriteArt.RoundedRect(48, 48, 16), new Vector2(-size.X * 0.5f + 90f, size.Y * 0.5f), new Vector2(150f, 34f));
        tag.type = Scopeline.Engine.UI.Image.Type.Sliced;
        var tagText = UIFactory.CreateText("Name", tag.transform, who, 18);
        ((RectTransform)tagText.transform).At(Centre, Vector2.Zero, new Vector2(150f, 30f));
        tagText.color = PaperInk;
        tagText.raycastTarget = false;
        var line = UIFactory.CreateText("Line", inner.transform, "", 27, TextAnchor.UpperLeft);
        ((RectTransform)line.transform).At(Centre, new Vector2(6f, -10f), new Vector2(size.X - 60f, size.Y - 50f));
        line.color = PaperInk;
        line.raycastTarget = false;
        line.lineSpacing = 1.1f;
        var typer = line.gameObject.AddComponent<GUITypeText>();
        typer._Delay = TypeDelay;
        typer._SoundHandler = sound;
        typer._Text = line;

        var bubbleMove = root.AddComponent<GUIScaleMove>();
        bubbleMove.mvStartPos = new Vector3(0.2f, 0.2f, 1f);
        bubbleMove.mvEndPos = Vector3.One;
        bubbleMove._Speed = 5f;
        var innerMove = inner.AddComponent<GUIScaleMove>();
        innerMove.mvStartPos = new Vector3(0.6f, 0.6f, 1f);
        innerMove.mvEndPos = Vector3.One;
        innerMove._Speed = 3.5f;
        // Shrinking, the lines stay shown until the bubble around them has gone.
        innerMove._OnCompleteActive = true;
        root.SetActive(false);
        return (bubbleMove, innerMove, typer);
    }

    /// <summary>The loading bar along the bottom (hidden until the last line leads on): its track and its fill.</summary>
    static (Transform line, Image bar) Progress(Transform canvas)
    {
        var panel = UIFactory.CreateImage("Progress", canvas, new Color(0.04f, 0.05f, 0.06f, 0.8f), SpriteArt.Solid());
        ((RectTransform)panel.transform).Place(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, 110f));
        panel.raycastTarget = false;
        var text = UIFactory.CreateText("Loading", panel.transform, "GETTING INTO POSITION...", 22);
        ((RectTransform)text.transform).At(Centre, new Vector2(0f, 22f), new Vector2(700f, 34f));
        text.color = ShopPages.Amber;
        text.raycastTarget = false;
        var track = Image(panel.transform, "ProgressLine", new Color(1f, 1f, 1f, 0.12f), SpriteArt.RoundedRect(32, 32, 16), new Vector2(0f, -18f), new Vector2(640f, 18f));
        track.type = Scopeline.Engine.UI.Image.Type.Sliced;
        var bar = Image(panel.transform, "ProgressBar", ShopPages.Amber, SpriteArt.Solid(), new Vector2(0f, -18f), new Vector2(630f, 10f));
        bar.type = Scopeline.Engine.UI.Image.Type.Filled;
        bar.fillMethod = Scopeline.Engine.UI.Image.FillMethod.Horizontal;
        bar.fillAmount = 0f;
        panel.gameObject.SetActive(false);
        return (track.transform, bar);
    }

    static Image Image(Transform parent, string name, Color color, Sprite sprite, Vector2 at, Vector2 size)
    {
        var img = UIFactory.CreateImage(name, parent, color, sprite);
        if (sprite.border == Vector4.Zero) img.type = Scopeline.Engine.UI.Image.Type.Simple;
        ((RectTransform)img.transform).At(Centre, at, size);
        img.raycastTarget = false;
        return img;
    }
}
