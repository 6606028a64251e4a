using System.Numerics;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.VisualBattle.Domain.Views;
using Duskwold.Framework.Pools;

namespace Duskwold.Modules.VisualBattle.Views;

/// <summary>
/// A thrown projectile: it turns along its flight, flies for (the flight's distance × seconds per unit) at its speed
/// factor, then goes back to its pool and tells its listener. The art points along its content's negative x.
/// </summary>
public sealed class VisualUnitProjectileView : SceneComponent, IVisualUnitProjectileView
{
    public float DurationPerWorldUnit { get; set; } = 0.08f;
    private Ease _moveEase = Ease.Linear;
    public Transform? Content { get; set; }

    private IPool<VisualUnitProjectileView>? _pool;
    private IProjectileListener? _listener;
    private object? _token;
    private Vector3 _from;
    private Vector3 _to;
    private float _duration;
    private float _time;

    public float SpeedFactor { get; set; } = 1f;

    public bool IsFlying { get; private set; }

    public void SetPool(IPool<VisualUnitProjectileView> pool) => _pool = pool;

    /// <summary>Starts a new flight; one under way is dropped without landing.</summary>
    public void Throw(Vector3 sourcePosition, Vector3 targetPosition, float flightDistance, float speedFactor, IProjectileListener? listener, object? token)
    {
        _listener = listener;
        _token = token;
        _from = sourcePosition;
        _to = targetPosition;
        SpeedFactor = speedFactor;
        _time = 0f;
        _duration = flightDistance * DurationPerWorldUnit;
        Transform.Position = sourcePosition;
        if (Content != null)
        {
            var along = sourcePosition - targetPosition;
            var angle = along.LengthSquared() < 1e-10f ? 0f : MathF.Atan2(along.Y, along.X);
            Content.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        }
        IsFlying = true;
    }

    public void ForgetListener()
    {
        _listener = null;
        _token = null;
    }

    protected override void Update()
    {
        if (!IsFlying) return;
        _time += (SceneObject.Engine?.Time.DeltaTime ?? 0f) * SpeedFactor;
        var t = _duration <= 0f ? 1f : Math.Clamp(_time / _duration, 0f, 1f);
        Transform.Position = Vector3.Lerp(_from, _to, EaseFunctions.Evaluate(_moveEase, t));
        if (t < 1f) return;
        Land();
    }

    private void Land()
    {
        IsFlying = false;
        var listener = _listener;
        var token = _token;
        ForgetListener();
        if (_pool != null) _pool.Despawn(this);
        else SceneObject.Destroy();
        listener?.OnProjectileArrived(this, token);
    }
}
