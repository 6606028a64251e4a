using Duskwold.Engine.Backends;

namespace Duskwold.Engine.Raylib.Tests.World;

/// <summary>A plain white sprite for the world window test, drawn by <see cref="Drawer"/> as a tinted quad.</summary>
internal sealed class TestSprite
{
    public static readonly TestSprite Instance = new();

    private TestSprite()
    {
    }

    public static IRaylibDrawer Drawer { get; } = new QuadDrawer();

    private sealed class QuadDrawer : IRaylibDrawer
    {
        public void Draw(in DrawCommand command)
        {
            var r = command.Rect;
            var x = Math.Min(r.Left, r.Right);
            var width = Math.Abs(r.Width);
            var colour = new Raylib_cs.Color(Color.ToByte(command.Color.R), Color.ToByte(command.Color.G), Color.ToByte(command.Color.B), Color.ToByte(command.Color.A));
            Raylib_cs.Raylib.DrawRectangleRec(new Raylib_cs.Rectangle(x, r.Y, width, r.Height), colour);
        }
    }
}
