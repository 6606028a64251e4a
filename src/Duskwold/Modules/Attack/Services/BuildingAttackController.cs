/*
 * Ties one building's model to its view and its pooled marker and health bar. SetInitialState and
 * TakeDamage change the model first, and the visuals are then drawn from it. The marker and bar
 * are taken from their pools when a standing building is first shown, and go back when it falls or
 * on Dispose.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Attack.Domain;

namespace Duskwold.Modules.Attack.Services;

/// <summary>
/// One village building during a raid: its view shows its tier or its ruins, and while it stands a marker and a
/// health bar from their pools stand over it; a tap flashes it, damages it and answers what it loots.
/// </summary>
public sealed class BuildingAttackController(BuildingAttackModel model) : IBuildingAttackController
{
    [Inject] private IAttackIndicatorViewsPool _indicators = null!;
    [Inject] private IBuildingAttackHealthBarsPool _healthBars = null!;
    [Inject] private IBuildingsAttackViewService _views = null!;
    [Inject] private IBuildingsAttackSimulateProductionService _production = null!;
    [Inject] private IAttackExternalBonusesService _bonuses = null!;
    [Inject] private IAttackDataService _data = null!;

    /// <summary>
    /// Null while none is held, which is what lets UpdateView take one from the pool; the health
    /// bar follows the same rule.
    /// </summary>
    private IAttackIndicatorView? _indicator;
    private IBuildingAttackHealthBar? _healthBar;

    public IBuildingAttackModel Model => model;

    public void SetInitialState(float health, int tierIndex)
    {
        model.SetInitialState(health, tierIndex);
        UpdateView();
    }

    public KeyValuePair<string, double> TakeDamage(float damage)
    {
        _views.FlashView(model.Id);
        model.TakeDamage(damage);
        // Must follow the damage: the last-hit bonus is decided by the health that remains.
        var loot = GetRandomRewards();
        if (model.IsDestroyed) UpdateView();
        else _healthBar?.Refresh(model.Health, model.MaxHealth);
        return loot;
    }

    public void Dispose()
    {
        _views.DisposeView(model.Id);
        // Returned directly, without the Hide step used when a building falls.
        _indicators.Despawn(_indicator);
        _healthBars.Despawn(_healthBar);
        _indicator = null;
        _healthBar = null;
    }

    private KeyValuePair<string, double> GetRandomRewards()
    {
        // Bonuses add up: a loot bonus of 0.2 and a last-hit bonus of 0.5 give 1.7, which scales
        // the production minutes.
        var factor = 1 + _bonuses.GetLootBonus();
        if (model.Health <= 0) factor += _data.LastHitBonus;
        return _production.GetSimulatedProduction(model.Id, _data.ProductionMinutes * factor);
    }

    private void UpdateView()
    {
        // Tiers count from 0 and visual levels from 1, so tier 0 shows level 1.
        _views.UpdateView(model.Id, model.TierIndex + 1, model.VisualSuffix);
        if (model.IsDestroyed)
        {
            HideIndicator();
            HideHealthBar();
            return;
        }
        // One already held is kept, so a repeated set-up takes no second one; if the pool gives
        // none, the building simply goes without.
        if (_indicator == null && _indicators.Spawn() is { } indicator)
        {
            _indicator = indicator;
            indicator.SetData(model.Id);
            indicator.Show();
        }
        if (_healthBar == null && _healthBars.Spawn() is { } bar)
        {
            _healthBar = bar;
            bar.SetData(model.Id);
            bar.Show();
        }
        _healthBar?.Refresh(model.Health, model.MaxHealth);
    }

    private void HideIndicator()
    {
        if (_indicator is not { } indicator) return;
        // Cleared before Hide, which receives the return to the pool as a callback, so a Dispose
        // in the meantime does not return the same marker again.
        _indicator = null;
        indicator.Hide(_indicators.Despawn);
    }

    private void HideHealthBar()
    {
        if (_healthBar is not { } bar) return;
        _healthBar = null;
        bar.Hide(_healthBars.Despawn);
    }
}
