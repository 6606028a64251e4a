using System.Drawing;
using Duskwold.Engine.Assets;

namespace Duskwold.Engine.UI;

/// <summary>
/// A picture drawn through a window onto its texture: <see cref="UvRect"/> is that window in fractions of the texture
/// (origin at its bottom-left), and a window reaching past an edge repeats the texture, so moving the window scrolls
/// a tiled pattern endlessly. The tiles are drawn as pieces of the one texture; they are kept, so a steady frame
/// allocates nothing.
/// </summary>
public sealed class RawImage : Graphic
{
    private readonly List<SpritePiece> _pieces = [];
    private Sprite? _texture;

    public Sprite? Texture
    {
        get => _texture;
        set
        {
            _texture = value;
            _pieces.Clear();
        }
    }

    public RectangleF UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    internal override void Draw(UiDrawContext context)
    {
        var rect = RectTransform.Rect;
        var uv = UvRect;
        if (rect.Width <= 0f || rect.Height <= 0f || uv.Width <= 0f || uv.Height <= 0f)
        {
            return;
        }

        if (_texture == null)
        {
            context.AddRect(rect, Color);
            return;
        }

        float w = _texture.Texture.Width, h = _texture.Texture.Height;
        var index = 0;
        for (var v = uv.Y; v < uv.Bottom; v = NextEdge(v, uv.Bottom))
        {
            var vEnd = NextEdge(v, uv.Bottom);
            if (vEnd <= v)
            {
                break; // a window so far out that a float no longer tells its tiles apart
            }

            var tileV = MathF.Floor(v);
            var y0 = rect.YMin + (v - uv.Y) / uv.Height * rect.Height;
            var y1 = rect.YMin + (vEnd - uv.Y) / uv.Height * rect.Height;
            for (var u = uv.X; u < uv.Right; u = NextEdge(u, uv.Right))
            {
                var uEnd = NextEdge(u, uv.Right);
                if (uEnd <= u)
                {
                    break;
                }

                var tileU = MathF.Floor(u);
                var x0 = rect.XMin + (u - uv.X) / uv.Width * rect.Width;
                var x1 = rect.XMin + (uEnd - uv.X) / uv.Width * rect.Width;
                // texture rows run top-down while the window's v runs up
                var source = new RectangleF((u - tileU) * w, (1f - (vEnd - tileV)) * h, (uEnd - u) * w, (vEnd - v) * h);
                context.AddSprite(new UiRect(x0, y0, x1 - x0, y1 - y0), Color, Piece(index++, source));
            }
        }
    }

    /// <summary>Where a tile that starts at <paramref name="at"/> ends: the texture's next edge, or the window's.</summary>
    private static float NextEdge(float at, float end) => MathF.Min(MathF.Floor(at) + 1f, end);

    private SpritePiece Piece(int index, RectangleF source)
    {
        if (index == _pieces.Count)
        {
            _pieces.Add(new SpritePiece(_texture!));
        }

        var piece = _pieces[index];
        piece.Source = source;
        return piece;
    }
}
