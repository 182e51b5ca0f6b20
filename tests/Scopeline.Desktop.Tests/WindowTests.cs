/*
 * Runs the built program under xvfb-run and judges it by its screenshots, its output and the files
 * it leaves. Tests without input call ProgramRun.Run, which waits for the exit. Tests with input
 * call Launch, which returns once the window is found, then send xdotool commands through XDo, and
 * finally call Finish to wait for the frame limit. Launch leaves the display it found in a
 * thread-static field that XDo reads, so both have to run on the same thread, Launch first.
 */
using System.Diagnostics;

namespace Scopeline.Desktop.Tests;

/// <summary>
/// The real program in a virtual X screen, showing the demonstration scene: what the last frame shows, how it
/// takes pointer input, and how it starts without sound.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowTests
{
    /// <summary>
    /// These colour tests compare a pixel's channels with each other or with wide limits, so some
    /// change in shading does not fail them.
    /// </summary>
    static bool IsSky((int r, int g, int b) p) => p.b > 150 && p.b > p.r + 40;
    static bool IsGround((int r, int g, int b) p) => p.g > p.r + 20 && p.g > p.b + 20;
    static bool IsRedBlock((int r, int g, int b) p) => p.r > p.g + 40 && p.r > p.b + 40;
    /// <summary>
    /// The green band is what tells the button from a plain red: (220, 40, 30) passes only
    /// IsRedBlock, while (220, 150, 60) passes both.
    /// </summary>
    static bool IsButton((int r, int g, int b) p) => p.r > 200 && p.g is > 100 and < 190 && p.b < 90;

    /// <summary>
    /// Counts matching pixels in a box whose left and top edges are included and whose right and
    /// bottom edges are not, so 1130 to 1190 covers 60 columns.
    /// </summary>
    static int CountIn(Png png, int x0, int y0, int x1, int y1, Func<(int r, int g, int b), bool> test)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (test(png.At(x, y))) n++;
        return n;
    }

    [WindowFact]
    public void TheLastFrameShowsTheSceneWithTheHudOnTop()
    {
        using var run = new ProgramRun();
        string shot = Path.Combine(run.Folder, "last.png");
        var r = run.Run(window: true, $"--scene Demo --frames 20 --screenshot \"{shot}\"");
        Assert.True(r.ExitCode == 0, r.Output);
        var png = Png.Load(shot);
        // Every position sampled below assumes this size, so it is checked first.
        Assert.Equal((1280, 720), (png.Width, png.Height));
        Assert.True(IsSky(png.At(640, 120)), $"sky above the horizon: {png.At(640, 120)}");
        Assert.True(IsGround(png.At(640, 560)), $"ground below it: {png.At(640, 560)}");
        Assert.True(IsRedBlock(png.At(640, 390)), $"the red block in the middle: {png.At(640, 390)}");
        // The fire button sits in the bottom-right corner, its label drawn over it.
        Assert.True(IsButton(png.At(1100, 615)), $"fire button: {png.At(1100, 615)}");
        // The box holds 60 × 26 = 1560 pixels; more than 20 near-white ones are enough to show
        // that text was drawn over the button.
        Assert.True(CountIn(png, 1130, 630, 1190, 656, p => p.r > 220 && p.g > 220 && p.b > 220) > 20, "the button's label");
        // The title's white letters over the sky.
        Assert.True(CountIn(png, 24, 25, 320, 52, p => p.r > 230 && p.g > 230 && p.b > 230) > 200, "the title text");
    }

    [WindowFact]
    public void TheFrameTimeOverlayShowsItsPanelAndGraphOnlyWhenAskedFor()
    {
        using var run = new ProgramRun();
        string plain = Path.Combine(run.Folder, "plain.png"), timed = Path.Combine(run.Folder, "timed.png");
        // Both runs use the same scene and frame count, so the overlay option is the only intended
        // difference between the two pictures.
        var r = run.Run(window: true, $"--scene Demo --frames 90 --screenshot \"{plain}\"");
        Assert.True(r.ExitCode == 0, r.Output);
        r = run.Run(window: true, $"--scene Demo --frames 90 --frame-times --screenshot \"{timed}\"");
        Assert.True(r.ExitCode == 0, r.Output);
        var without = Png.Load(plain);
        var with = Png.Load(timed);
        static bool IsGraphGreen((int r, int g, int b) p) => p.g > 180 && p.r < 130 && p.b < 140;
        // The graph's bars stand at the panel's bottom; the frame times of the demonstration are well under 30 ms.
        Assert.True(CountIn(with, 20, 180, 500, 210, IsGraphGreen) > 500, "the overlay's frame-time bars");
        Assert.True(CountIn(without, 20, 180, 500, 210, IsGraphGreen) < 50, "no overlay without the option");
        // Above the bars the scene shows through the panel darkened.
        static double Brightness(Png png)
        {
            // Sums all three channels over the same 140 × 45 box in either picture, so the two
            // sums can be compared without dividing by the number of pixels.
            double sum = 0;
            for (int y = 120; y < 165; y++)
                for (int x = 360; x < 500; x++) { var (r, g, b) = png.At(x, y); sum += r + g + b; }
            return sum;
        }
        Assert.True(Brightness(with) < 0.6 * Brightness(without), "the overlay's dark panel");
    }

    [WindowFact(needsInputDriver: true)]
    public void ADragAndAClickReachTheEngineAsFinger0EscapeDoesNotCloseTheWindowAndF12TakesAScreenshot()
    {
        using var run = new ProgramRun();
        string shot = Path.Combine(run.Folder, "after.png");
        // The program ends by itself at the frame limit, so 360 frames must outlast all the input
        // below; a lower limit could close the window halfway through the presses.
        var (p, id) = Launch(run, $"--scene Demo --frames 360 --screenshot \"{shot}\"");
        // Disposal runs in reverse order, so the process handle is released before run deletes its
        // folder.
        using var _ = p;
        // Buttons are held for several frames: the window library compares button states frame to frame.
        XDo(id, "mousemove --window {0} 400 500 sleep 0.2 mousedown 1 sleep 0.1 mousemove --window {0} 430 480 sleep 0.1 mousemove --window {0} 480 450 sleep 0.1 mouseup 1 sleep 0.2");
        // This point lies inside the label area of the fire button, so one press and release there
        // should give exactly the click counted as (1) below.
        XDo(id, "mousemove --window {0} 1158 642 sleep 0.2 mousedown 1 sleep 0.1 mouseup 1 sleep 0.2");
        XDo(id, "keydown --window {0} Escape sleep 0.1 keyup --window {0} Escape sleep 0.2");
        XDo(id, "keydown --window {0} F12 sleep 0.1 keyup --window {0} F12 sleep 0.3");
        var r = run.Finish(p, 60);
        Assert.True(r.ExitCode == 0, r.Output);
        string o = r.Output;
        // xdotool counts y down from the top and the engine counts it up from the bottom: 720 -
        // 500 = 220 at the start and 720 - 450 = 270 at the end. IndexOf gives -1 for a missing
        // line, so the chain of comparisons below also proves that all three lines exist.
        int began = o.IndexOf("input: finger 0 Began at (400, 220)", StringComparison.Ordinal);
        int moved = o.IndexOf("input: finger 0 Moved", StringComparison.Ordinal);
        int ended = o.IndexOf("input: finger 0 Ended at (480, 270)", StringComparison.Ordinal);
        Assert.True(began >= 0 && moved > began && ended > moved, "begin, move and end of the drag (bottom-left origin):\n" + o);
        Assert.True(o.Contains("demo: fire button clicked (1)", StringComparison.Ordinal), o);
        Assert.Contains("input: back key", o);
        // The program ran to its frame limit after Escape and wrote its last frame; F12 wrote one into the data folder.
        Assert.True(File.Exists(shot), o);
        // The --screenshot picture goes to run.Folder, outside the data folder, so the single
        // match here can only come from F12.
        var taken = Directory.GetFiles(run.DataDir, "screenshot-*.png");
        Assert.Single(taken);
        Assert.Equal((1280, 720), (Png.Load(taken[0]).Width, Png.Load(taken[0]).Height));
    }

    [WindowFact(needsInputDriver: true)]
    public void AResizedWindowKeepsTheHudAnchoredToItsCorners()
    {
        using var run = new ProgramRun();
        string shot = Path.Combine(run.Folder, "resized.png");
        // The virtual screen is larger than the window before and after the resize.
        var (p, id) = Launch(run, $"--scene Demo --frames 240 --screenshot \"{shot}\"", screenWidth: 1600, screenHeight: 1000);
        using var _ = p;
        XDo(id, "windowsize {0} 800 600 sleep 0.5");
        var r = run.Finish(p, 60);
        Assert.True(r.ExitCode == 0, r.Output);
        var png = Png.Load(shot);
        // A resize that never arrived fails here, before any colour is sampled at the new
        // positions.
        Assert.Equal((800, 600), (png.Width, png.Height));
        // The canvas scales with the height (600 / 720): the button keeps its corner, the scene its centre.
        Assert.True(IsButton(png.At(660, 520)), $"fire button in the new corner: {png.At(660, 520)}");
        Assert.True(IsRedBlock(png.At(400, 330)), $"the red block still in the middle: {png.At(400, 330)}");
        Assert.True(IsSky(png.At(400, 80)), $"sky: {png.At(400, 80)}");
    }

    [WindowFact(needsInputDriver: true)]
    public void F11MakesTheWindowFillTheScreen()
    {
        using var run = new ProgramRun();
        string shot = Path.Combine(run.Folder, "full.png");
        // The screen is larger than the usual 1280 × 720 window, so an F11 that did nothing would
        // fail the size check below.
        var (p, id) = Launch(run, $"--scene Demo --frames 200 --mute --screenshot \"{shot}\"", screenWidth: 1600, screenHeight: 900);
        using var _ = p;
        XDo(id, "sleep 0.3 keydown --window {0} F11 sleep 0.1 keyup --window {0} F11 sleep 0.3");
        var r = run.Finish(p, 60);
        Assert.True(r.ExitCode == 0, r.Output);
        var png = Png.Load(shot);
        Assert.Equal((1600, 900), (png.Width, png.Height));
        // With the canvas scaled by 900 / 720 = 1.25, this point, 100 pixels from the right and
        // 105 from the bottom, matches 80 and 84 in the 720-high layout, still on the button.
        Assert.True(IsButton(png.At(1600 - 100, 900 - 105)), $"the HUD follows the new size: {png.At(1500, 795)}");
    }

    [WindowTheory]
    [InlineData("", "no audio device could be opened; the game runs without sound")]
    [InlineData("--mute", "sound is off (--mute)")]
    public void WithoutASoundDeviceOrMutedTheGameRunsSilentlyAndSaysSoOnce(string args, string line)
    {
        using var run = new ProgramRun();
        // ProgramRun.Start points ALSA at an empty configuration, so no device can be opened; the
        // "--mute" row must report its own line instead.
        var r = run.Run(window: true, $"--scene Demo --frames 10 {args}");
        Assert.True(r.ExitCode == 0, r.Output);
        // Exactly one line may equal the expected text; a repeated message fails as well as a
        // missing one. Trim removes a carriage return and stray spaces before the comparison.
        Assert.Single(r.Output.Split('\n'), l => l.Trim() == line);
        // Quitting flushed the settings store to its file.
        Assert.True(File.Exists(Path.Combine(run.ConfigDir, "settings.json")), r.Output);
    }

    [WindowFact(needsInputDriver: true)]
    public void WithASoundDeviceClicksPlayTheirSoundAndTheLoopStreams()
    {
        using var run = new ProgramRun();
        // A sound card that accepts everything and plays nothing: the device starts, as on a real machine.
        string home = Path.Combine(run.Folder, "home");
        Directory.CreateDirectory(home);
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        // The null value makes ProgramRun.Start remove the empty ALSA configuration it sets by
        // default. ALSA then reads its normal setup, including the .asoundrc in the HOME given
        // here.
        var env = new Dictionary<string, string?> { ["ALSA_CONFIG_PATH"] = null, ["HOME"] = home };
        var (p, id) = Launch(run, "--scene Demo --frames 400", env);
        using var _ = p;
        // Presses far enough apart that a slow frame never merges two of them.
        XDo(id, "mousemove --window {0} 1158 642 sleep 0.2 mousedown 1 sleep 0.1 mouseup 1 sleep 0.15 mousedown 1 sleep 0.1 mouseup 1 sleep 0.15 mousedown 1 sleep 0.1 mouseup 1 sleep 0.2");
        var r = run.Finish(p, 60);
        Assert.True(r.ExitCode == 0, r.Output);
        Assert.Contains("audio device ready", r.Output);
        Assert.True(r.Output.Contains("demo: fire button clicked (3)", StringComparison.Ordinal), r.Output);
        // The click became a sound (the null card finishes sounds at once, so copies are not needed here); the hum streamed.
        Assert.Contains("audio: 1 clip(s) as 1 sound copies, 1 stream(s) played", r.Output);
    }

    /// <summary>Starts the program under a virtual screen and waits for its window; retries a screen that failed to start.</summary>
    internal static (Process process, string windowId) Launch(ProgramRun run, string args, IDictionary<string, string?>? env = null, int screenWidth = 1280, int screenHeight = 720, string readyLine = "demo: running")
    {
        for (int attempt = 1; ; attempt++)
        {
            var p = run.Start(window: true, args, env, screenWidth, screenHeight);
            // WaitForWindow throws InvalidOperationException when the program ends early, and only
            // that is retried, if the output blames the screen and attempts remain. A window that
            // stays away until the deadline gives a TimeoutException, which goes straight to the
            // test.
            try { return (p, WaitForWindow(p, run, readyLine)); }
            catch (InvalidOperationException) when (attempt < ProgramRun.ScreenAttempts && ProgramRun.VirtualScreenFailed(run.Output))
            {
                p.Dispose();
                // Text left from the failed attempt would make VirtualScreenFailed true for the
                // next one too, whatever its real cause.
                run.ClearOutput();
            }
        }
    }

    /// <summary>
    /// Polls about every 100 ms for up to 30 s until the display is known, the ready line has been
    /// printed and xdotool finds the window, then returns the window's id.
    /// </summary>
    static string WaitForWindow(Process p, ProgramRun run, string readyLine)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (DateTime.UtcNow < deadline)
        {
            // The process watched here is xvfb-run, which ends when the program or its screen
            // does; checking it first avoids waiting out the full 30 s.
            if (p.HasExited) throw new InvalidOperationException("the program ended before its window appeared:\n" + run.Output);
            var display = FindDisplay(p);
            // The window can exist before the scene runs, and input sent then could be lost, so
            // the ready line is required as well.
            if (display.display.Length > 0 && run.Output.Contains(readyLine, StringComparison.Ordinal))
            {
                var (code, id) = Shell(display, "xdotool search --name Scopeline");
                if (code == 0 && id.Trim().Length > 0)
                {
                    // Remembered before returning, because XDo is given only the window id and
                    // needs the display to reach it.
                    currentDisplay = display;
                    // The search may print several ids, one to a line; the first is used.
                    return id.Trim().Split('\n')[0];
                }
            }
            Thread.Sleep(100);
        }
        throw new TimeoutException("the window did not appear:\n" + run.Output);
    }

    /// <summary>
    /// Set by WaitForWindow and read by XDo. Another thread sees its own unset copy, so a test must
    /// not send input from a different thread than the one that called Launch.
    /// </summary>
    [ThreadStatic] static (string display, string xauthority) currentDisplay;

    /// <summary>
    /// Each {0} in commands becomes the window id. The text is a format string and then a shell
    /// command, so literal braces must be doubled and shell characters keep their meaning.
    /// </summary>
    internal static void XDo(string id, string commands)
    {
        var (code, output) = Shell(currentDisplay, "xdotool " + string.Format(System.Globalization.CultureInfo.InvariantCulture, commands, id));
        Assert.True(code == 0, "xdotool failed: " + output);
    }

    /// <summary>DISPLAY and XAUTHORITY of the program started under xvfb-run, read from its environment.</summary>
    static (string display, string xauthority) FindDisplay(Process xvfbRun)
    {
        // xvfb-run chooses the display number itself and passes it only to its child, so the
        // child's environment has to be read. The xvfb-run process carries Scopeline.dll in its
        // own arguments too, but Descendants leaves out the process it starts from.
        foreach (var child in Descendants(xvfbRun.Id))
        {
            // A process can end between being listed and being read; the failed read then only
            // moves the search on to the next one.
            try
            {
                if (!File.ReadAllText($"/proc/{child}/cmdline").Contains("Scopeline.dll")) continue;
                string display = "", auth = "";
                // The kernel gives the environment as NAME=value entries separated by NUL
                // characters.
                foreach (var e in File.ReadAllText($"/proc/{child}/environ").Split('\0'))
                {
                    if (e.StartsWith("DISPLAY=", StringComparison.Ordinal)) display = e["DISPLAY=".Length..];
                    if (e.StartsWith("XAUTHORITY=", StringComparison.Ordinal)) auth = e["XAUTHORITY=".Length..];
                }
                // A match without a display is passed over. If none has one, the empty pair
                // returned at the end tells WaitForWindow to try again.
                if (display.Length > 0) return (display, auth);
            }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
        return ("", "");
    }

    /// <summary>
    /// Collects the process tree below pid breadth first, without pid itself. For a parent 10 with
    /// children 11 and 12, and 13 under 11, the result is 11, 12, 13.
    /// </summary>
    static IEnumerable<int> Descendants(int pid)
    {
        var result = new List<int>();
        var queue = new Queue<int>();
        queue.Enqueue(pid);
        while (queue.Count > 0)
        {
            int p = queue.Dequeue();
            // The file lists the direct children of the process's main thread as ids separated by
            // spaces; it is missing once the process has gone, and that branch is then skipped.
            string children = $"/proc/{p}/task/{p}/children";
            if (!File.Exists(children)) continue;
            string text;
            try { text = File.ReadAllText(children); }
            catch (IOException) { continue; }
            foreach (var c in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                if (int.TryParse(c, out int id)) { result.Add(id); queue.Enqueue(id); }
        }
        return result;
    }

    /// <summary>
    /// Runs a command through sh against the given display, and returns its exit code with standard
    /// output followed by standard error.
    /// </summary>
    static (int code, string output) Shell((string display, string xauthority) x, string command)
    {
        var psi = new ProcessStartInfo("sh", new[] { "-c", command })
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        psi.Environment["DISPLAY"] = x.display;
        // xvfb-run keeps its cookie in a temporary file named in the child's XAUTHORITY; without it xdotool is refused.
        if (x.xauthority.Length > 0) psi.Environment["XAUTHORITY"] = x.xauthority;
        using var p = Process.Start(psi)!;
        string o = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
        // Both streams can close slightly before the process has ended, and reading ExitCode
        // before then would throw.
        p.WaitForExit();
        return (p.ExitCode, o);
    }
}
