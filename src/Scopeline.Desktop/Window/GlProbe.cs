using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Scopeline.Desktop;

/// <summary>
/// Asks the X server for what the window will need before the window library is started: the GLX extension, a
/// double-buffered RGBA framebuffer and an OpenGL 3.3 core context. The window library does not survive a failure
/// of any of these (it crashes inside its own start-up), so the program checks first and says what is missing.
/// </summary>
static unsafe partial class GlProbe
{
    const int GlxRenderType = 0x8011, GlxRgbaBit = 0x1, GlxDrawableType = 0x8010, GlxWindowBit = 0x1, GlxDoubleBuffer = 5;
    const int ContextMajor = 0x2091, ContextMinor = 0x2092, ContextProfileMask = 0x9126, CoreProfileBit = 0x1;

    [ThreadStatic] static int xErrors;

    /// <summary>Null when a 3.3 core context can be made on the display, else why not.</summary>
    public static string? WhyNoGl()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try { return Probe(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"the OpenGL library cannot be loaded ({e.Message})";
        }
    }

    // A bare X server (a virtual one, with no window manager) resets itself when its last client disconnects, and
    // refuses connections while it does: the display probe's own connection closing is enough. So the connection
    // is opened with a few tries and held until the window library has its own.
    static IntPtr held;

    /// <summary>Closes the connection the probe kept open; call once the window is open (or failed to).</summary>
    public static void ReleaseDisplay()
    {
        if (held == IntPtr.Zero) return;
        _ = XCloseDisplay(held);
        held = IntPtr.Zero;
    }

    static IntPtr OpenDisplay()
    {
        for (int attempt = 0; attempt < 20; attempt++)
        {
            IntPtr d = XOpenDisplay(IntPtr.Zero);
            if (d != IntPtr.Zero) return d;
            Thread.Sleep(50);
        }
        return IntPtr.Zero;
    }

    static string? Probe()
    {
        ReleaseDisplay();
        IntPtr display = OpenDisplay();
        if (display == IntPtr.Zero) return "the X server does not answer";
        // X errors from a refused context must not end the program (the default handler exits).
        var previous = XSetErrorHandler(&OnXError);
        try
        {
            if (glXQueryExtension(display, out _, out _) == 0)
                return "the X server has no GLX extension, so there is no OpenGL for the window (start it with GLX, or use --headless)";
            int* attributes = stackalloc int[] { GlxRenderType, GlxRgbaBit, GlxDrawableType, GlxWindowBit, GlxDoubleBuffer, 1, 0 };
            IntPtr* configs = glXChooseFBConfig(display, XDefaultScreen(display), attributes, out int count);
            if (configs == null || count == 0)
                return "the X server offers no double-buffered colour framebuffer for OpenGL";
            IntPtr config = configs[0];
            _ = XFree((IntPtr)configs);
            var create = (delegate* unmanaged<IntPtr, IntPtr, IntPtr, int, int*, IntPtr>)glXGetProcAddressARB("glXCreateContextAttribsARB");
            if (create == null) return "the OpenGL driver cannot make versioned contexts; the game needs OpenGL 3.3";
            int* contextAttributes = stackalloc int[] { ContextMajor, 3, ContextMinor, 3, ContextProfileMask, CoreProfileBit, 0 };
            xErrors = 0;
            IntPtr context = create(display, config, IntPtr.Zero, 1, contextAttributes);
            _ = XSync(display, 0);
            if (context == IntPtr.Zero || xErrors > 0)
                return "the display's OpenGL cannot make a 3.3 core context, which the game needs (is MESA_GL_VERSION_OVERRIDE set, or the driver too old?)";
            glXDestroyContext(display, context);
            return null;
        }
        finally
        {
            _ = XSync(display, 0);
            XSetErrorHandler(previous);
            held = display;
        }
    }

    [UnmanagedCallersOnly]
    static int OnXError(IntPtr display, IntPtr errorEvent)
    {
        xErrors++;
        return 0;
    }

    [LibraryImport("libX11.so.6")] private static partial IntPtr XOpenDisplay(IntPtr name);
    [LibraryImport("libX11.so.6")] private static partial int XCloseDisplay(IntPtr display);
    [LibraryImport("libX11.so.6")] private static partial int XDefaultScreen(IntPtr display);
    [LibraryImport("libX11.so.6")] private static partial int XSync(IntPtr display, int discard);
    [LibraryImport("libX11.so.6")] private static partial int XFree(IntPtr data);
    [LibraryImport("libX11.so.6")] private static partial delegate* unmanaged<IntPtr, IntPtr, int> XSetErrorHandler(delegate* unmanaged<IntPtr, IntPtr, int> handler);
    [LibraryImport("libGL.so.1")] private static partial int glXQueryExtension(IntPtr display, out int errorBase, out int eventBase);
    [LibraryImport("libGL.so.1")] private static partial IntPtr* glXChooseFBConfig(IntPtr display, int screen, int* attributes, out int count);
    [LibraryImport("libGL.so.1", StringMarshalling = StringMarshalling.Utf8)] private static partial IntPtr glXGetProcAddressARB(string name);
    [LibraryImport("libGL.so.1")] private static partial void glXDestroyContext(IntPtr display, IntPtr context);
}
