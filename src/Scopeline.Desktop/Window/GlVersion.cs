using System.Globalization;
using System.Runtime.InteropServices;

namespace Scopeline.Desktop;

/// <summary>The OpenGL version of the window's context, read before anything is drawn: the game's shaders need 3.3.</summary>
public static partial class GlVersion
{
    /// <summary>The OpenGL version the game needs.</summary>
    public const int NeededMajor = 3, NeededMinor = 3;
    const uint GlVersionName = 0x1F02;

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial IntPtr GlGetString(uint name);

    /// <summary>The version text of the current context ("4.5 (Core Profile) Mesa ..."), or null when none can be read.</summary>
    public static string? Current()
    {
        try
        {
            IntPtr p = GlGetString(GlVersionName);
            return p == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(p);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Null when <paramref name="text"/> names version 3.3 or later, else why it is not enough.</summary>
    public static string? WhyTooOld(string? text)
    {
        if (text is null) return $"the OpenGL version cannot be read; the game needs OpenGL {NeededMajor}.{NeededMinor}";
        // Desktop contexts start with "major.minor", embedded ones with "OpenGL ES major.minor".
        string s = text.StartsWith("OpenGL ES ", StringComparison.Ordinal) ? text["OpenGL ES ".Length..] : text;
        int dot = s.IndexOf('.', StringComparison.Ordinal);
        int end = dot + 1;
        while (end < s.Length && char.IsAsciiDigit(s[end])) end++;
        if (dot <= 0 || end == dot + 1
            || !int.TryParse(s.AsSpan(0, dot), NumberStyles.None, CultureInfo.InvariantCulture, out int major)
            || !int.TryParse(s.AsSpan(dot + 1, end - dot - 1), NumberStyles.None, CultureInfo.InvariantCulture, out int minor))
            return $"the OpenGL version \"{text}\" cannot be understood; the game needs OpenGL {NeededMajor}.{NeededMinor}";
        if (major > NeededMajor || (major == NeededMajor && minor >= NeededMinor)) return null;
        return $"this display offers OpenGL {major}.{minor} (\"{text}\"); the game needs OpenGL {NeededMajor}.{NeededMinor} or later";
    }
}
