/*
 * Checks the decision whether audio can start, first against a described machine and then in the
 * real program. The theory turns two strings into dictionaries, wraps them in a fake Machine and
 * asks AudioDeviceProbe.WhyNoDevice for a reason, where null means something may play. The window
 * test runs the game without a sound setup and reads its output.
 */
using Scopeline.Desktop;

namespace Scopeline.Desktop.Tests;

public class AudioDeviceProbeTests
{
    /// <summary>
    /// A path exists when it is a key of files, even with empty content, while an unknown path
    /// reads as null. List returns full paths at any depth below the folder.
    /// </summary>
    static AudioDeviceProbe.Machine Machine(Dictionary<string, string> env, Dictionary<string, string> files) => new()
    {
        Env = k => env.TryGetValue(k, out var v) ? v : null,
        Exists = p => files.ContainsKey(p),
        Read = p => files.TryGetValue(p, out var v) ? v : null,
        List = d => files.Keys.Where(k => k.StartsWith(d + "/", StringComparison.Ordinal)).ToArray(),
    };

    [Theory]
    [InlineData("", "", false)]                                          // nothing at all
    [InlineData("", "/proc/asound/cards=--- no soundcards ---", false)]
    [InlineData("", "/proc/asound/cards= 0 [PCH ]: HDA-Intel", true)]    // a sound card
    [InlineData("", "/dev/snd/pcmC0D0p=", true)]
    [InlineData("", "/dev/snd/controlC0=", false)]                       // a control without a player
    [InlineData("XDG_RUNTIME_DIR=/run/user/1000", "/run/user/1000/pulse/native=", true)] // a sound server
    [InlineData("XDG_RUNTIME_DIR=/run/user/1000", "/run/user/1000/pipewire-0=", true)]
    [InlineData("XDG_RUNTIME_DIR=/run/user/1000", "", false)]
    [InlineData("PULSE_SERVER=tcp:studio", "", true)]
    [InlineData("HOME=/home/p", "/home/p/.asoundrc=pcm.!default { type null }", true)] // a configuration that may define one
    [InlineData("", "/etc/asound.conf=pcm.!default pulse", true)]
    [InlineData("ALSA_CONFIG_PATH=/tmp/empty.conf;HOME=/home/p", "/tmp/empty.conf=;/home/p/.asoundrc=x", false)] // only the named file is read
    [InlineData("ALSA_CONFIG_PATH=/tmp/a.conf", "/tmp/a.conf=pcm.!default { type null }", true)]
    public void TheAudioModuleStartsOnlyWhenSomethingCouldPlay(string env, string files, bool mayPlay)
    {
        // Entries split at ';' and then at the first '=' only, so "/dev/snd/pcmC0D0p=" gives a
        // path with empty content and any later '=' stays in the value.
        static Dictionary<string, string> Parse(string s) => s.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(kv => kv.Split('=', 2)).ToDictionary(kv => kv[0], kv => kv.Length > 1 ? kv[1] : "");
        string? why = AudioDeviceProbe.WhyNoDevice(Machine(Parse(env), Parse(files)));
        Assert.Equal(mayPlay, why is null);
    }
}

/// <summary>The real program on a machine without any sound setup.</summary>
[Collection(WindowCollection.Name)]
public class NoSoundDeviceWindowTests
{
    [WindowFact]
    public void WithoutAnySoundSetupTheGamePrintsOneLineAndNoSoundLibraryErrors()
    {
        using var run = new ProgramRun();
        string home = Path.Combine(run.Folder, "home");
        // The new folder is empty, so the run finds no .asoundrc there that could define a device.
        Directory.CreateDirectory(home);
        // The machine as a new player has it: the system's own sound configuration, no card, no server.
        var env = new Dictionary<string, string?> { ["ALSA_CONFIG_PATH"] = null, ["HOME"] = home, ["XDG_RUNTIME_DIR"] = null, ["PULSE_SERVER"] = null };
        var r = run.Run(window: true, "--scene Demo --frames 10", env: env);
        Assert.True(r.ExitCode == 0, r.Output);
        var lines = r.Output.Split('\n');
        // Single fails on a repeated line as well as a missing one; Trim drops a trailing carriage
        // return.
        Assert.Single(lines, l => l.Trim() == "no audio device could be opened; the game runs without sound");
        Assert.DoesNotContain(lines, l => l.StartsWith("ALSA lib", StringComparison.Ordinal));
    }
}
