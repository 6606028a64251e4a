/*
 * Gives other battle code one handle on a stack, through which, for example, an attacker reads its
 * target's cells and model and calls its damage sub-controller.
 */
using Duskwold.Modules.VisualBattle.Domain.Views;

namespace Duskwold.Modules.VisualBattle.Domain.Units;

/// <summary>One stack of identical units on one cell: it moves, targets, attacks, takes damage and casts skills through its sub-controllers.</summary>
public interface IVisualUnitGroupController
{
    string UnitId { get; }

    string DynamicUnitId { get; }

    /// <summary>
    /// Compared between stacks to tell friend from enemy: the attack pattern skips a stack whose
    /// value equals the attacker's.
    /// </summary>
    string ArmyId { get; }

    IVisualUnitGroupModel Model { get; }

    /// <summary>
    /// Can be null, so callers test it before they move, turn or animate the stack.
    /// </summary>
    IVisualUnitGroupView? View { get; }

    UnitAttackSubController AttackSub { get; }

    UnitDamageSubController DamageSub { get; }

    UnitSkillsSubController SkillsSub { get; }

    IUnitTargetSubController TargetSub { get; }

    UnitCellsSubController CellsSub { get; }

    UnitHealSubController HealSub { get; }

    UnitStatusEffectsSubController StatusEffectsSub { get; }

    UnitPathfindingSubController PathfindingSub { get; }

    UnitBuffsSubController BuffsSub { get; }

    UnitAttributesSubController AttributesSub { get; }

    UnitFeedbackSubController Feedback { get; }

    UnitSpeedModifiersSubController SpeedModifiersSub { get; }

    UnitLinkSubController LinkSub { get; }

    void Dispose();

    void OnBattleStart();

    void Tick(float deltaTime);

    void PostTick();

    void AddUnits(long amount);

    void DisposeDelayed(object owner);

    /// <summary>
    /// Called when an attribute buff is added, since such a buff can change the speeds the
    /// animations follow.
    /// </summary>
    void RefreshAnimationsSpeed();
}
