using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.Engine.UI;
using Duskwold.Modules.VisualBattle.Domain.Damages;
using Duskwold.Modules.VisualBattle.Domain.Views;
using Duskwold.Framework.Pools;

namespace Duskwold.Modules.VisualBattle.Views.Effects;

/// <summary>
/// The numbers of one hit: a label set per damage entry, fading in while they jump to a random side, staying, and
/// fading out. The label sets are pooled under the view: a show takes what it needs and gives them back at its end,
/// so a warm battle makes no label (they go with the view).
/// </summary>
public sealed class VisualBattleDamageEffectsView : VisualBattleEffectsView
{
    [Inject] private DiContainer _zenject = null!;
    [Inject] private BattleViewsRandom _random = null!;

    /// <summary>The label set of one entry (none: the hit shows no number, as in a view that draws nothing).</summary>
    public Template? LabelTemplate { get; set; }
    public Transform? Container { get; set; }
    public CanvasGroup? FadeContent { get; set; }
    private float _animationDuration = 0.5f;
    private float _jumpPower = 1f;
    private float _minHorizontalOffset = 0.1f;
    private float _maxHorizontalOffset = 0.3f;

    /// <summary>How far above where it is shown a number comes to rest (the battle's templates set the range that
    /// lifts it clear of the stack's health bar).</summary>
    public float MinVerticalOffset { get; set; } = 0.5f;
    public float MaxVerticalOffset { get; set; } = 1f;

    private readonly List<VisualBattleDamageInfoView> _views = [];
    private InternalPool<VisualBattleDamageInfoView>? _pool;
    private Vector3 _jumpEnd;

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        if (LabelTemplate != null) _pool ??= new InternalPool<VisualBattleDamageInfoView>(LabelTemplate, (Container ?? Transform).SceneObject, initialSize: 0, _zenject);
    }

    public void SetData(DamageInfo damage)
    {
        if (_pool == null) return;
        var damages = damage.Damages;
        for (var i = 0; i < damages.Count; i++)
        {
            var view = _pool.Spawn();
            view.SetData(damages[i]);
            _views.Add(view);
        }
    }

    /// <summary>Fades in and jumps over a quarter of the show, stays half of it, fades out over the last quarter.</summary>
    protected override float ShowInternal()
    {
        var random = _random.Stream;
        var h = random.Range(_minHorizontalOffset, _maxHorizontalOffset);
        var v = random.Range(MinVerticalOffset, MaxVerticalOffset);
        if (random.Range(0, 100) > 50) h = -h;
        _jumpEnd = new Vector3(h, v, 0f);
        return _animationDuration;
    }

    protected override void Animate(float time)
    {
        if (FadeContent == null) return;
        var quarter = 0.25f * _animationDuration;
        var rise = quarter > 0f ? Math.Clamp(time / quarter, 0f, 1f) : 1f;
        var fall = quarter > 0f ? Math.Clamp((time - 3f * quarter) / quarter, 0f, 1f) : 1f;
        FadeContent.Alpha = rise * (1f - fall);
        // the jump is in world units: the content sits on a canvas scaled down to the world, so it is placed in the world
        FadeContent.Transform.Position = Transform.Position + _jumpEnd * rise + new Vector3(0f, _jumpPower * 4f * rise * (1f - rise), 0f);
    }

    protected override void DisposeInternal()
    {
        if (_pool == null) return;
        for (var i = 0; i < _views.Count; i++) _pool.Despawn(_views[i]);
        _views.Clear();
    }
}
