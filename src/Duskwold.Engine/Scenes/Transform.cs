using System.Numerics;

namespace Duskwold.Engine.Scenes;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. Positions are 3D vectors drawn in 2D:
/// x and y place the object, z is kept apart for ordering. The local and world matrices are cached: a change of
/// the local values or of the parent marks the transform and everything below it stale (stopping at what is
/// already stale), and the next read recomputes from the top down, once.
/// </summary>
public class Transform
{
    private Vector3 _localPosition;
    private Matrix4x4 _localMatrix;
    private Matrix4x4 _worldMatrix;
    private Matrix4x4 _worldToLocal;
    private bool _stale = true;
    private bool _inverseStale = true;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    /// <summary>Position in the parent's space; a <see cref="RectTransform"/> derives x and y from its anchors.</summary>
    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (value == _localPosition) return;
            _localPosition = value;
            Changed();
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            if (value == field) return;
            field = value;
            Changed();
        }
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set
        {
            if (value == field) return;
            field = value;
            Changed();
        }
    } = Vector3.One;

    public Transform? Parent => SceneObject.Parent?.Transform;

    public Matrix4x4 LocalMatrix
    {
        get
        {
            Refresh();
            return _localMatrix;
        }
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            Refresh();
            return _worldMatrix;
        }
    }

    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            Refresh();
            if (_inverseStale)
            {
                _worldToLocal = Matrix4x4.Invert(_worldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;
                _inverseStale = false;
            }
            return _worldToLocal;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        set => LocalPosition = Parent is { } parent ? Vector3.Transform(value, parent.WorldToLocalMatrix) : value;
    }

    public Quaternion Rotation
    {
        get => Parent is { } parent ? Quaternion.Concatenate(LocalRotation, parent.Rotation) : LocalRotation;
        set => LocalRotation = Parent is { } parent ? Quaternion.Concatenate(value, Quaternion.Inverse(parent.Rotation)) : value;
    }

    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocalMatrix);

    public void SetSiblingIndex(int index) => SceneObject.SetSiblingIndex(index);

    public void SetAsLastSibling() => SceneObject.SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SceneObject.SetSiblingIndex(0);

    /// <summary>Marks this transform and what is below it stale. A stale transform's children are all stale, so the
    /// walk stops at one already marked.</summary>
    internal void Invalidate()
    {
        if (_stale) return;
        _stale = true;
        _inverseStale = true;
        var children = SceneObject.Children;
        for (int i = 0; i < children.Count; i++) children[i].Transform.Invalidate();
    }

    /// <summary>A local value changed: the cached matrices below here are stale (a rect transform also tells the layout).</summary>
    private protected virtual void Changed() => Invalidate();

    /// <summary>The local position as the cache is rebuilt (a rect transform derives it from its parent's rect).</summary>
    private protected virtual Vector3 ComputeLocalPosition() => _localPosition;

    private void Refresh()
    {
        if (!_stale) return;
        var parent = Parent;
        var local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) * Matrix4x4.CreateTranslation(ComputeLocalPosition());
        _localMatrix = local;
        _worldMatrix = parent is null ? local : local * parent.LocalToWorldMatrix;
        _stale = false;
    }

    /// <summary>Sets the local values so the world placement is <paramref name="world"/> (under the current parent).</summary>
    internal void SetWorldMatrix(Matrix4x4 world)
    {
        var local = Parent is { } parent ? world * parent.WorldToLocalMatrix : world;
        if (Matrix4x4.Decompose(local, out var scale, out var rotation, out var translation))
        {
            LocalScale = scale;
            LocalRotation = rotation;
            LocalPosition = translation;
        }
        else
        {
            LocalPosition = local.Translation;
        }
    }
}
