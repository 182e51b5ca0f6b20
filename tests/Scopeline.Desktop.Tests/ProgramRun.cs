using System.Diagnostics;
using System.Text;

namespace Scopeline.Desktop.Tests;

/// <summary>Runs the built game program as a child process, with its own config and data folders.</summary>
sealed class ProgramRun : IDisposable
{
    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "scopeline-window-" + Guid.NewGuid().ToString("N")[..8]);
    public string ConfigDir => Path.Combine(Folder, "config");
    public string DataDir => Path.Combine(Folder, "data");

    public ProgramRun() => Directory.CreateDirectory(Folder);

    /// <summary>Scopeline.dll from this test build's output.</summary>
    public static string ProgramPath
    {
        get
        {
            string p = Path.Combine(AppContext.BaseDirectory, "Scopeline.dll");
            if (!File.Exists(p)) throw new FileNotFoundException("the game program was not built next to the tests", p);
            return p;
        }
    }

    public sealed record Result(int ExitCode, string Output);

    /// <summary>Starts the program (under xvfb-run when <paramref name="window"/>), waits at most <paramref name="timeoutSeconds"/>.</summary>
    /// <param name="serverArgs">Extra arguments of the virtual X server (e.g. "-extension GLX" to take OpenGL away).</param>
    public Process Start(bool window, string args, IDictionary<string, string?>? env = null, int screenWidth = 1280, int screenHeight = 720, string serverArgs = "")
    {
        string all = $"\"{ProgramPath}\" --config-dir \"{ConfigDir}\" --data-dir \"{DataDir}\" {args}";
        var psi = window
            // Other programs may start virtual screens at the same time: begin the free-number search at a random place.
            ? new ProcessStartInfo("xvfb-run", $"-a -n {Random.Shared.Next(100, 60000)} -s \"{serverArgs} -screen 0 {screenWidth}x{screenHeight}x24\" dotnet {all}")
            : new ProcessStartInfo("dotnet", all);
        psi.RedirectStandardOutput = true;
        psi.RedirectStandardError = true;
        psi.UseShellExecute = false;
        psi.WorkingDirectory = Folder;
        // A known audio setup: no sound card is reachable, so every run is the same on every machine.
        psi.Environment["ALSA_CONFIG_PATH"] = Path.Combine(Folder, "no-alsa.conf");
        File.WriteAllText(Path.Combine(Folder, "no-alsa.conf"), "");
        if (env is not null)
            foreach (var kv in env)
            {
                if (kv.Value is null) psi.Environment.Remove(kv.Key);
                else psi.Environment[kv.Key] = kv.Value;
            }
        var p = new Process { StartInfo = psi };
        p.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        p.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        p.Start();
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    readonly StringBuilder output = new();

    public string Output { get { lock (output) return output.ToString(); } }

    /// <summary>
    /// Runs the program once; under a virtual screen, a run whose screen failed (not the program) is tried again,
    /// up to <see cref="ScreenAttempts"/> times, unless <paramref name="retryScreenFailures"/> is false.
    /// </summary>
    public Result Run(bool window, string args, int timeoutSeconds = 60, IDictionary<string, string?>? env = null, int screenWidth = 1280, int screenHeight = 720,
        string serverArgs = "", bool retryScreenFailures = true)
    {
        for (int attempt = 1; ; attempt++)
        {
            using var p = Start(window, args, env, screenWidth, screenHeight, serverArgs);
            var r = Finish(p, timeoutSeconds);
            if (!window || !retryScreenFailures || attempt == ScreenAttempts || !VirtualScreenFailed(r.Output)) return r;
            ClearOutput();
            Thread.Sleep(200 * attempt);
        }
    }

    /// <summary>How often a run is tried when its virtual screen fails.</summary>
    public const int ScreenAttempts = 5;

    /// <summary>
    /// True when the virtual screen failed, not the program: a lost race for a display number, a server that went
    /// away before the window library reached it (which that library does not survive), or the program's own
    /// "cannot open the window" when the screen it was given does not answer.
    /// </summary>
    public static bool VirtualScreenFailed(string output)
        => output.Contains("Xvfb failed to start", StringComparison.Ordinal)
        || output.Contains("does not answer", StringComparison.Ordinal)
        || output.Contains("Failed to open display", StringComparison.Ordinal)
        || (output.Contains("cannot open the window", StringComparison.Ordinal) && !output.Contains("GLX", StringComparison.Ordinal));

    public void ClearOutput() { lock (output) output.Clear(); }

    public Result Finish(Process p, int timeoutSeconds)
    {
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"the program did not end within {timeoutSeconds} s. Output:\n{Output}");
        }
        p.WaitForExit();
        return new Result(p.ExitCode, Output);
    }

    public void Dispose()
    {
        try { Directory.Delete(Folder, true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
