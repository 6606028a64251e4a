namespace Duskwold.Modules.VisualBattle.Domain.Units;

/// <summary>
/// The view's speed factors, read live: the battle speed, and the stack's movement and attack speed against its
/// template's (buffs, slows and hastes show as faster or slower animations; a stunned stack stands still).
/// </summary>
public sealed class UnitSpeedModifiersSubController(VisualUnitGroupController unit) : UnitBaseSubController(unit), IUnitSpeedModifiersProvider
{
    public float BattleSpeed => _visualBattleSystem.Timescale;

    public float MoveSpeedModifier => Ratio(_unit.AttributesSub.MoveSpeed, _unit.Model.Template.Attributes.Movement);

    public float AttackSpeedModifier => Ratio(_unit.AttributesSub.AtkSpeed, _unit.Model.Template.Attributes.AtkSpeed);

    public float ProjectileSpeedModifier => 1f;

    // A template speed of 0 is a configuration error the template factory has logged; the animations then keep their pace.
    private static float Ratio(float current, float template) => template == 0f ? 1f : current / template;
}
