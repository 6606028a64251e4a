/*
 * Declares what the battle logic may ask of a stack's picture in the scene. On spawning, the stack
 * calls Initialize, then sets the speed provider, amounts and facing, and refreshes the animation
 * speed. Before the view returns to its pool the stack calls Dispose.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World.PathFinding;
using Duskwold.Modules.VisualBattle.Domain.Units;

namespace Duskwold.Modules.VisualBattle.Domain.Views;

/// <summary>The scene view of one stack: its figures, its health bar, its path seeker and node blocker.</summary>
public interface IVisualUnitGroupView : IUnitFeedbackView
{
    string UnitBase { get; }

    IVisualUnitViewsContainer? UnitsContainer { get; }

    IBattleHealthBarView? HealthBar { get; }

    bool IsMoving { set; }

    Seeker? Seeker { get; }

    Transform Transform { get; }

    Vector3 Position { get; set; }

    Transform StatusEffectContainer { get; }

    Transform FloatingFXSpawnPoint { get; }

    SingleNodeBlocker? NodeBlocker { get; }

    SceneObject SceneObject { get; }

    void Initialize();

    void Dispose();

    void SetLookDirection((int x, int y) direction);

    Vector3 GetRandomAttackPoint();

    void BlockCell(Vector3 position);

    void UnblockCell();

    /// <summary>
    /// Takes totals rather than changes, except killedUnitsAmount, which is 0 when a stack is
    /// spawned or reinforced.
    /// </summary>
    void SetUnitsAmount(long currentAmount, long killedUnitsAmount, long currentHp, long maxHp);

    void CancelAttack();

    void PlayAttackAnimation(IReadOnlyList<AttackTargetViewData> targetsData);

    /// <summary>
    /// The provider may be null, which leaves the view without one.
    /// </summary>
    void SetSpeedModifiersProvider(IUnitSpeedModifiersProvider? provider);

    void RefreshAnimationSpeed();
}
