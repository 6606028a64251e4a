using System.Numerics;

namespace Duskwold.Engine.World.Physics2D;

/// <summary>
/// A 2D shape on an object, in world space from its <see cref="Pose"/>. Queries see the shape as it was at the last
/// pose change; a trigger reports objects coming in and going out at each physics step.
/// </summary>
public abstract class Collider2D
{
    private Pose2D _pose = Pose2D.Identity;
    private Vector2 _offset;

    public bool IsTrigger { get; set; }
    public bool Enabled { get; set; } = true;

    /// <summary>The object layer (0..31) the masks test.</summary>
    public int Layer { get; set; }

    /// <summary>What the collider belongs to (the scene object); what hits and trigger events report.</summary>
    public object? Owner { get; set; }

    public Vector2 Offset
    {
        get => _offset;
        set { _offset = value; Rebuild(); }
    }

    public Pose2D Pose
    {
        get => _pose;
        set
        {
            if (value == _pose) return;
            _pose = value;
            Rebuild();
        }
    }

    internal Vector2 Min { get; private protected set; }
    internal Vector2 Max { get; private protected set; }

    /// <summary>The world-space box around the shape (z = 0).</summary>
    public Bounds Bounds => Bounds.FromMinMax(new Vector3(Min, 0), new Vector3(Max, 0));

    public event Action<Collider2D>? TriggerEntered;
    public event Action<Collider2D>? TriggerExited;

    public abstract bool OverlapPoint(Vector2 point);

    internal abstract bool Raycast(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal);

    internal abstract bool OverlapCircle(Vector2 centre, float radius);

    internal abstract bool Overlaps(Collider2D other);

    /// <summary>Recomputes the world shape from the pose, offset and size.</summary>
    private protected abstract void Rebuild();

    internal bool AabbOverlaps(Vector2 min, Vector2 max) => Min.X <= max.X && Max.X >= min.X && Min.Y <= max.Y && Max.Y >= min.Y;

    internal void RaiseTriggerEntered(Collider2D other) => TriggerEntered?.Invoke(other);

    internal void RaiseTriggerExited(Collider2D other) => TriggerExited?.Invoke(other);
}
