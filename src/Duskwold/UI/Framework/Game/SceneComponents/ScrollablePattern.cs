using System.Drawing;
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;

namespace Duskwold.UI.Framework.Game.SceneComponents;

/// <summary>
/// Scrolls a tiled picture endlessly: every frame its window onto the texture moves by the direction times the
/// speed, each axis on its own. The window's corner is kept within the first tile, which looks the same with a
/// repeating texture and keeps its numbers small however long the screen stays open.
/// </summary>
public sealed class ScrollablePattern : SceneComponent
{
    public RawImage? rawImage;
    public Vector2 tileDirection;
    public Vector2 speed;

    protected override void Update()
    {
        if (rawImage == null)
        {
            return;
        }

        var dt = SceneObject.Engine?.Time.DeltaTime ?? 0f;
        var uv = rawImage.UvRect;
        var x = uv.X + tileDirection.X * speed.X * dt;
        var y = uv.Y + tileDirection.Y * speed.Y * dt;
        rawImage.UvRect = new RectangleF(x - MathF.Floor(x), y - MathF.Floor(y), uv.Width, uv.Height);
    }
}
