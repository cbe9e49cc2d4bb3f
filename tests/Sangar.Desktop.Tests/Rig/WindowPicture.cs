using System.Runtime.InteropServices;

namespace Sangar.Desktop.Tests;

/// <summary>
/// Reads what the display server shows in a window, as a player would see it, whichever process drew it.
/// </summary>
static class WindowPicture
{
    const int ZPixmap = 2;
    const ulong AllPlanes = ulong.MaxValue;

    // The library's own handler ends the process on any error, such as a window that has just closed. A window in
    // this process may have set a handler of its own, so that one is put back.
    static readonly ErrorHandler Ignore = (_, _) => 0;

    delegate int ErrorHandler(nint display, nint error);

    /// <param name="window">The window's id, as xdotool gives it.</param>
    /// <param name="point">Pixels from the bottom left of the window.</param>
    /// <returns>None if the window cannot be read, as when it has gone.</returns>
    public static unsafe Colour? ColourAt(string window, Vector2 point)
    {
        nint previousHandler = SetErrorHandler(Ignore);
        nint display = OpenDisplay(null);
        Assert.NotEqual(0, display);
        try
        {
            nint drawable = nint.Parse(window);
            if (GetGeometry(display, drawable, out _, out _, out _, out _, out uint height, out _, out _) == 0)
                return null;
            var image = (Image*)GetImage(
                display,
                drawable,
                (int)point.X,
                (int)(height - point.Y),
                1,
                1,
                AllPlanes,
                ZPixmap
            );
            if (image is null)
                return null;

            // Blue, green, red and a byte that is not used, in a 24-bit display's order.
            int bits = image->BitsPerPixel;
            byte* pixel = image->Data;
            Colour colour = new(pixel[2] / 255f, pixel[1] / 255f, pixel[0] / 255f);
            DestroyImage((nint)image);
            Assert.Equal(32, bits);
            return colour;
        }
        finally
        {
            CloseDisplay(display);
            SetErrorHandler(previousHandler);
        }
    }

    /// <summary>The head of the server's image record, as far as the pixels.</summary>
    [StructLayout(LayoutKind.Sequential)]
    unsafe struct Image
    {
        public int Width,
            Height,
            Offset,
            Format;
        public byte* Data;
        public int ByteOrder,
            BitmapUnit,
            BitmapBitOrder,
            BitmapPad,
            Depth,
            BytesPerLine,
            BitsPerPixel;
    }

    [DllImport("libX11.so.6", EntryPoint = "XSetErrorHandler")]
    static extern nint SetErrorHandler(ErrorHandler handler);

    [DllImport("libX11.so.6", EntryPoint = "XSetErrorHandler")]
    static extern nint SetErrorHandler(nint handler);

    [DllImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    static extern nint OpenDisplay(string? name);

    [DllImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    static extern int CloseDisplay(nint display);

    [DllImport("libX11.so.6", EntryPoint = "XGetGeometry")]
    static extern int GetGeometry(
        nint display,
        nint drawable,
        out nint root,
        out int x,
        out int y,
        out uint width,
        out uint height,
        out uint border,
        out uint depth
    );

    [DllImport("libX11.so.6", EntryPoint = "XGetImage")]
    static extern nint GetImage(
        nint display,
        nint drawable,
        int x,
        int y,
        uint width,
        uint height,
        ulong planes,
        int format
    );

    [DllImport("libX11.so.6", EntryPoint = "XDestroyImage")]
    static extern int DestroyImage(nint image);
}
