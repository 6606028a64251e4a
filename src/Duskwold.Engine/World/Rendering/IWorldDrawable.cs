using Duskwold.Engine.Backends;
using Duskwold.Engine.World.Camera;

namespace Duskwold.Engine.World.Rendering;

/// <summary>Something the world renderer draws through the world camera, sorted with the others.</summary>
public interface IWorldDrawable
{
    /// <summary>The sorting layer by name, shared with the canvases ("Default", "UI", ...).</summary>
    string SortingLayerName { get; }

    int SortingOrder { get; }

    /// <summary>The world height used to order drawables of equal layer and order (higher is drawn first, behind).</summary>
    float SortHeight { get; }

    /// <summary>The layer the camera's culling mask tests.</summary>
    int ObjectLayer { get; }

    /// <summary>Adds this frame's commands in screen pixels; the renderer sets their sort layer and order.</summary>
    void CollectDraws(WorldCamera camera, GlobalLight2D light, List<DrawCommand> commands);
}
