namespace Duskwold.Modules.VisualBattle.Domain.Units;

/// <summary>Heals a living stack (its healing factor applied, never past its maximum) or sets its health to a share of it.</summary>
public sealed class UnitHealSubController(VisualUnitGroupController unit) : UnitBaseSubController(unit)
{
    public void Heal(long amount)
    {
        var model = _unit.ModelInternal;
        if (model.IsDead) return;
        var heal = Math.Min(model.MaxHp - model.CurrentHp, (long)MathF.Floor(_unit.AttributesSub.HealingFactor * amount));
        if (heal <= 0) return;
        model.Heal(heal);
        _unit.View?.SetUnitsAmount(model.CurrentAmount, 0, model.CurrentHp, model.MaxHp);
        _unit.Feedback.ShowHealFeedback(heal);
    }

    /// <summary>Sets the health to a share (clamped to 0..1) of the maximum; no feedback, and a dead stack too.</summary>
    public void SetHealthPercentage(double healthPercentage)
    {
        var model = _unit.ModelInternal;
        model.SetCurrentHp((long)Math.Floor(Math.Clamp(healthPercentage, 0, 1) * model.MaxHp));
        _unit.View?.SetUnitsAmount(model.CurrentAmount, 0, model.CurrentHp, model.MaxHp);
    }
}
