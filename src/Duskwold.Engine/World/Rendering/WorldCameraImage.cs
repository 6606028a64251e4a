using System.Numerics;
using Duskwold.Engine.Backends;
using Duskwold.Engine.UI;
using Duskwold.Engine.World.Camera;

namespace Duskwold.Engine.World.Rendering;

/// <summary>
/// A UI image showing what its own camera sees of the world, stretched over its rect: the preview of a unit in a
/// popup or a dialog portrait, which a render texture showed before. The camera's pixel size follows the rect; its
/// culling mask picks the layers shown (the preview layer, 9, kept out of the main camera's mask).
/// </summary>
public sealed class WorldCameraImage : Graphic
{
    private readonly List<DrawCommand> _commands = [];

    public WorldCameraImage() => RaycastTarget = false;

    public WorldCamera Camera { get; } = new() { Name = "Preview Camera", CullingMask = 1 << Layers.Preview };

    internal override void Draw(UiDrawContext context)
    {
        var rect = RectTransform.Rect;
        if (rect.Width < 1f || rect.Height < 1f || SceneObject.Engine is not { } engine) return;
        Camera.SetPixelSize((int)MathF.Round(rect.Width), (int)MathF.Round(rect.Height));
        _commands.Clear();
        engine.World.Renderer.Collect(Camera, _commands);
        var scale = new Vector2(rect.Width / Camera.PixelWidth, rect.Height / Camera.PixelHeight);
        foreach (var command in _commands)
        {
            if (command.Payload is not { } payload) continue;
            // Camera pixels run from the top-left, y down; the rect's local space has y up.
            var r = command.Rect;
            var local = new UiRect(rect.XMin + r.X * scale.X, rect.YMax - (r.Y + r.Height) * scale.Y, r.Width * scale.X, r.Height * scale.Y);
            context.AddSprite(local, command.Color * Color, payload);
        }
    }
}
