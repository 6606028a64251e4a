using System.Numerics;
using Duskwold.Engine.Assets;
using Duskwold.Engine.Backends;
using Duskwold.Engine.UI;
using Raylib_cs;

namespace Duskwold.Engine.Raylib;

/// <summary>
/// Draws sprite commands: a <see cref="SpritePiece"/> (part of a texture, or a radial pie of it) or a whole
/// <see cref="Sprite"/>, stretched over the command's rectangle, rotated about its centre and tinted. A picture's
/// source rectangle is moved to where its page holds it.
/// </summary>
public sealed class RaylibSpriteDrawer(RaylibTextures textures, RaylibDrawCalls calls) : IRaylibDrawer
{
    private const int RadialSegments = 64;

    public void Draw(in DrawCommand command)
    {
        var (sprite, source, radial, clockwise) = command.Payload switch
        {
            SpritePiece piece => (piece.Sprite, piece.Source, piece.RadialAmount, piece.RadialClockwise),
            Sprite whole => (whole, new System.Drawing.RectangleF(0f, 0f, whole.Texture.Width, whole.Texture.Height), (float?)null, true),
            _ => (null, default, null, true),
        };
        float desaturation = (command.Payload as SpritePiece)?.Desaturation ?? 0f;
        float flash = (command.Payload as SpritePiece)?.Flash ?? 0f;
        if (sprite == null) return;
        var place = textures.Get(sprite.Texture);
        var tint = command.Color.ToRaylib();
        var r = command.Rect;
        if (radial is { } amount)
        {
            calls.Use(place.Texture.Id);
            DrawRadial(place, source, r, amount, clockwise, tint);
            return;
        }
        // a negative source width is how the renderer draws a picture mirrored
        if ((command.Payload as SpritePiece)?.MirrorX == true) source = source with { Width = -source.Width };
        var half = new Vector2(r.Width / 2f, r.Height / 2f);
        var to = new Rectangle(r.X + half.X, r.Y + half.Y, r.Width, r.Height);
        if (desaturation < 1f) Draw(place, source, to, half, command.Rotation, Fade(tint, 1f));
        if (desaturation <= 0f && flash <= 0f) return;
        var (grey, white) = textures.Looks(sprite.Texture);
        // Layers over the plain draw: the grey copy faded in by the desaturation, then the white silhouette by the flash.
        if (desaturation > 0f) Draw(grey, source, to, half, command.Rotation, Fade(tint, desaturation));
        if (flash > 0f) Draw(white, source, to, half, command.Rotation, Fade(new Raylib_cs.Color((byte)255, (byte)255, (byte)255, tint.A), flash));
    }

    private void Draw(TexturePlace place, System.Drawing.RectangleF source, Rectangle to, Vector2 half, float rotation, Raylib_cs.Color tint)
    {
        calls.Use(place.Texture.Id);
        Raylib_cs.Raylib.DrawTexturePro(place.Texture, new Rectangle(place.X + source.X, place.Y + source.Y, source.Width, source.Height), to, half, rotation, tint);
    }

    private static Raylib_cs.Color Fade(Raylib_cs.Color color, float share) => color with { A = (byte)(color.A * share) };

    /// <summary>A pie of the rectangle from 12 o'clock, as textured triangles from the centre to the edge.</summary>
    private static void DrawRadial(TexturePlace place, System.Drawing.RectangleF source, System.Drawing.RectangleF rect, float amount, bool clockwise, Raylib_cs.Color tint)
    {
        var texture = place.Texture;
        source.Offset(place.X, place.Y);
        var centre = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        int segments = Math.Max(1, (int)MathF.Ceiling(RadialSegments * amount));
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        var previous = Edge(0f);
        for (int i = 1; i <= segments; i++)
        {
            var next = Edge(amount * i / segments);
            Vertex(centre);
            Vertex(previous);
            Vertex(next);
            previous = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();

        Vector2 Edge(float fraction)
        {
            float angle = fraction * 2f * MathF.PI * (clockwise ? 1f : -1f);
            var direction = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
            float reach = Math.Min(rect.Width / 2f / Math.Max(MathF.Abs(direction.X), 1e-4f), rect.Height / 2f / Math.Max(MathF.Abs(direction.Y), 1e-4f));
            return centre + direction * reach;
        }

        void Vertex(Vector2 p)
        {
            float u = (source.X + (p.X - rect.X) / rect.Width * source.Width) / texture.Width;
            float v = (source.Y + (p.Y - rect.Y) / rect.Height * source.Height) / texture.Height;
            Rlgl.TexCoord2f(u, v);
            Rlgl.Vertex2f(p.X, p.Y);
        }
    }
}
