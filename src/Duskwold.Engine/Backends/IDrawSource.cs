namespace Duskwold.Engine.Backends;

/// <summary>Something that draws: each frame it adds its primitives to the draw list (canvases, the world view).</summary>
public interface IDrawSource
{
    void CollectDraws(DrawList drawList);
}
