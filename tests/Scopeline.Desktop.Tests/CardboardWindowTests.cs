namespace Scopeline.Desktop.Tests;

/// <summary>
/// The head-mounted viewer mode in the real window: both eyes side by side, each behind its round lens, and the
/// mouse turning the head onto the mission monitor of the cardboard level selection.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class CardboardWindowTests
{
    static int Luma((int r, int g, int b) p) => (p.r * 3 + p.g * 6 + p.b) / 10;

    static int CountIn(Png png, int x0, int y0, int x1, int y1, Func<(int r, int g, int b), bool> test)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (test(png.At(x, y))) n++;
        return n;
    }

    [WindowFact]
    public void BothEyesShowTheSameMissionSideBySideEachBehindItsLens()
    {
        using var run = new ProgramRun();
        string shot = Path.Combine(run.Folder, "eyes.png");
        var r = run.Run(window: true, $"--cardboard --mute --scene BrokenCity --level 2 --frames 60 --screenshot \"{shot}\"");
        Assert.True(r.ExitCode == 0, r.Output);
        var png = Png.Load(shot);
        foreach (int eyeX in new[] { 0, 640 })
        {
            // The lens darkens each eye's corners; the middle of each eye shows the town.
            foreach (var (x, y) in new[] { (4, 4), (636, 4), (4, 716), (636, 716) })
                Assert.True(Luma(png.At(eyeX + x, y)) < 20, $"corner ({eyeX + x}, {y}) is dark: {png.At(eyeX + x, y)}");
            Assert.True(Luma(png.At(eyeX + 320, 300)) > 60, $"the middle of the eye at {eyeX} shows the scene: {png.At(eyeX + 320, 300)}");
        }
        // The two pictures match away from the rifle (the eyes are a few centimetres apart, the town is far).
        int same = 0, n = 0;
        for (int y = 120; y < 420; y += 6)
            for (int x = 120; x < 420; x += 6)
            {
                n++;
                if (Math.Abs(Luma(png.At(x, y)) - Luma(png.At(x + 640, y))) < 24) same++;
            }
        Assert.True(same > n * 0.9, $"{same} of {n} sampled pixels match between the eyes");
        // The HUD is drawn in each eye: the kill counter's panel at the top left of both.
        foreach (int eyeX in new[] { 0, 640 })
            Assert.True(CountIn(png, eyeX + 40, 35, eyeX + 90, 60, p => p.r > 200 && p.g > 200 && p.b > 200) > 20, $"the kills label in the eye at {eyeX}");
    }

    [WindowFact(needsInputDriver: true)]
    public void TheMouseTurnsTheHeadOntoTheMonitorWithoutAButton()
    {
        using var run = new ProgramRun();
        var (p, id) = WindowTests.Launch(run, "--cardboard --mute --frames 300", readyLine: "OnEntry");
        using var _ = p;
        // About 35 degrees to the right, in small moves: the gaze lands on the mission monitor.
        WindowTests.XDo(id, "sleep 0.3 mousemove_relative 50 0 sleep 0.05 mousemove_relative 50 0 sleep 0.05 mousemove_relative 50 0 sleep 0.05 mousemove_relative 50 0 sleep 0.05 mousemove_relative 50 0 sleep 0.05 mousemove_relative 50 0 sleep 0.05 mousemove_relative 50 0 sleep 0.3");
        var r = run.Finish(p, 120);
        Assert.True(r.ExitCode == 0, r.Output);
        Assert.Contains("OnGazeDown LevelSelectionMonitor", r.Output);
    }
}
