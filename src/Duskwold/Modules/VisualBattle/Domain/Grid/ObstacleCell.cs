using Duskwold.Engine.Scenes;
using Duskwold.Engine.World;
using Duskwold.Engine.World.Physics2D;

namespace Duskwold.Modules.VisualBattle.Domain.Grid;

/// <summary>A marker of a battle scene: the cells under its colliders on the "Obstacle" layer are blocked for the whole battle.</summary>
public sealed class ObstacleCell : SceneComponent
{
    private List<Collider2D>? _colliders;

    /// <summary>Its own and its children's colliders whose object is on the "Obstacle" layer, gathered on first use.</summary>
    public IReadOnlyList<Collider2D> Colliders
    {
        get
        {
            if (_colliders != null) return _colliders;
            _colliders = [];
            foreach (var collider in SceneObject.GetComponentsInChildren<Collider2D>(includeInactive: true))
                if (collider.SceneObject.Layer == Layers.Obstacle) _colliders.Add(collider);
            return _colliders;
        }
    }
}
