/*
 * Supplies a plain white sprite and a drawer that leaves the sprite's picture aside and fills each
 * command's rectangle with the command's colour.
 */
using Duskwold.Engine.Assets;
using Duskwold.Engine.Backends;

namespace Duskwold.Engine.Raylib.Tests.World;

/// <summary>A white square sprite of one world unit, and a drawer that shows such sprites as tinted quads.</summary>
internal static class TestSprite
{
    public static readonly Sprite White = CreateWhite();

    public static IRaylibDrawer Drawer { get; } = new QuadDrawer();

    private static Sprite CreateWhite()
    {
        var image = new PixelImage(100, 100);
        image.Fill(Color.White);
        return new Sprite("white", image);
    }

    private sealed class QuadDrawer : IRaylibDrawer
    {
        public void Draw(in DrawCommand command)
        {
            var r = command.Rect;
            // The rectangle may run from right to left: with Left 10 and Right 6, the quad starts
            // at 6 and is 4 wide.
            var x = Math.Min(r.Left, r.Right);
            var width = Math.Abs(r.Width);
            var colour = new Raylib_cs.Color(Color.ToByte(command.Color.R), Color.ToByte(command.Color.G), Color.ToByte(command.Color.B), Color.ToByte(command.Color.A));
            Raylib_cs.Raylib.DrawRectangleRec(new Raylib_cs.Rectangle(x, r.Y, width, r.Height), colour);
        }
    }
}
