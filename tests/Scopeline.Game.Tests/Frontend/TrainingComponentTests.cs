using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game.Tests.Frontend;

/// <summary>The small pieces of the training on fixture scenes: the bobbing pointer, the typed canvas line, the training's kill count.</summary>
[Collection("statics")]
public class TrainingComponentTests
{
    static HeadlessHost Host(Action build, float frameTime = 1f / 60f)
    {
        var host = new HeadlessHost { FrameTime = frameTime };
        host.LoadScene("fixture", _ => build());
        return host;
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 144f)]
    public void ThePointerStepsByFrameNotByTimeAndStartsOverAtTheTop(float frameTime)
    {
        TutorialAniButton pointer = null!;
        using var host = Host(() =>
        {
            pointer = new GameObject("Pointer").AddComponent<TutorialAniButton>();
            pointer.transform.position = new Vector3(3f, 10f, 0f);
            pointer._PosY = 20f;
            pointer._Speed = 2f;
        }, frameTime);
        // The first frame takes the start; each frame moves 2 × 0.02 of the way, whatever the frame time.
        host.Step(10);
        Assert.Equal(0.4f, pointer.mfTime, 4);
        Assert.Equal(14f, pointer.transform.position.Y, 3);
        Assert.Equal(3f, pointer.transform.position.X);
        // At the top it starts over from the bottom: 30 frames in, it is on its second way up.
        host.Step(20);
        Assert.InRange(pointer.mfTime, 0.1f, 0.25f);
        Assert.InRange(pointer.transform.position.Y, 10f, 12.5f);
    }

    [Fact]
    public void ALineTypesIntoACanvasText()
    {
        GUITypeText typer = null!;
        Text line = null!;
        using var host = Host(() =>
        {
            var canvas = UIFactory.CreateCanvas("Canvas");
            line = UIFactory.CreateText("Line", canvas.transform, "");
            typer = line.gameObject.AddComponent<GUITypeText>();
            typer._Delay = 0.05f;
        });
        host.Step();
        typer.SetText("Roger that");
        Assert.Equal("", line.text);
        host.StepSeconds(0.26f);
        Assert.Equal("Roger", line.text);
        host.StepSeconds(0.3f);
        Assert.Equal("Roger that", line.text);
        Assert.False(typer.mbIsActive);
    }

    [Fact]
    public void KillsOutsideATrainingMissionChangeNoProgress()
    {
        ComandoTraining training = null!;
        using var host = Host(() => training = new GameObject("Training").AddComponent<ComandoTraining>());
        host.Step();
        Assert.False(training._IsTutorialOn);
        training.SetKill(5);
        host.StepSeconds(4f);
        Assert.False(training.mbGoalReached);
        Assert.False(host.Settings.HasKey(ProgressKeys.TutorialSegements));
        Assert.False(host.Settings.HasKey(ProgressKeys.IsTrainingOn));
    }
}
