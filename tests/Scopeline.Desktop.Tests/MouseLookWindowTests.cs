namespace Scopeline.Desktop.Tests;

/// <summary>
/// The mouse-look scheme in the real window: the pointer is captured in the mission, moving the mouse turns the
/// view, and holding the right button raises the scope.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class MouseLookWindowTests
{
    static Png Mission(string? input)
    {
        using var run = new ProgramRun();
        string shot = Path.Combine(run.Folder, "last.png");
        var (p, id) = WindowTests.Launch(run, $"--mute --scene IndiaGate --level 2 --seed 3 --frames 260 --screenshot \"{shot}\"", readyLine: "mSpeed :");
        using var _ = p;
        // Buttons are held across frames, as the window reads them frame to frame.
        if (input is not null) WindowTests.XDo(id, input);
        var r = run.Finish(p, 120);
        Assert.True(r.ExitCode == 0, r.Output);
        return Png.Load(shot);
    }

    static int Luma(Png png, int x, int y)
    {
        var (r, g, b) = png.At(x, y);
        return (r * 3 + g * 6 + b) / 10;
    }

    /// <summary>How far the picture moved left from <paramref name="before"/> to <paramref name="after"/>, in pixels.</summary>
    static (int shift, double best, double none) ShiftLeft(Png before, Png after)
    {
        double Score(int s)
        {
            long sum = 0;
            int n = 0;
            for (int y = 200; y < 320; y += 3)
                for (int x = 140; x + s < 1000; x += 3)
                {
                    sum += Math.Abs(Luma(after, x, y) - Luma(before, x + s, y));
                    n++;
                }
            return (double)sum / n;
        }
        int bestShift = 0;
        double best = double.MaxValue;
        for (int s = 0; s <= 640; s += 4)
        {
            double v = Score(s);
            if (v < best) { best = v; bestShift = s; }
        }
        return (bestShift, best, Score(0));
    }

    static bool IsBlack((int r, int g, int b) p) => p.r < 16 && p.g < 16 && p.b < 16;

    [WindowFact(needsInputDriver: true)]
    public void MovingTheMouseTurnsTheViewAndTheHeldRightButtonRaisesTheScope()
    {
        var still = Mission(null);
        // 400 pixels to the right in small steps: at the unzoomed 50 degrees that is about 27 degrees of turn.
        var turned = Mission("sleep 1.2 " + string.Concat(Enumerable.Repeat("mousemove_relative 40 0 sleep 0.04 ", 10)));
        var (shift, best, none) = ShiftLeft(still, turned);
        Assert.True(shift is > 280 and < 560, $"the picture moved {shift} px left (match {best:0.0}, unmoved {none:0.0})");
        Assert.True(best < none * 0.6, $"the moved picture matches ({best:0.0} against {none:0.0} unmoved)");

        var scoped = Mission("sleep 1.2 mousedown 3");
        int black = 0, samples = 0;
        for (int y = 200; y < 500; y += 10)
            foreach (int x in (ReadOnlySpan<int>)[180, 220, 260, 1020, 1060, 1100])
            {
                samples++;
                if (IsBlack(scoped.At(x, y))) black++;
            }
        Assert.True(black > 0.9 * samples, $"beside the lens the view is masked ({black}/{samples})");
        Assert.False(IsBlack(scoped.At(560, 260)) && IsBlack(scoped.At(720, 460)), "the lens shows the scene");
    }
}
