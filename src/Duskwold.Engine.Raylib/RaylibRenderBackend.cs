using System.Drawing;
using System.Numerics;
using Duskwold.Engine.Backends;
using Raylib_cs;

namespace Duskwold.Engine.Raylib;

/// <summary>
/// Draws the frame's list into the Raylib window: rectangles here, other kinds through the drawer registered for
/// them (a command with no drawer for its kind is skipped). Clip rectangles become scissor regions. A requested
/// screenshot is read from the finished frame before it is presented. The window's first frame, the program's first
/// picture, is drawn without a texture page when its drawers can do without (a cover and a title: see
/// <see cref="IRaylibDrawer.BeforeFirstPage"/>), so the player sees it before the driver has made the page. Once
/// the window is taken away nothing is drawn any more.
/// </summary>
public sealed class RaylibRenderBackend(int width, int height, RaylibTextures textures, RaylibDrawCalls calls) : IRenderBackend
{
    private readonly Dictionary<DrawKind, IRaylibDrawer> _drawers = [];
    private ScreenshotRequest? _screenshot;
    private bool _drawnBefore;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Sets (or replaces) the drawer of one kind of primitive.</summary>
    public void SetDrawer(DrawKind kind, IRaylibDrawer drawer) => _drawers[kind] = drawer;

    /// <summary>Draw calls the last frame cost.</summary>
    public int DrawCalls => calls.Count;

    public void RequestScreenshot(ScreenshotRequest request) => _screenshot = request;

    public void Render(DrawList drawList, Color clearColor)
    {
        if (WindowLossWatch.LostReason is not null)
        {
            // The window's buffers are gone with it: the renderer's threads would write into freed memory. The frames
            // still run to the end of the quit (its save, its last calls), they only no longer draw.
            if (_screenshot is { } lost)
            {
                _screenshot = null;
                lost.Complete("the window was taken away");
            }
            return;
        }
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(clearColor.ToRaylib());
        if (!textures.Prepared)
        {
            // Rectangles draw from the library's own white texel until the page holds one.
            bool pageless = !_drawnBefore;
            foreach (ref readonly var command in drawList.Commands)
            {
                if (_drawers.TryGetValue(command.Kind, out var drawer)) pageless &= drawer.BeforeFirstPage(command);
            }
            if (!pageless) textures.Prepare();
        }
        _drawnBefore = true;
        foreach (var drawer in _drawers.Values)
        {
            drawer.BeginFrame(drawList);
        }
        calls.BeginFrame();
        RectangleF? clip = null;
        foreach (ref readonly var command in drawList.Commands)
        {
            if (command.Clip != clip)
            {
                calls.Break();
                SetClip(clip, command.Clip);
                clip = command.Clip;
            }
            if (command.Kind == DrawKind.Rect)
            {
                calls.Use(textures.ShapesTexture);
                DrawRect(command);
            }
            else if (_drawers.TryGetValue(command.Kind, out var drawer))
            {
                drawer.Draw(command);
            }
        }
        if (clip is not null)
        {
            Raylib_cs.Raylib.EndScissorMode();
        }
        if (_screenshot is { } request)
        {
            _screenshot = null;
            Capture(request);
        }
        Raylib_cs.Raylib.EndDrawing();
    }

    private static void SetClip(RectangleF? previous, RectangleF? next)
    {
        if (previous is not null)
        {
            Raylib_cs.Raylib.EndScissorMode();
        }
        if (next is { } r)
        {
            Raylib_cs.Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
        }
    }

    private static void DrawRect(in DrawCommand command)
    {
        var r = command.Rect;
        var half = new Vector2(r.Width / 2f, r.Height / 2f);
        var centred = new Raylib_cs.Rectangle(r.X + half.X, r.Y + half.Y, r.Width, r.Height);
        Raylib_cs.Raylib.DrawRectanglePro(centred, half, command.Rotation, command.Color.ToRaylib());
    }

    private static void Capture(ScreenshotRequest request)
    {
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(request.Path));
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }
            // Draws are batched until the frame ends: flush them, or the capture shows only the cleared screen.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib_cs.Raylib.LoadImageFromScreen();
            try
            {
                bool written = Raylib_cs.Raylib.ExportImage(image, request.Path);
                request.Complete(written ? null : $"could not write {request.Path}");
            }
            finally
            {
                Raylib_cs.Raylib.UnloadImage(image);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            request.Complete($"could not write {request.Path}: {e.Message}");
        }
    }
}
