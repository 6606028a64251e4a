using System.Numerics;

namespace Duskwold.Engine.World.PathFinding;

/// <summary>What a grid scan asks the world: is anything on these layers within this circle?</summary>
public interface IObstacleProbe
{
    bool IsObstructed(Vector2 point, float radius, int layerMask);
}
