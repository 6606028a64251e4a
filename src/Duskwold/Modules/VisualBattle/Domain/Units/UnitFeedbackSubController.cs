/*
 * Shows on screen what has happened to a stack: damage and heal numbers, cast icons, and the
 * effects of statuses and buffs. It leaves the stack's model alone; the damage, heal and status
 * controllers settle the model first and then call the matching Show method. That method spawns an
 * effect from one of two pool services, and numbers and cast icons are placed here around the
 * view's effects point. A stack without a view shows nothing.
 */
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain.Buffs;
using Duskwold.Modules.VisualBattle.Domain.Damages;
using Duskwold.Modules.VisualBattle.Domain.Skills;
using Duskwold.Modules.VisualBattle.Domain.Views;

namespace Duskwold.Modules.VisualBattle.Domain.Units;

/// <summary>The floating numbers and effects that go with a stack's damage, healing, skill casts, statuses and buffs.</summary>
public sealed class UnitFeedbackSubController(VisualUnitGroupController unit) : UnitBaseSubController(unit)
{
    public const string HEAL_EFFECT = "BattleEffect_Heal";
    public const string SKILL_CAST_ICON_EFFECT = "BattleEffect_SkillCastIcon";

    [Inject] private IVisualBattleEffectsViewPoolService _effectViewPoolService = null!;
    [Inject] private IVisualUnitGroupViewPoolService _effectUnitViewPoolService = null!;
    [Inject] private IBattleSkillDataService _skillDataService = null!;
    [Inject] private BattleViewsRandom _random = null!;
    [Inject] private Log _log = null!;

    public IUnitFeedbackView? View => _unit.View;

    /// <summary>The icons of the stack's announced skills are found as it is placed: the first look-up of an icon
    /// reads it from the sprite catalogue, which would otherwise land in the frame of the skill's first cast.</summary>
    public override void Initialize()
    {
        var skills = _unit.Model.Template.Skills;
        for (var i = 0; i < skills.Count; i++)
            if (skills[i].ShowSkillCast) _skillDataService.GetSkillIcon(skills[i].Id);
    }

    /// <summary>The effects point moved by a random (x, y) within ± the effect offset, at depth 0.</summary>
    public Vector3 CalculatePositionForDamageNumber()
    {
        if (View is not { } view) return Vector3.Zero;
        var point = view.EffectsPoint;
        var offset = view.EffectsPointOffset;
        // With an effects point of (3, 5) and an offset of (0.5, 0.2), the number lands between
        // 2.5 and 3.5 across and 4.8 and 5.2 up, so numbers in quick succession do not cover each
        // other exactly.
        var a = _random.Stream.Range(-offset.X, offset.X);
        var b = _random.Stream.Range(-offset.Y, offset.Y);
        return new Vector3(point.X + a, point.Y + b, 0f);
    }

    public Vector3 CalculatePositionForHealNumber() => CalculatePositionForDamageNumber();

    public Vector3 CalculatePositionForSkillCastIcon() =>
        View is { } view ? new Vector3(view.EffectsPoint.X, view.EffectsPoint.Y, 0f) : Vector3.Zero;

    public void ShowDamageFeedback(DamageInfo damage)
    {
        if (View is not { } view) return;
        // Plays even when invulnerability has reduced every amount in the packet to 0, since the
        // damage controller calls this for each packet it processes.
        view.PlayDamagedAnimation();
        // If the pool gives nothing, the null-conditional call skips its argument too, and no
        // random offset is drawn.
        _effectViewPoolService.SpawnDamageInfo(damage)?.Show(CalculatePositionForDamageNumber());
    }

    public void ShowHealFeedback(double healAmount)
    {
        if (View is not { } view) return;
        _effectViewPoolService.SpawnHealInfo(healAmount)?.Show(CalculatePositionForHealNumber());
        _effectViewPoolService.SpawnGenericFx(HEAL_EFFECT)?.Show(view.EffectsPoint);
    }

    public void ShowSkillCast(IBattleUnitSkillController skill)
    {
        if (!skill.Model.Template.ShowSkillCast || View == null) return;
        var effect = _effectViewPoolService.SpawnGenericFx(SKILL_CAST_ICON_EFFECT);
        // A null effect fails this test as well, so a failed spawn is logged in the same way as an
        // effect of the wrong kind.
        if (effect is not ISkillCastIconEffectView icon)
        {
            _log.Error("#VisualBattleSimulation# the effect " + SKILL_CAST_ICON_EFFECT + " is not a skill cast icon effect");
            effect?.Discard();
            return;
        }
        icon.SetData(_skillDataService.GetSkillIcon(skill.Model.Template.Id));
        icon.Show(CalculatePositionForSkillCastIcon());
    }

    /// <summary>
    /// Also called when a status already held is renewed, so the effect plays again although no
    /// second icon is added.
    /// </summary>
    public void ShowStatusEffectObtained(eStatusEffectType type)
    {
        if (_unit.View is { } view) _effectUnitViewPoolService.SpawnStatusEffectFX(type, view, true);
    }

    public void ShowStatusEffectLost(eStatusEffectType type)
    {
        if (_unit.View is { } view) _effectUnitViewPoolService.SpawnStatusEffectFX(type, view, false);
    }

    public void ShowBuff(Buff buff)
    {
        if (buff.ShowFeedback && _unit.View is { } view) _effectUnitViewPoolService.SpawnBuffFX(buff, view);
    }
}
