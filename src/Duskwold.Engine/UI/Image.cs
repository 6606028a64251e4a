using System.Drawing;
using System.Numerics;
using Duskwold.Engine.Assets;

namespace Duskwold.Engine.UI;

/// <summary>
/// A sprite on the canvas, tinted by its colour: simple, sliced or filled. Without a sprite it is a solid
/// rectangle in its colour. Slicing borders are in sprite pixels, drawn at one canvas unit per pixel.
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    private readonly SpritePiece?[] _pieces = new SpritePiece?[9];
    private Sprite? _sprite;
    private float _fillAmount = 1f;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (_sprite == value) return;
            _sprite = value;
            // the pieces are kept and turned to the new sprite: an image that cycles its pictures makes nothing
            if (value != null)
            {
                foreach (var piece in _pieces)
                {
                    if (piece != null) piece.Sprite = value;
                }
            }
            LayoutInputChanged();
        }
    }

    public ImageType Type { get; set => SetLayoutInput(ref field, value); } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>0 starts a horizontal fill at the left and a vertical one at the bottom; 1 at the other end.</summary>
    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>0..1: how grey the image is drawn (the disabled and locked looks).</summary>
    public float Desaturation { get; set; }

    /// <summary>0..1: how far the image turns white (a flash).</summary>
    public float FlashAmount { get; set; }

    /// <summary>Keeps the sprite's proportions inside the rect (simple and filled images).</summary>
    public bool PreserveAspect { get; set => SetLayoutInput(ref field, value); }

    /// <summary>Sizes the rect to the sprite's pixel size (one canvas unit a pixel); nothing without a sprite.</summary>
    public void SetNativeSize()
    {
        if (_sprite != null) RectTransform.SizeDelta = _sprite.Size;
    }

    public float MinSize(int axis) => Type == ImageType.Sliced && _sprite != null
        ? axis == 0 ? _sprite.Border.Left + _sprite.Border.Right : _sprite.Border.Bottom + _sprite.Border.Top
        : 0f;

    public float PreferredSize(int axis) => _sprite == null ? 0f : axis == 0 ? _sprite.Size.X : _sprite.Size.Y;

    public float FlexibleSize(int axis) => -1f;

    internal override void Draw(UiDrawContext context)
    {
        var rect = RectTransform.Rect;
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        if (_sprite == null)
        {
            if (Type == ImageType.Filled && FillMethod != FillMethod.Radial360) rect = FillRect(rect, FillAmount);
            context.AddRect(rect, Color);
            return;
        }
        if (PreserveAspect && Type != ImageType.Sliced) rect = Fit(rect, _sprite.Aspect);
        switch (Type)
        {
            case ImageType.Sliced when !_sprite.Border.IsEmpty:
                DrawSliced(context, rect);
                break;
            case ImageType.Filled:
                DrawFilled(context, rect);
                break;
            default:
                context.AddSprite(rect, Color, Piece(0, new RectangleF(0f, 0f, _sprite.Texture.Width, _sprite.Texture.Height)));
                break;
        }
    }

    private void DrawFilled(UiDrawContext context, UiRect rect)
    {
        if (FillAmount <= 0f) return;
        var sprite = _sprite!;
        if (FillMethod == FillMethod.Radial360)
        {
            var piece = Piece(0, new RectangleF(0f, 0f, sprite.Texture.Width, sprite.Texture.Height));
            piece.RadialAmount = FillAmount < 1f ? FillAmount : null;
            piece.RadialClockwise = FillClockwise;
            context.AddSprite(rect, Color, piece);
            return;
        }
        var filled = FillRect(rect, FillAmount);
        float w = sprite.Texture.Width, h = sprite.Texture.Height;
        // Texture rows run top-down while the rect is y up.
        var source = FillMethod == FillMethod.Horizontal
            ? new RectangleF(FillOrigin == 0 ? 0f : w * (1f - FillAmount), 0f, w * FillAmount, h)
            : new RectangleF(0f, FillOrigin == 0 ? h * (1f - FillAmount) : 0f, w, h * FillAmount);
        context.AddSprite(filled, Color, Piece(0, source));
    }

    private UiRect FillRect(UiRect rect, float amount) => FillMethod == FillMethod.Vertical
        ? new UiRect(rect.XMin, FillOrigin == 0 ? rect.YMin : rect.YMax - rect.Height * amount, rect.Width, rect.Height * amount)
        : new UiRect(FillOrigin == 0 ? rect.XMin : rect.XMax - rect.Width * amount, rect.YMin, rect.Width * amount, rect.Height);

    private void DrawSliced(UiDrawContext context, UiRect rect)
    {
        var sprite = _sprite!;
        var border = sprite.Border;
        float w = sprite.Texture.Width, h = sprite.Texture.Height;
        float shrink = Math.Min(1f, Math.Min(rect.Width / Math.Max(border.Left + border.Right, 1e-3f), rect.Height / Math.Max(border.Bottom + border.Top, 1e-3f)));
        float left = border.Left * shrink, right = border.Right * shrink, bottom = border.Bottom * shrink, top = border.Top * shrink;
        Span<float> xs = [rect.XMin, rect.XMin + left, rect.XMax - right, rect.XMax];
        Span<float> ys = [rect.YMax, rect.YMax - top, rect.YMin + bottom, rect.YMin];
        Span<float> us = [0f, border.Left, w - border.Right, w];
        Span<float> vs = [0f, border.Top, h - border.Bottom, h];
        int index = 0;
        for (int row = 0; row < 3; row++)
            for (int column = 0; column < 3; column++, index++)
            {
                float x0 = xs[column], x1 = xs[column + 1], y1 = ys[row], y0 = ys[row + 1];
                if (x1 - x0 <= 0f || y1 - y0 <= 0f || us[column + 1] - us[column] <= 0f || vs[row + 1] - vs[row] <= 0f) continue;
                var source = new RectangleF(us[column], vs[row], us[column + 1] - us[column], vs[row + 1] - vs[row]);
                context.AddSprite(new UiRect(x0, y0, x1 - x0, y1 - y0), Color, Piece(index, source));
            }
    }

    private SpritePiece Piece(int index, RectangleF source)
    {
        var piece = _pieces[index] ??= new SpritePiece(_sprite!);
        piece.Source = source;
        piece.RadialAmount = null;
        piece.Desaturation = Math.Clamp(Desaturation, 0f, 1f);
        piece.Flash = Math.Clamp(FlashAmount, 0f, 1f);
        return piece;
    }

    private static UiRect Fit(UiRect rect, float aspect)
    {
        if (aspect <= 0f) return rect;
        var size = rect.Width / rect.Height > aspect ? new Vector2(rect.Height * aspect, rect.Height) : new Vector2(rect.Width, rect.Width / aspect);
        var centre = rect.Center;
        return new UiRect(centre.X - size.X / 2f, centre.Y - size.Y / 2f, size.X, size.Y);
    }
}
