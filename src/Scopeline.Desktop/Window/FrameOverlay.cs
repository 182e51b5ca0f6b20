using System.Globalization;
using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Scopeline.Desktop;

/// <summary>
/// The frame-time overlay (F3): frames per second, a graph of the last seconds' frame times, how long the
/// frame's own work and the present took, draw calls, triangles and the render scale. Off by default; drawn
/// over everything at the window's resolution. Builds its text in a fixed buffer: showing it allocates nothing.
/// </summary>
public sealed unsafe class FrameOverlay
{
    /// <summary>Frames the graph and the percentiles cover (four seconds at 60 frames per second).</summary>
    public const int History = 240;
    const float GraphMs = 50f;
    readonly double[] frames = new double[History];
    readonly double[] work = new double[History];
    readonly double[] scratch = new double[History];
    readonly byte[] line = new byte[128];
    int next, count;

    /// <summary>Shown or not (F3 switches it).</summary>
    public bool Visible { get; set; }

    /// <summary>Records one frame: the time since the last frame began and the frame's own work, in milliseconds.</summary>
    public void Record(double frameMs, double workMs)
    {
        frames[next] = frameMs;
        work[next] = workMs;
        next = (next + 1) % History;
        if (count < History) count++;
    }

    /// <summary>The median and 95th percentile of the recorded frame times (0 before any frame).</summary>
    public (double median, double p95) FrameStats()
    {
        if (count == 0) return (0, 0);
        Array.Copy(frames, scratch, count);
        Array.Sort(scratch, 0, count);
        return (scratch[(count - 1) / 2], scratch[Math.Min(count - 1, (int)Math.Ceiling(count * 0.95) - 1)]);
    }

    public void Draw(Font font, RaylibRenderer? renderer, double presentMs)
    {
        if (!Visible || count == 0) return;
        Rlgl.DrawRenderBatchActive();
        const int x = 10, y = 10, w = History * 2 + 20, graphH = 100;
        const float size = 18f;
        Raylib.DrawRectangle(x, y, w, 4 * 22 + graphH + 24, new Color(0, 0, 0, 170));
        var (median, p95) = FrameStats();
        int last = (next + History - 1) % History;

        int n = 0;
        n = Put(n, median > 0 ? 1000.0 / median : 0, "0");
        n = Text(n, " fps   frame ");
        n = Put(n, median, "0.0");
        n = Text(n, " ms, p95 ");
        n = Put(n, p95, "0.0");
        n = Text(n, " ms");
        Line(font, n, x + 10, y + 8, size);

        n = Text(0, "work ");
        n = Put(n, work[last], "0.0");
        n = Text(n, " ms   present and wait ");
        n = Put(n, presentMs, "0.0");
        n = Text(n, " ms");
        Line(font, n, x + 10, y + 30, size);

        n = Text(0, "draw calls ");
        n = Put(n, renderer?.DrawCalls ?? 0, "0");
        n = Text(n, "   triangles ");
        n = Put(n, renderer?.Triangles ?? 0, "#,0");
        n = Text(n, "   cameras ");
        n = Put(n, renderer?.CamerasDrawn ?? 0, "0");
        Line(font, n, x + 10, y + 52, size);

        n = Text(0, "render scale ");
        n = Put(n, renderer?.RenderScaleInUse ?? 1f, "0.00");
        if (renderer?.RenderScaleAuto == true) n = Text(n, " auto");
        var (tw, th) = renderer?.WorldTargetSize ?? (0, 0);
        n = Text(n, " (");
        n = Put(n, tw, "0");
        n = Text(n, "x");
        n = Put(n, th, "0");
        n = Text(n, ")");
        Line(font, n, x + 10, y + 74, size);

        // Oldest frame on the left; each bar two pixels wide, the full height 50 ms.
        int gx = x + 10, gy = y + 100, bottom = gy + graphH;
        for (int i = 0; i < count; i++)
        {
            int k = (next - count + i + History) % History;
            float ms = (float)Math.Min(frames[k], GraphMs);
            int h = Math.Max(1, (int)(ms / GraphMs * graphH));
            var c = frames[k] > 1000.0 / 30 ? new Color(230, 70, 60, 255) : frames[k] > 1000.0 / 55 ? new Color(240, 200, 60, 255) : new Color(90, 220, 110, 255);
            Raylib.DrawRectangle(gx + 2 * (History - count + i), bottom - h, 2, h, c);
        }
        // Marks at 60 and 30 frames per second.
        Raylib.DrawRectangle(gx, bottom - (int)(1000f / 60 / GraphMs * graphH), History * 2, 1, new Color(255, 255, 255, 140));
        Raylib.DrawRectangle(gx, bottom - (int)(1000f / 30 / GraphMs * graphH), History * 2, 1, new Color(255, 255, 255, 90));
        Rlgl.DrawRenderBatchActive();
    }

    int Text(int n, string s)
    {
        n += Encoding.ASCII.GetBytes(s, line.AsSpan(n, line.Length - 1 - n));
        return n;
    }

    int Put(int n, double v, string format)
    {
        v.TryFormat(line.AsSpan(n, line.Length - 1 - n), out int written, format, CultureInfo.InvariantCulture);
        return n + written;
    }

    void Line(Font font, int n, int x, int y, float size)
    {
        line[n] = 0;
        fixed (byte* p = line) Raylib.DrawTextEx(font, (sbyte*)p, new Vector2(x, y), size, 0f, new Color(235, 235, 235, 255));
    }
}
