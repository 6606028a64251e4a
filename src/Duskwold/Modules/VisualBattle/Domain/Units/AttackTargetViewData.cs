using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain.Views;

namespace Duskwold.Modules.VisualBattle.Domain.Units;

/// <summary>
/// One stack struck by an attack, as the attacker's view plays it: the struck view, the projectile (None: a melee
/// blow), and the two calls the view makes back: the main target's halfway call (the pre-attack skills) and the hit.
/// The attack keeps the data until every swing and flight that holds it is done (<see cref="Retain"/>,
/// <see cref="Release"/>), then takes it back, so attacks make no garbage.
/// </summary>
public sealed class AttackTargetViewData
{
    private readonly UnitAttackSubController _attack;
    private IVisualUnitGroupController? _target;
    private int _holders;

    internal AttackTargetViewData(UnitAttackSubController attack) => _attack = attack;

    public bool IsMainTarget { get; private set; }

    public IVisualUnitGroupView? TargetView { get; private set; }

    public eUnitProjectileType ProjectileType { get; private set; }

    /// <summary>How far a projectile carrying the hit flies, in world units: from the attacking stack to the struck
    /// one, where they stand now.</summary>
    public float FlightDistance => _target is { } target ? _attack.DistanceTo(target) : 0f;

    /// <summary>Set only for the main target: its swing runs the halfway call before the hit.</summary>
    public bool HasAnimationFinishedCallback => IsMainTarget;

    public void AnimationFinishedCallback()
    {
        if (IsMainTarget && _target != null) _attack.OnAttackAnimationHalfway(_target);
    }

    public void hitConnectCallback()
    {
        if (_target != null) _attack.CalculateAndApplyAttackDamage(_target);
    }

    public void Retain() => _holders++;

    public void Release()
    {
        if (--_holders > 0) return;
        _target = null;
        TargetView = null;
        _attack.GiveBack(this);
    }

    internal AttackTargetViewData Set(bool isMainTarget, IVisualUnitGroupController target, eUnitProjectileType projectileType)
    {
        IsMainTarget = isMainTarget;
        _target = target;
        TargetView = target.View;
        ProjectileType = projectileType;
        _holders = 1;
        return this;
    }
}
