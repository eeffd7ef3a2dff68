using System.Runtime.InteropServices;
using Raylib_cs;
using Wordfield.Platform;

namespace Wordfield.Desktop.Rendering;

/// <summary>
/// The window's picture kept in a texture between frames. Each frame only the pixels whose items changed are
/// drawn again into it, and the whole is copied to the window in one framebuffer blit, which costs a software
/// rasteriser about what clearing the window does: an idle screen with a few twinkles costs little more than an
/// empty window. Where the context cannot blit, or the window's pixels are not its screen size (high DPI scaling),
/// there is no cache and every frame is drawn whole.
/// </summary>
public sealed class CachedFrame : IDisposable
{
    private const int GlReadFramebuffer = 0x8CA8, GlDrawFramebuffer = 0x8CA9, GlFramebuffer = 0x8D40, GlColorBufferBit = 0x4000;

    private readonly DamageTracker _damage = new();
    /// <summary>A change of at most this share of the window may wait a frame while the player is idle.</summary>
    public const float HoldShare = 0.04f;

    private RenderTexture2D _target;
    private bool _fresh, _held, _started;

    /// <summary>The rectangles drawn last frame (for the statistics and the tests); the whole window on a full frame.</summary>
    public DamageTracker Damage => _damage;

    private CachedFrame() { }

    /// <summary>What a frame did with the kept picture.</summary>
    public enum FrameOutcome
    {
        /// <summary>No cache for this window now: the caller draws the frame whole to the window.</summary>
        Whole,
        /// <summary>Nothing changed since the picture was drawn.</summary>
        Unchanged,
        /// <summary>A small change waits for the next frame.</summary>
        Held,
        /// <summary>The changed pixels were drawn into the picture.</summary>
        Drawn,
    }

    /// <summary>A cache for this window, or null (with a log line) when its context cannot keep one.</summary>
    public static CachedFrame? TryCreate(ILog log)
    {
        if (Rlgl.GetVersion() is not (GlVersion.OpenGl33 or GlVersion.OpenGl43))
        {
            log.Info("drawing: no framebuffer blit in this OpenGL version; every frame is drawn whole");
            return null;
        }
        return new CachedFrame();
    }

    /// <summary>
    /// Describes the scene and draws what changed into the texture. Call before the window's drawing begins.
    /// With <paramref name="mayHold"/> (the player idle), a small change that follows a drawn frame waits one
    /// frame: twinkles then move at half the frame rate, which nobody sees, for half the cost.
    /// </summary>
    public FrameOutcome Render(SceneRenderer renderer, GameHost host, bool mayHold)
    {
        // the first frame goes straight to the window: making the texture and the first blit cost a software
        // rasteriser some 20 ms of compiling, which the second frame pays instead of the start
        if (!_started) { _started = true; return FrameOutcome.Whole; }
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (w <= 0 || h <= 0 || Raylib.GetRenderWidth() != w || Raylib.GetRenderHeight() != h) { Release(); return FrameOutcome.Whole; }
        if (!Fits(w, h)) return FrameOutcome.Whole;
        renderer.Describe(host);
        var window = new PixelRect(0, 0, w, h);
        if (_fresh || renderer.AtlasesChanged) { _damage.Whole(window); _fresh = false; }
        else _damage.Compare(renderer.LastItems, renderer.Items, window);
        if (_damage.Rects.Count == 0) { _held = false; return FrameOutcome.Unchanged; }
        if (mayHold && !_held && !_damage.Full && _damage.Area <= HoldShare * window.Area)
        {
            // the last drawn frame's items stay the ones to compare with: this frame's change is drawn with the next
            renderer.KeepLastDrawn();
            _held = true;
            return FrameOutcome.Held;
        }
        _held = false;
        Raylib.BeginTextureMode(_target);
        if (_damage.Full) renderer.DrawWhole();
        else renderer.DrawRegions(_damage.Rects);
        Raylib.EndTextureMode();
        return FrameOutcome.Drawn;
    }

    /// <summary>Copies the kept picture to the window; call between the window's begin and end of drawing.</summary>
    public void Present()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(GlReadFramebuffer, _target.Id);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, 0);
        int w = _target.Texture.Width, h = _target.Texture.Height;
        BlitFramebuffer(0, 0, w, h, 0, 0, w, h, GlColorBufferBit);
        Rlgl.BindFramebuffer(GlFramebuffer, 0);
    }

    /// <summary>A texture of the window's size: made on the first frame and again at every new size.</summary>
    private bool Fits(int w, int h)
    {
        if (_target.Id != 0 && _target.Texture.Width == w && _target.Texture.Height == h) return true;
        Release();
        _target = Raylib.LoadRenderTexture(w, h);
        _fresh = true;
        return _target.Id != 0;
    }

    private void Release()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = default;
    }

    public void Dispose()
    {
        Release();
        if (_check.Id != 0) Raylib.UnloadRenderTexture(_check);
    }

    private RenderTexture2D _check;

    /// <summary>
    /// Draws this frame whole into a second texture and logs the pixels where the kept picture differs from it:
    /// an item whose hash misses something it draws from, or whose bounds are too small, shows here.
    /// </summary>
    public unsafe void Check(SceneRenderer renderer, long frame, ILog log)
    {
        int w = _target.Texture.Width, h = _target.Texture.Height;
        if (_check.Id == 0 || _check.Texture.Width != w || _check.Texture.Height != h)
        {
            if (_check.Id != 0) Raylib.UnloadRenderTexture(_check);
            _check = Raylib.LoadRenderTexture(w, h);
        }
        Raylib.BeginTextureMode(_check);
        Raylib.ClearBackground(renderer.ClearColor);
        renderer.DrawWhole();
        Raylib.EndTextureMode();
        var kept = Raylib.LoadImageFromTexture(_target.Texture);
        var whole = Raylib.LoadImageFromTexture(_check.Texture);
        var a = (byte*)kept.Data;
        var b = (byte*)whole.Data;
        int differ = 0, worst = 0;
        var box = default(PixelRect);
        for (int i = 0; i < w * h; i++)
        {
            int d = 0;
            for (int c = 0; c < 3; c++) d = Math.Max(d, Math.Abs(a[4 * i + c] - b[4 * i + c]));
            if (d <= 1) continue;
            differ++;
            worst = Math.Max(worst, d);
            // images read from render textures are upside down
            box = box.Union(new PixelRect(i % w, h - 1 - i / w, 1, 1));
        }
        Raylib.UnloadImage(kept);
        Raylib.UnloadImage(whole);
        if (differ > 0) log.Error($"frame check: frame {frame}: {differ} pixels differ by up to {worst} within {box.X},{box.Y} {box.Width}x{box.Height}");
    }

    // the binding names the function but not its arguments
    [DllImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    private static extern void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}
