using System.Runtime.InteropServices;

namespace Riftling.Desktop;

/// <summary>
/// Notes left-button presses as the window's events arrive. The mouse is read by polling once a frame, so a
/// click whose press and release land between two polls (a touchpad tap, a quick click on a slow frame) would
/// never be seen; a noted press counts as held for one frame, like a tapped key.
/// </summary>
public sealed class MouseClickWatch : IDisposable
{
    const uint MouseButtonDown = 0x401; // SDL_MOUSEBUTTONDOWN
    const int ButtonOffset = 16;        // SDL_MouseButtonEvent.button, after type, timestamp, windowID, which
    const byte LeftButton = 1;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int EventFilter(IntPtr userdata, IntPtr sdlEvent);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void EventWatchCall(EventFilter filter, IntPtr userdata);

    // the window's own SDL, already loaded by MonoGame: asking by name returns that copy
    static readonly string[] LibraryNames = { "libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.so" };

    // one for the process, never collected: SDL may call it until the watch is taken off
    static readonly EventFilter filter = OnEvent;
    static volatile bool pressed;
    readonly EventWatchCall remove;

    /// <summary>Whether the watch is on; off (polling only) where SDL could not be reached.</summary>
    public bool Active { get; private set; }

    public MouseClickWatch()
    {
        foreach (var name in LibraryNames)
        {
            if (!NativeLibrary.TryLoad(name, out var lib)) continue;
            if (!NativeLibrary.TryGetExport(lib, "SDL_AddEventWatch", out var add)
                || !NativeLibrary.TryGetExport(lib, "SDL_DelEventWatch", out var del)) continue;
            remove = Marshal.GetDelegateForFunctionPointer<EventWatchCall>(del);
            Marshal.GetDelegateForFunctionPointer<EventWatchCall>(add)(filter, IntPtr.Zero);
            pressed = false;
            Active = true;
            return;
        }
    }

    public void Dispose()
    {
        if (!Active) return;
        remove(filter, IntPtr.Zero);
        Active = false;
    }

    static int OnEvent(IntPtr userdata, IntPtr e)
    {
        if ((uint)Marshal.ReadInt32(e) == MouseButtonDown && Marshal.ReadByte(e, ButtonOffset) == LeftButton) pressed = true;
        return 1;
    }

    /// <summary>True once for each frame in which the left button went down since the last call.</summary>
    public bool TakePress()
    {
        if (!pressed) return false;
        pressed = false;
        return true;
    }
}
