using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Modules.Attack.Domain;

namespace Duskwold.Content.Attack;

/// <summary>The marker over a standing building: a pointer bobbing up and down by one unit every half second.</summary>
public sealed class AttackIndicatorView : AttackWorldView, IAttackIndicatorView
{
    public const float VerticalMovement = 1f;
    public const float LoopDuration = 0.5f;

    private SceneObject _container = null!;
    private float _loop;

    public void Build(IBuildingsAttackViewService views, CanvasGroup group, SceneObject container)
    {
        Build(views, group);
        _container = container;
    }

    public new void SetData(string buildingId)
    {
        base.SetData(buildingId);
        _container.Transform.LocalPosition = Vector3.Zero;
        _loop = 0;
    }

    public void Hide(Action<IAttackIndicatorView> onComplete) => Fade(1, 0, () => onComplete(this));

    protected override void Update()
    {
        base.Update();
        _loop = (_loop + (SceneObject.Engine?.Time.DeltaTime ?? 0)) % LoopDuration;
        // up over the first half of the loop, back down over the second, both at an even pace
        var half = LoopDuration / 2;
        var rise = _loop < half ? _loop / half : 2 - _loop / half;
        var local = _container.Transform.LocalPosition;
        _container.Transform.LocalPosition = new Vector3(local.X, rise * VerticalMovement / Transform.LocalScale.Y, local.Z);
    }
}
