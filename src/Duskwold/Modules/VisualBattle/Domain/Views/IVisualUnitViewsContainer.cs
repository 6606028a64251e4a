/*
 * Declares the group of figures that stands for a stack inside its view. Many calls match those of
 * the stack's view, but amounts come here without health, which the health bar shows. Speeds come
 * from a provider, and RefreshAnimationSpeed asks for them to be applied again.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.VisualBattle.Domain.Units;

namespace Duskwold.Modules.VisualBattle.Domain.Views;

/// <summary>The figures of one look, shown by count; plays the stack's swings and its hurt flash.</summary>
public interface IVisualUnitViewsContainer
{
    Transform EffectsPoint { get; }

    Vector2 EffectPointOffset { get; }

    float UnitAttackDuration { get; }

    bool IsMoving { set; }

    /// <summary>
    /// May differ from the number of units in the stack, whose amounts are long values.
    /// </summary>
    int VisibleCount { get; }

    SceneObject SceneObject { get; }

    void Initialize();

    void Dispose();

    void SetParent(Transform parent);

    void SetLookDirection((int x, int y) direction);

    Vector3 GetRandomAttackPoint();

    void SetUnitsAmount(long currentAmount, long killedUnitsAmount);

    void CancelAttack();

    void PlayDamageAnimation();

    void SetSpeedModifiersProvider(IUnitSpeedModifiersProvider? provider);

    void RefreshAnimationSpeed();

    void PlayAttackAnimation(IReadOnlyList<AttackTargetViewData> targetsData);
}
