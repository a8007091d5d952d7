using System.Runtime.InteropServices;

namespace RizurMart.Engine.Desktop.Input;

/// <summary>
/// The few SDL2 entry points the host needs, bound to the libSDL2 that ships with MonoGame (already loaded
/// by the time a window exists, so the same library instance is shared). Event layouts follow SDL 2.x.
/// </summary>
internal static unsafe partial class SdlNative
{
    private const string Library = "libSDL2-2.0.so.0";

    public const uint MouseMotion = 0x400;
    public const uint MouseButtonDown = 0x401;
    public const uint MouseButtonUp = 0x402;
    public const uint MouseWheel = 0x403;
    public const uint KeyDown = 0x300;

    public const byte ButtonLeft = 1;
    public const int MouseMotionLeftMask = 1;
    public const int KeyEscape = 27;

    // Byte offsets inside SDL_Event (all events begin with type, timestamp, windowID).
    public const int MouseXOffset = 20;
    public const int MouseYOffset = 24;
    public const int ButtonOffset = 16;
    public const int MotionStateOffset = 16;
    public const int WheelYOffset = 20;
    public const int KeyRepeatOffset = 13;
    public const int KeySymOffset = 20;

    [LibraryImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static partial void AddEventWatch(delegate* unmanaged<nint, byte*, int> filter, nint userData);

    [LibraryImport(Library, EntryPoint = "SDL_DelEventWatch")]
    public static partial void DelEventWatch(delegate* unmanaged<nint, byte*, int> filter, nint userData);
}
