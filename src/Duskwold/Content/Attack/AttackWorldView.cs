using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Modules.Attack.Domain;

namespace Duskwold.Content.Attack;

/// <summary>
/// What a raid floats over a standing village building: a world canvas at the building's pivot that fades in and
/// out in half a second and takes no taps. The marker and the health bar are made of it.
/// </summary>
public abstract class AttackWorldView : SceneComponent
{
    public const float FadeSeconds = 0.5f;

    private IBuildingsAttackViewService _views = null!;
    private CanvasGroup _group = null!;
    private float _from;
    private float _to;
    private float _elapsed = FadeSeconds;
    private Action? _onFaded;

    /// <summary>A raid's view keeps one size in the world, whatever the zoom.</summary>
    public static void FixSize(SceneObject root, float canvasUnitsPerWorldUnit) =>
        root.Transform.LocalScale = new Vector3(1 / canvasUnitsPerWorldUnit, 1 / canvasUnitsPerWorldUnit, 1);

    protected void Build(IBuildingsAttackViewService views, CanvasGroup group) => (_views, _group) = (views, group);

    public void SetData(string buildingId)
    {
        var at = _views.GetAttackIndicatorPosition(buildingId);
        Transform.Position = new Vector3(at.X, at.Y, 0);
    }

    public void Show() => Fade(0, 1, null);

    protected void Fade(float from, float to, Action? onFaded)
    {
        (_from, _to, _elapsed, _onFaded) = (from, to, 0f, onFaded);
        _group.Alpha = from;
    }

    protected override void Update()
    {
        if (_elapsed >= FadeSeconds) return;
        _elapsed += SceneObject.Engine?.Time.DeltaTime ?? FadeSeconds;
        _group.Alpha = _from + (_to - _from) * Math.Clamp(_elapsed / FadeSeconds, 0, 1);
        if (_elapsed < FadeSeconds || _onFaded is not { } done) return;
        _onFaded = null;
        done();
    }

    /// <summary>A view going back to its pool ends its fade where it is.</summary>
    protected override void OnDisable()
    {
        _elapsed = FadeSeconds;
        _onFaded = null;
    }
}
