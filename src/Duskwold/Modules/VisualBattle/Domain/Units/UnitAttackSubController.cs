using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain.Damages;
using Duskwold.Modules.VisualBattle.Domain.Grid;
using Duskwold.Framework.HexGrid;
using Duskwold.Framework.HexGrid.Coordinates;

namespace Duskwold.Modules.VisualBattle.Domain.Units;

/// <summary>
/// Counts down to the next attack, starts it (the pattern's stacks and the extra targets, handed to the view), and
/// resolves each hit when the view reports it. The counter is reset when the swing starts; damage lands later.
/// </summary>
public sealed class UnitAttackSubController(VisualUnitGroupController unit) : UnitBaseSubController(unit)
{
    public const string BATTLE_ATTACKS_PER_SECOND_BASE_ID = "BATTLE_ATTACKS_PER_SECOND_BASE";
    public const string BATTLE_ATTACKS_PER_SECOND_MAX_ID = "BATTLE_ATTACKS_PER_SECOND_MAX";
    public const string BATTLE_ATTACK_SPEED_MAX_ID = "BATTLE_ATTACK_SPEED_MAX";

    private static readonly CubeCoordinates PatternFacing = new(-1, 0, 1);

    [Inject] private IGlobalsSystem _globalsSystem = null!;
    [Inject] private AttackDamageCalculatorService _attackDamageCalculatorService = null!;
    [Inject] private DamageInfoPool _damagePool = null!;
    [Inject] private RandomSources _random = null!;

    /// <summary>The stacks an attack usually strikes at most, and the attacks a stack has in play at once (a swing
    /// still flying as the next starts): the attack's lists and its first view data are made at this size with the
    /// stack, so that its first attacks in the fight make nothing.</summary>
    public const int UsualAttackTargets = 4;

    private readonly List<IVisualUnitGroupController> _attackTargets = new(UsualAttackTargets);
    private readonly List<IVisualUnitGroupController> _extraTargets = new(UsualAttackTargets);
    private readonly List<AttackTargetViewData> _viewData = new(UsualAttackTargets);
    private readonly List<AttackTargetViewData> _freeViewData = new(UsualAttackTargets);
    private float _internalCounter;

    public bool IsAttackReady => _internalCounter <= 0f;

    public override void Initialize()
    {
        base.Initialize();
        while (_freeViewData.Count < UsualAttackTargets) _freeViewData.Add(new AttackTargetViewData(this));
    }

    public float Counter => _internalCounter;

    public void ResetCounter() => _internalCounter = CalculateTimeBetweenAttacks();

    public void DecreaseCounter(float deltaTime)
    {
        if (_internalCounter > 0f) _internalCounter -= deltaTime;
    }

    public float CalculateTimeBetweenAttacks() => 1f / AttacksPerSecond(_unit.AttributesSub.AtkSpeed, _globalsSystem);

    /// <summary>
    /// How often a stack of this attack speed strikes a second: the base rate at an attribute of 1, moving linearly to
    /// the rate of the attribute's top just past its maximum. The fight waits the reciprocal between attacks and the
    /// unit information multiplies damage by it, so both read this one rule.
    /// </summary>
    public static float AttacksPerSecond(float attackSpeed, IGlobalsSystem globals)
    {
        var baseRate = globals.GetFloat(BATTLE_ATTACKS_PER_SECOND_BASE_ID, 2f);
        var slowestRate = globals.GetFloat(BATTLE_ATTACKS_PER_SECOND_MAX_ID, 0.5f);
        var speedMax = globals.GetFloat(BATTLE_ATTACK_SPEED_MAX_ID, 20f);
        var t = Math.Clamp((attackSpeed - 1f) / (speedMax + 1f), 0f, 1f);
        return baseRate + (slowestRate - baseRate) * t;
    }

    public void Attack(IVisualUnitGroupController? mainTarget)
    {
        if (mainTarget == null || _unit.Model.IsDead || mainTarget.Model.IsDead) return;
        var cells = _unit.CellsSub;
        if (cells.ActiveCell is { } own && mainTarget.CellsSub.ActiveCell is { } theirs && _unit.View is { } view)
        {
            var from = cells.WorldPositionOf(own);
            var to = cells.WorldPositionOf(theirs);
            view.SetLookDirection((to.X - from.X >= 0f ? 1 : -1, to.Y - from.Y >= 0f ? 1 : -1));
        }
        var targets = GetAttackTargets(mainTarget);
        var extra = GetExtraTargets(mainTarget);
        _viewData.Clear();
        var projectile = _unit.Model.Template.Attributes.ProjectileType;
        for (var i = 0; i < targets.Count; i++) _viewData.Add(Rent(ReferenceEquals(targets[i], mainTarget), targets[i], projectile));
        for (var i = 0; i < extra.Count; i++) _viewData.Add(Rent(ReferenceEquals(extra[i], mainTarget), extra[i], projectile));
        if (_unit.View is { } attacker) attacker.PlayAttackAnimation(_viewData);
        // The view holds what it plays; the attack's own hold ends here.
        for (var i = 0; i < _viewData.Count; i++) _viewData[i].Release();
        _viewData.Clear();
        _internalCounter = CalculateTimeBetweenAttacks();
    }

    /// <summary>The stacks the attack pattern strikes: authored for an attacker in direction (−1, 0, 1) of the struck cell, turned to face the real one.</summary>
    public IReadOnlyList<IVisualUnitGroupController> GetAttackTargets(IVisualUnitGroupController defender)
    {
        _attackTargets.Clear();
        var pattern = _unit.Model.Template.AttackCells;
        if (pattern.Count == 1 && pattern[0] == new AxialCoordinates(0, 0))
        {
            _attackTargets.Add(defender);
            return _attackTargets;
        }
        var grid = _visualBattleSystem.Grid;
        if (grid == null || _unit.CellsSub.ActiveCell is not { } ownCell || defender.CellsSub.ActiveCell is not { } defenderCell) return _attackTargets;
        var a = ownCell.Model.CubeCoords;
        var d = defenderCell.Model.CubeCoords;
        var distance = HexUtils.GetDistance(a, d);
        var side = distance == 0 ? d : HexUtils.CubeLerp(a, d, (distance - 1f) / distance);
        var direction = HexUtils.CubeSubtract(side, d);
        var k = 0;
        while (k < 6 && HexUtils.CubeRotateLeft(direction, k) != PatternFacing) k++;
        for (var i = 0; i < pattern.Count; i++)
        {
            var offset = CoordinatesConversor.AxialToCube(pattern[i]);
            var cell = grid.FindCellAt(HexUtils.CubeAdd(HexUtils.CubeRotateRight(offset, k), d));
            if (cell == null || !grid.IsBlocked(cell, out var block)) continue;
            if (block.BlockType == eBlockType.Obstacle || block.BlockingObject is not { } stack || stack.ArmyId == _unit.ArmyId) continue;
            _attackTargets.Add(stack);
        }
        return _attackTargets;
    }

    /// <summary>The first n other living enemies within range (n from buffs), in a random order.</summary>
    public IReadOnlyList<IVisualUnitGroupController> GetExtraTargets(IVisualUnitGroupController mainTarget)
    {
        _extraTargets.Clear();
        var n = _unit.AttributesSub.ExtraAttackTargets;
        if (n == 0) return _extraTargets;
        var enemies = _visualBattleSystem.GetOppositeArmy(_unit.ArmyId)?.Units;
        if (enemies == null) return _extraTargets;
        for (var i = 0; i < enemies.Count && _extraTargets.Count < n; i++)
        {
            var enemy = enemies[i];
            if (ReferenceEquals(enemy, mainTarget) || !enemy.Model.IsAlive || !IsOnAttackRange(enemy)) continue;
            _extraTargets.Add(enemy);
        }
        _random.Shuffle.Shuffle(_extraTargets);
        return _extraTargets;
    }

    public bool IsOnAttackRange(IVisualUnitGroupController enemy)
    {
        if (_unit.CellsSub.ActiveCell is not { } own || enemy.CellsSub.ActiveCell is not { } theirs) return false;
        return HexUtils.GetDistance(own.Model.CubeCoords, theirs.Model.CubeCoords) <= _unit.AttributesSub.Range;
    }

    public void OnAttackAnimationHalfway(IVisualUnitGroupController mainTarget)
    {
        if (_unit.Model.IsAlive) _unit.SkillsSub.TryActivateSkills(eCombatSkillTrigger.PreAttack, mainTarget);
    }

    /// <summary>A hit lands: the pre-hit skills, the damage formula, the next-attack buffs consumed, the damage taken, then the hit and kill skills.</summary>
    public void CalculateAndApplyAttackDamage(IVisualUnitGroupController target)
    {
        if (_unit.Model.IsDead || target.Model.IsDead) return;
        _unit.SkillsSub.TryActivateSkills(eCombatSkillTrigger.PreHit, target);
        var damage = _attackDamageCalculatorService.CalculateDamage(_unit, target);
        ClearNextAttackBuffs();
        var killed = target.DamageSub.TakeDamage(damage);
        _damagePool.Release(damage);
        _unit.SkillsSub.TryActivateSkills(eCombatSkillTrigger.OnHit, target);
        if (killed < 1) return;
        _unit.SkillsSub.TryActivateSkills(eCombatSkillTrigger.OnEnemyKilled, target);
        if (target.Model.IsDead) _unit.SkillsSub.TryActivateSkills(eCombatSkillTrigger.OnEnemyWiped, target);
    }

    public void ClearNextAttackBuffs() => _unit.BuffsSub.RemoveNextAttackBuffs();

    public void CancelAttack()
    {
        _unit.View?.CancelAttack();
        _internalCounter = CalculateTimeBetweenAttacks();
    }

    internal void GiveBack(AttackTargetViewData data) => _freeViewData.Add(data);

    /// <summary>The distance on the field's plane from this stack to another, where their views stand (0 without a view).</summary>
    internal float DistanceTo(IVisualUnitGroupController target) =>
        _unit.View is { } own && target.View is { } theirs ? BattlePlane.Distance(own.Position, theirs.Position) : 0f;

    private AttackTargetViewData Rent(bool isMainTarget, IVisualUnitGroupController target, eUnitProjectileType projectile)
    {
        AttackTargetViewData data;
        if (_freeViewData.Count > 0)
        {
            data = _freeViewData[^1];
            _freeViewData.RemoveAt(_freeViewData.Count - 1);
        }
        else
        {
            data = new AttackTargetViewData(this);
        }
        return data.Set(isMainTarget, target, projectile);
    }
}
