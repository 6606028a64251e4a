using System.Numerics;
using Duskwold.Engine.Scenes;

namespace Duskwold.Engine.World.Physics2D;

/// <summary>
/// A 2D shape on a scene object, tested on the object's layer. Its world shape follows the object's transform
/// (x/y position, rotation about z, scale) as of the last <see cref="Physics2DWorld.SyncTransforms"/>, which runs
/// every frame and when the collider joins the world. Enabled colliders of active objects join the world of their
/// engine by themselves.
/// </summary>
public abstract class Collider2D : SceneComponent
{
    private Pose2D _pose = Pose2D.Identity;
    private Vector2 _offset;
    private Physics2DWorld? _world;

    public bool IsTrigger { get; set; }

    /// <summary>The object layer (0..31) the masks test.</summary>
    public int Layer => SceneObject.Layer;

    /// <summary>Taking part in queries: enabled, on an active object.</summary>
    public bool IsLive => Enabled && SceneObject.ActiveInHierarchy && !IsDestroyed;

    public Vector2 Offset
    {
        get => _offset;
        set { _offset = value; Rebuild(); }
    }

    /// <summary>The pose the world shape was built from.</summary>
    public Pose2D Pose => _pose;

    internal Vector2 Min { get; private protected set; }
    internal Vector2 Max { get; private protected set; }

    /// <summary>The world-space box around the shape (z = 0) where the transform stands now, active or not.</summary>
    public Bounds Bounds
    {
        get
        {
            SyncPose();
            return Bounds.FromMinMax(new Vector3(Min, 0), new Vector3(Max, 0));
        }
    }

    public abstract bool OverlapPoint(Vector2 point);

    internal abstract bool Raycast(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal);

    internal abstract bool OverlapCircle(Vector2 centre, float radius);

    internal abstract bool Overlaps(Collider2D other);

    /// <summary>Recomputes the world shape from the pose, offset and size.</summary>
    private protected abstract void Rebuild();

    internal bool AabbOverlaps(Vector2 min, Vector2 max) => Min.X <= max.X && Max.X >= min.X && Min.Y <= max.Y && Max.Y >= min.Y;

    /// <summary>Takes the pose from the transform; rebuilds the world shape when it changed.</summary>
    internal void SyncPose()
    {
        var transform = Transform;
        var position = transform.Position;
        var rotation = transform.Rotation;
        var scale = transform.WorldScale();
        var pose = new Pose2D(new Vector2(position.X, position.Y), rotation.AngleZ(), new Vector2(scale.X, scale.Y));
        if (pose == _pose) return;
        _pose = pose;
        Rebuild();
    }

    protected internal override void OnEnable()
    {
        _world = SceneObject.Engine is { } engine ? engine.World.Physics : null;
        _world?.Add(this);
    }

    protected internal override void OnDisable()
    {
        _world?.Remove(this);
        _world = null;
    }

    /// <summary>Tells the trigger handlers of this collider's object that another collider came in or went out.</summary>
    internal void NotifyTrigger(Collider2D other, bool entered)
    {
        foreach (var component in SceneObject.Components)
        {
            if (component is not ITriggerHandler2D handler || !component.Enabled) continue;
            if (entered) handler.OnTriggerEnter2D(other);
            else handler.OnTriggerExit2D(other);
        }
    }
}
