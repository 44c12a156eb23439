using System.Diagnostics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Gleam.Desktop;

/// <summary>The native window, with a Skia canvas on its GL context and the 9:16 view letterboxed inside it.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const float ShareOfDisplayHeight = 0.9f;
    private const int StencilBits = 8;

    /// <summary>
    /// The GPU keeps this many screenfuls of textures; what has not been drawn for longest goes first. Each is a copy of a bitmap
    /// that is kept anyway, and on a software GL it lies in the process's own memory, so a few frames' worth is enough.
    /// </summary>
    private const int ScreensOfTextures = 4;
    private const int BufferBytes = 4 * 1024 * 1024;

    /// <summary>
    /// The pictures keep this many screenfuls of bitmaps, nearly twice what two levels and the map between them draw. What has not
    /// been drawn for longest goes first, and is drawn anew if it comes back.
    /// </summary>
    private const int ScreensOfRasters = 32;
    private const uint GlRgba8 = 0x8058;

    private static readonly SKColor Letterbox = new(0xff1d1333);
    private static readonly TimeSpan RasterCheckPeriod = TimeSpan.FromSeconds(5);

    /// <summary>How long a bitmap is kept after it was last drawn, even over the budget.</summary>
    private static readonly TimeSpan RasterGrace = TimeSpan.FromSeconds(20);

    private readonly SDL_GLContextState* glContext;
    private readonly GRContext skia;
    private readonly IDisposable? heapTrimming = NativeHeap.KeepTrimmed();
    private SKSurface? surface;
    private SKSizeI surfaceSize;
    private long lastRasterCheck = Stopwatch.GetTimestamp();

    /// <param name="height">In the desktop's points; by default most of the display.</param>
    /// <param name="offscreen">Draws on GL as ever but shows nothing, and so needs no display.</param>
    public GameWindow(int? height = null, bool offscreen = false)
    {
        if (offscreen) SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen"u8);
        Check(SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) && HasDisplay(), "There is no display to open a window on");
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        foreach (var channel in (SDL_GLAttr[])[SDL_GLAttr.SDL_GL_RED_SIZE, SDL_GLAttr.SDL_GL_GREEN_SIZE, SDL_GLAttr.SDL_GL_BLUE_SIZE])
            SDL_GL_SetAttribute(channel, 8);

        int points = height ?? FittingHeight();
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        Handle = SDL_CreateWindow("Gleam", (int)(points * View.Width / View.Height), points, flags);
        Check(Handle != null, "The window could not be opened");
        SDL_SetWindowMinimumSize(Handle, 180, 320);

        glContext = SDL_GL_CreateContext(Handle);
        Check(glContext != null, "OpenGL is not available");
        SDL_GL_SetSwapInterval(1);

        // Some drivers answer any name at all, and Skia would then call EGL functions that are not there.
        var functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        skia = GRContext.CreateGl(functions) ?? throw new CannotStartException("This computer's OpenGL is too old for Gleam.");
    }

    /// <summary>The pixels that the view fills.</summary>
    public SKRect Viewport
    {
        get
        {
            var size = PixelSize;
            float scale = MathF.Min(size.Width / View.Width, size.Height / View.Height);
            float width = MathF.Round(View.Width * scale), height = MathF.Round(View.Height * scale);
            return SKRect.Create(MathF.Floor((size.Width - width) / 2), MathF.Floor((size.Height - height) / 2), width, height);
        }
    }

    internal SDL_Window* Handle { get; }

    private SKSizeI PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new SKSizeI(Math.Max(1, width), Math.Max(1, height));
        }
    }

    /// <param name="icon">Rows of straight RGBA bytes, as <see cref="Sprite.ReadPixels"/> gives them.</param>
    public void SetIcon((byte[] Pixels, int Width, int Height) icon)
    {
        var (pixels, width, height) = icon;
        fixed (byte* first = pixels)
        {
            var picture = SDL_CreateSurfaceFrom(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (nint)first, width * 4);
            SDL_SetWindowIcon(Handle, picture);
            SDL_DestroySurface(picture);
        }
    }

    /// <summary>From the window's points, as its events give them, to the view's screen units.</summary>
    public Vector2 ToScreen(float x, float y)
    {
        var (view, density) = (Viewport, SDL_GetWindowPixelDensity(Handle));
        return new Vector2((x * density - view.Left) / view.Width, (view.Bottom - y * density) / view.Height) * View.Size;
    }

    /// <summary>Draws a frame. With <paramref name="waitForGpu"/> it returns only when the pixels are there.</summary>
    public void Draw(Renderer renderer, Run run, bool waitForGpu = false)
    {
        var canvas = CurrentSurface().Canvas;
        LimitRasters();
        canvas.Clear(Letterbox);
        renderer.Draw(run, canvas, Viewport);
        skia.Flush(submit: true, synchronous: waitForGpu);
    }

    public void Present() => SDL_GL_SwapWindow(Handle);

    /// <summary>
    /// Copies a pixel of the window, as the picture of a still view is taken, so that the driver builds what copying takes before
    /// a frame needs it. On a software GL that takes some 40 ms, and it halves the cost of the first copy out of a multisampled
    /// texture, which a clip with soft edges makes.
    /// </summary>
    public void CopyAhead()
    {
        using var copy = CurrentSurface().Snapshot(new SKRectI(0, 0, 1, 1));
        skia.Flush(submit: true);
    }

    /// <summary>
    /// Draws a picture where the next frame, which clears the whole window first, covers it: what the picture needs is then
    /// compiled and uploaded before a frame that shows it.
    /// </summary>
    public void DrawAhead(SKPicture picture)
    {
        CurrentSurface().Canvas.DrawPicture(picture);
        skia.Flush(submit: true);
    }

    public void Dispose()
    {
        heapTrimming?.Dispose();
        surface?.Dispose();
        skia.AbandonContext(releaseResources: true);
        skia.Dispose();
        SDL_GL_DestroyContext(glContext);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static void Check(bool succeeded, string problem)
    {
        if (!succeeded) throw new CannotStartException($"{problem}. {SDL_GetError()}".TrimEnd());
    }

    // Without a display SDL falls back on a driver that shows nothing; that is of use only when it was asked for by name.
    private static bool HasDisplay() =>
        SDL_GetCurrentVideoDriver() is not ("offscreen" or "dummy") || SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is not null;

    private static int FittingHeight()
    {
        const int fallback = 960, aspectStep = 16;
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable)) return fallback;
        return (int)MathF.Min(usable.h * ShareOfDisplayHeight, usable.w * View.Height / View.Width) / aspectStep * aspectStep;
    }

    // Between frames, when no bitmap that a frame was handed is still being drawn.
    private void LimitRasters()
    {
        if (Stopwatch.GetElapsedTime(lastRasterCheck) < RasterCheckPeriod) return;
        lastRasterCheck = Stopwatch.GetTimestamp();
        var view = Viewport;
        Art.LimitRasters(ScreensOfRasters * 4 * (long)(view.Width * view.Height), RasterGrace);
    }

    private SKSurface CurrentSurface()
    {
        var size = PixelSize;
        if (surface is not null && size == surfaceSize) return surface;

        surface?.Dispose();
        surfaceSize = size;
        skia.SetResourceCacheLimit(ScreensOfTextures * 4 * (long)(Viewport.Width * Viewport.Height) + BufferBytes);
        using var target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
        return surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }
}
