using System.Collections;
using System.Numerics;
using Duskwold.Engine.Routines;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World;
using Duskwold.Engine.World.Physics2D;
using Duskwold.Engine.World.PathFinding;
using Duskwold.Engine.World.Rendering;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.Tutorials.UseCases.Commands;

/// <summary>What the world commands share: where a named point is, the box an object covers, and the walk grid's
/// update over that box.</summary>
internal static class WorldStaging
{
    /// <summary>The point's position, the origin when no active object bears the name.</summary>
    public static Vector3 PointPosition(ITxtSceneLookup scene, string pointName) => scene.FindActive(pointName)?.Transform.Position ?? Vector3.Zero;

    /// <summary>The point plus the offset, flat on the ground (z 0).</summary>
    public static Vector3 FlatTarget(ITxtSceneLookup scene, string pointName, Vector3 offset)
    {
        var point = PointPosition(scene, pointName);
        return new Vector3(point.X + offset.X, point.Y + offset.Y, 0f);
    }

    /// <summary>The box round every sprite and 2D collider of the object and its children, inactive ones included;
    /// null for an object with none (it covers no ground to update).</summary>
    public static Bounds? MeasureBounds(SceneObject target)
    {
        Bounds? bounds = null;
        foreach (var renderer in target.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            bounds = bounds is { } b ? b.Encapsulate(renderer.WorldBounds) : renderer.WorldBounds;
        }
        foreach (var collider in target.GetComponentsInChildren<Collider2D>(includeInactive: true))
        {
            bounds = bounds is { } b ? b.Encapsulate(collider.Bounds) : collider.Bounds;
        }
        return bounds;
    }

    /// <summary>Updates the walk grids inside the box and waits until no update is left.</summary>
    public static IEnumerator Rescan(PathfindingWorld pathfinding, Bounds bounds)
    {
        pathfinding.UpdateGraphs(bounds, GraphMask.Everything);
        yield return null;
        while (pathfinding.IsAnyGraphUpdateInProgress)
        {
            yield return new WaitForEndOfFrame();
        }
    }
}
