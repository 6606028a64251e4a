using System.Drawing;
using System.Numerics;
using Duskwold.Engine.Backends;

namespace Duskwold.Engine.UI;

/// <summary>
/// What a graphic draws with during the canvas walk: the mapping from its local space to screen pixels, the
/// sorting, the clip and the alpha of the groups above it. Local rectangles are y up; screen ones y down.
/// </summary>
internal sealed class UiDrawContext
{
    private DrawList _drawList = null!;

    public Matrix3x2 LocalToScreen;
    public int SortLayer;
    public int SortOrder;
    public RectangleF? Clip;
    public float Alpha = 1f;
    public Color Tint = Color.White;
    public string? Source;

    public void Begin(DrawList drawList) => _drawList = drawList;

    /// <summary>Screen pixels per local unit along x.</summary>
    public float Scale => new Vector2(LocalToScreen.M11, LocalToScreen.M12).Length();

    public void AddRect(UiRect local, Color color) => Add(DrawKind.Rect, local, color, null, null, 0f);

    public void AddSprite(UiRect local, Color color, object payload) => Add(DrawKind.Sprite, local, color, payload, null, 0f);

    public void AddText(UiRect local, Color color, string text, float fontSize, TextDraw payload) =>
        Add(DrawKind.Text, local, color, payload, text, fontSize);

    /// <summary>
    /// The screen rectangle (unrotated), rotation and mirroring of a local rectangle. A negative scale on one axis
    /// mirrors the picture left to right (then turns it by the rotation): read as a rotation alone it would stand
    /// upside down, which is a half turn, not a mirror.
    /// </summary>
    public (RectangleF Rect, float Rotation, bool MirrorX) ToScreen(UiRect local)
    {
        var xAxis = new Vector2(LocalToScreen.M11, LocalToScreen.M12);
        var yAxis = new Vector2(LocalToScreen.M21, LocalToScreen.M22);
        var centre = Vector2.Transform(local.Center, LocalToScreen);
        float width = local.Width * xAxis.Length(), height = local.Height * yAxis.Length();
        // local y runs up and the screen's down, so an unmirrored mapping turns the axes' order round (a negative
        // determinant); a positive one holds a mirror
        bool mirrorX = xAxis.X * yAxis.Y - xAxis.Y * yAxis.X > 0f;
        if (mirrorX) xAxis = -xAxis;
        float rotation = xAxis.Y == 0f && xAxis.X > 0f ? 0f : MathF.Atan2(xAxis.Y, xAxis.X) * 180f / MathF.PI;
        if (MathF.Abs(rotation) < 1e-3f) rotation = 0f;
        return (new RectangleF(centre.X - width / 2f, centre.Y - height / 2f, width, height), rotation, mirrorX);
    }

    private void Add(DrawKind kind, UiRect local, Color color, object? payload, string? text, float fontSize)
    {
        var shown = (color * Tint) with { A = color.A * Tint.A * Alpha };
        // a clear hit area (a full-screen tap catcher, say) costs the renderer a screen of blending and shows nothing
        if (shown.A <= 0f) return;
        var (rect, rotation, mirrorX) = ToScreen(local);
        if (payload is SpritePiece piece) piece.MirrorX = mirrorX;
        if (Clip is { } clip && !clip.IntersectsWith(rect) && rotation == 0f) return;
        _drawList.Add(new DrawCommand
        {
            Kind = kind,
            SortLayer = SortLayer,
            SortOrder = SortOrder,
            Rect = rect,
            Color = shown,
            Rotation = rotation,
            Text = text,
            FontSize = fontSize,
            Payload = payload,
            Clip = Clip,
            Source = Source,
        });
    }
}
