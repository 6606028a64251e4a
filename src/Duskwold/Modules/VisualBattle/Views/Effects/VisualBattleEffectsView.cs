using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.VisualBattle.Domain.Views;
using Duskwold.Framework.Pools;

namespace Duskwold.Modules.VisualBattle.Views.Effects;

/// <summary>
/// A pooled effect over the battlefield. It is shown at a point or riding on a transform, plays its kind's show for
/// the time its kind gives (on real time: the battle's speed does not slow it), then goes back to its pool.
/// </summary>
public abstract class VisualBattleEffectsView : SceneComponent, IVisualBattleEffectsView
{
    private Transform? _transformToFollow;
    private IPool<VisualBattleEffectsView>? _pool;
    private bool _showing;
    private bool _disposeAtEnd;
    private float _elapsed;
    private float _length;

    public void Initialize() => InitializeInternal();

    public void SetPool(IPool<VisualBattleEffectsView> pool) => _pool = pool;

    /// <summary>An effect taken from its pool, reset for a new show and told where to go back.</summary>
    public static VisualBattleEffectsView Take(IPool<VisualBattleEffectsView> pool)
    {
        var view = pool.Spawn();
        view.Initialize();
        view.SetPool(pool);
        return view;
    }

    public virtual void Show(Vector3 position)
    {
        _transformToFollow = null;
        Transform.Position = position;
        Begin(disposeAtEnd: true);
    }

    public virtual void Show(Transform transformToFollow)
    {
        _transformToFollow = transformToFollow;
        Transform.Position = transformToFollow.Position;
        Begin(disposeAtEnd: false);
    }

    public void Discard()
    {
        _disposeAtEnd = true;
        End();
    }

    protected virtual void InitializeInternal() => _transformToFollow = null;

    protected virtual void DisposeInternal()
    {
    }

    /// <summary>Starts the kind's show and gives its length in seconds.</summary>
    protected abstract float ShowInternal();

    /// <summary>Poses the show at a time into it.</summary>
    protected virtual void Animate(float time)
    {
    }

    protected override void Update()
    {
        if (!_showing) return;
        _elapsed += SceneObject.Engine?.Time.DeltaTime ?? 0f;
        if (_transformToFollow is { } follow && SceneObject.IsValid(follow.SceneObject)) Transform.Position = follow.Position;
        Animate(MathF.Min(_elapsed, _length));
        if (_elapsed < _length) return;
        End();
    }

    private void Begin(bool disposeAtEnd)
    {
        _disposeAtEnd = disposeAtEnd;
        _elapsed = 0f;
        _length = MathF.Max(0f, ShowInternal());
        _showing = true;
        Animate(0f);
    }

    private void End()
    {
        _showing = false;
        _transformToFollow = null;
        if (_disposeAtEnd) DisposeInternal();
        if (_pool != null) _pool.Despawn(this);
        else if (_disposeAtEnd) SceneObject.Destroy();
    }
}
