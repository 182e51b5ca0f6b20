namespace Scopeline.Desktop;

/// <summary>
/// Looks, before the audio module is started, for anything that could play sound: a sound server's socket, a sound
/// card, or a sound configuration that may define one. Starting the module with none of these makes the system's
/// sound library print a screenful of errors before it gives up; with the probe the game says one line instead.
/// </summary>
public static class AudioDeviceProbe
{
    /// <summary>What the probe may look at; the real machine by default, a stand-in in tests.</summary>
    public sealed class Machine
    {
        public Func<string, string?> Env { get; init; } = Environment.GetEnvironmentVariable;
        public Func<string, bool> Exists { get; init; } = p => File.Exists(p) || Directory.Exists(p);
        public Func<string, string?> Read { get; init; } = p => { try { return File.Exists(p) ? File.ReadAllText(p) : null; } catch (IOException) { return null; } catch (UnauthorizedAccessException) { return null; } };
        public Func<string, string[]> List { get; init; } = p => { try { return Directory.Exists(p) ? Directory.GetFiles(p) : []; } catch (IOException) { return []; } catch (UnauthorizedAccessException) { return []; } };
    }

    /// <summary>Null when a device may be there (start the module and see); otherwise why there is none.</summary>
    public static string? WhyNoDevice(Machine? machine = null)
    {
        var m = machine ?? new Machine();
        if (!OperatingSystem.IsLinux() && machine is null) return null;
        if (SoundServer(m)) return null;
        string? configPath = m.Env("ALSA_CONFIG_PATH");
        if (!string.IsNullOrEmpty(configPath))
        {
            // Only these files are read: a device exists only if one of them says something.
            foreach (var file in configPath.Split(':', StringSplitOptions.RemoveEmptyEntries))
                if (!string.IsNullOrWhiteSpace(m.Read(file))) return null;
            return "no sound server, and the sound configuration in ALSA_CONFIG_PATH defines no device";
        }
        string? home = m.Env("HOME");
        if ((home is not null && m.Exists(Path.Combine(home, ".asoundrc"))) || m.Exists("/etc/asound.conf")) return null;
        if (SoundCard(m)) return null;
        return "no sound server and no sound card";
    }

    static bool SoundServer(Machine m)
    {
        if (!string.IsNullOrEmpty(m.Env("PULSE_SERVER"))) return true;
        string? runtime = m.Env("XDG_RUNTIME_DIR");
        return runtime is not null && (m.Exists(Path.Combine(runtime, "pulse", "native")) || m.Exists(Path.Combine(runtime, "pipewire-0")));
    }

    static bool SoundCard(Machine m)
    {
        string? cards = m.Read("/proc/asound/cards");
        if (cards is not null && cards.Trim().Length > 0 && !cards.Contains("no soundcards", StringComparison.OrdinalIgnoreCase)) return true;
        foreach (var dev in m.List("/dev/snd"))
            if (Path.GetFileName(dev).StartsWith("pcm", StringComparison.Ordinal)) return true;
        return false;
    }
}
