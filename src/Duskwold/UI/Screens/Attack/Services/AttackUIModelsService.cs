/*
 * Turns the current raid into what its screens draw, and works out the refill offered when taps
 * run out. The raid screen asks for its model first, the finished popup for the refill, and the
 * summary for the multiplied loot. Nothing is kept between calls, so each answer reflects the
 * raid, buildings and booster at that moment. Without a raid the first two models are null, but
 * the refill model is still returned with a total of 0.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Modules.Attack.Domain;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.VideoRewardsBooster.Domain;
using Duskwold.UI.Screens.Currency.Services;

namespace Duskwold.UI.Screens.Attack.Services;

/// <summary>The raid screens' models, each made new over the raid under way.</summary>
public sealed class AttackUIModelsService
{
    [Inject] private IAttackSystem _attack = null!;
    [Inject] private IBuildingsSystem _buildings = null!;
    [Inject] private ICurrencyService _currencies = null!;
    [Inject] private ICurrencyUIModelsService _icons = null!;
    [Inject] private IPrettifierService _prettifier = null!;
    [Inject] private IVideoRewardsBoosterService _booster = null!;

    public IAttackUIModel? GetAttackModel()
    {
        if (_attack.Model is not { } raid) return null;
        var ids = new HashSet<string>(StringComparer.Ordinal);
        // A building still under construction passes through its running job, so its resource has
        // a slot before it first produces.
        foreach (var building in _buildings.FindAll<IOutputBuildingController>(b => b.Model.IsBuilt || b.LevelUpSubController.IsJobInProgress))
        {
            ids.Add(building.GetOutputResourceId());
            foreach (var secondary in building.GetSecondaryOutputResourceIds()) ids.Add(secondary);
        }
        // Loot the city does not produce needs a slot too, since landing loot is only added to
        // slots that already exist. The set drops ids that buildings and rewards share.
        foreach (var (id, _) in raid.Rewards) ids.Add(id);
        var available = ids.OrderBy(_currencies.GetCurrencyIndex).Select(id => new KeyValuePair<string, double>(id, 0)).ToList();
        return new AttackUIModel(raid, _icons.GetCurrencyIcon(raid.TreasureCurrency, true, true), available);
    }

    public AttackSummaryUIModel? GetAttackSummaryModel()
    {
        if (_attack.Model is not { } raid) return null;
        // The raid's own rewards stay unmultiplied; only this copy is scaled, so 120 looted at a
        // multiplier of 3 is listed as 360.
        var multiplied = raid.Rewards.OrderBy(r => _currencies.GetCurrencyIndex(r.Key))
            .Select(r => new KeyValuePair<string, double>(r.Key, r.Value * raid.LootMultiplier)).ToList();
        return new AttackSummaryUIModel(raid.HasFoundTreasure, raid.TreasureCurrency, raid.TreasureAmount, "x" + _prettifier.ToShortNumber(raid.TreasureAmount, 2),
            multiplied, _icons.GetCurrencyIcon(raid.TreasureCurrency, true, true));
    }

    /// <summary>The refill gives floor(the booster's multiplier × the raid's taps), 1 × while the booster is off.</summary>
    public AttackFinishedUIModel GetAttackFinishedModel()
    {
        var multiplier = _booster.IsAvailable ? _booster.CurrentMultiplier : 1f;
        var total = _attack.Model?.TotalAttacks ?? 0;
        // Fractions of a tap are dropped: 1.5 × 5 taps gives 7, not 8.
        return new AttackFinishedUIModel(multiplier, (int)MathF.Floor(multiplier * total));
    }
}
