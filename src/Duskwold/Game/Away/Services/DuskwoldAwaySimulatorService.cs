/*
 * Turns the lengths of an absence into one result: what the buildings made, which raids struck,
 * and which units and products were gained. SimulateGame drives it all: it counts units and
 * products, previews production, applies the absence to the live game, rolls raids on the
 * previewed amounts, then counts again. Production comes from the preview's own figures, but units
 * and products are known only as the difference between the two counts, so the first count has to
 * come before the apply step. The class keeps no state between calls, yet each call advances the
 * game, so a second one for the same absence would apply its time again.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Game.Away.Domain;
using Duskwold.Game.GameplayFeatures.Domain;
using Duskwold.Game.TimeSimulation.Domain;

namespace Duskwold.Game.Away.Services;

/// <summary>
/// Previews the buildings' production over the city's limited time (the multipliers as saved), then applies every
/// timed system over the real spans without crediting that production (the welcome-back screen credits it), then
/// rolls the raids over the time beyond the limit. Only what was produced in the absence, net of consumption, can
/// be stolen.
/// </summary>
public sealed class DuskwoldAwaySimulatorService : IAwaySimulatorService
{
    [Inject] private ITimeSimulationSystem _simulation = null!;
    [Inject] private IGlobalsSystem _globals = null!;
    [Inject] private IAwayRaidersService _raiders = null!;
    [Inject] private IAwayAttackReportMail _mail = null!;
    [Inject] private IGameplayFeaturesSystem _features = null!;
    [Inject] private IAwayStockService _stock = null!;
    [Inject] private IBuildingsSystem _buildings = null!;
    [Inject] private ICurrencyService _currencies = null!;
    [Inject] private IRandom _random = null!;

    public IAwaySimulationResult SimulateGame(IAwaySimulationParameters parameters)
    {
        var unitsBefore = _stock.CountUnits();
        // The list is fixed once so that both product counts go over the same workshops.
        var workshops = _buildings.FindAll<IWorkshopBuildingController>().ToList();
        var productsBefore = CountProducts(workshops);
        // The factor multiplies the caller's bonus by the configured one: 1.5 with a global of 0.5
        // produces at 0.75, and a missing global leaves 1.5.
        var preview = _simulation.SimulateSystems(new SystemsSimulationParameters
        {
            SimulationTime = parameters.CityLimitedSeconds,
            SimulateResourceGenerators = false,
            SimulateBuildingsProduction = true,
            BuildingsProductionFactor = parameters.ProductionMultiplier * _globals.GetFloat(AwayGlobals.OFFLINE_PRODUCTION_FACTOR, 1f),
        });
        _simulation.SimulateAndApplySystems(new SystemsSimulateAndApplyParameters
        {
            SimulationSeconds = parameters.RealSeconds,
            CityRealSeconds = parameters.CityRealSeconds,
            CityLimitedSeconds = parameters.CityLimitedSeconds,
            SimulateBuildingsProduction = false,
        });
        // A preview without a production result becomes empty tables, which also leaves raiders
        // nothing to take.
        var production = new AwayProductionSimulationResult(
            preview.ProductionResult?.ResourcesGenerated ?? new Dictionary<string, double>(),
            preview.ProductionResult?.ResourcesConsumed ?? new Dictionary<string, double>());
        // The limited time can exceed the real one, since a short absence is raised to a minimum:
        // 30 s real against 60 s limited gives 0 here, not -30.
        var attacks = SimulateReceivedAttacks(Math.Max(0, parameters.CityRealSeconds - parameters.CityLimitedSeconds), production);
        return new AwaySimulationResult(
            production,
            attacks,
            Gains(unitsBefore, _stock.CountUnits()),
            Gains(productsBefore, CountProducts(workshops)),
            parameters.CityLimitedSeconds,
            parameters.CityRealSeconds);
    }

    private AttacksSimulationResult SimulateReceivedAttacks(int secondsWithoutShield, AwayProductionSimulationResult production)
    {
        var attacks = new List<AttackSimulationResult>();
        if (!_features.IsAttackFeatureUnlocked()) return new AttacksSimulationResult(attacks);
        // A pool of its own, drained by the raids in turn; the production in the result stays
        // whole and the losses are listed with the attacks.
        var stealable = new OrderedDictionary<string, double>();
        foreach (var (resource, amount) in production.ResourcesGenerated)
        {
            // With 100 made and 30 consumed, 70 can be stolen; a resource used up as fast as it
            // was made is left out.
            var left = amount - production.ResourcesConsumed.GetValueOrDefault(resource);
            if (left > 0) stealable[resource] = left;
        }
        var minGap = _globals.GetInt(AwayGlobals.MIN_RECEIVE_ATTACK_TIME, 0);
        var maxGap = _globals.GetInt(AwayGlobals.MAX_RECEIVE_ATTACK_TIME, 0);
        var maxCount = _globals.GetInt(AwayGlobals.MAX_RECEIVE_ATTACK_COUNT, 0);
        var taps = _globals.GetInt(AwayGlobals.MAX_RECEIVE_ATTACKER_TAPS, 3);
        // a raid that cannot take anything is never recorded; without this a gap of 0 would roll for ever
        if (taps <= 0) return new AttacksSimulationResult(attacks);
        // The seconds left after each gap are also the raid's age, so raids come oldest first:
        // 1000 s with gaps of 400 gives raids 600 s and 200 s ago, and the third gap passes now
        // and ends the loop. The count's default of 0 means no raids.
        while (secondsWithoutShield > 0 && attacks.Count < maxCount && stealable.Count > 0)
        {
            secondsWithoutShield -= _random.Range(minGap, maxGap + 1);
            if (secondsWithoutShield < 0) break;
            if (TrySimulateAttack(secondsWithoutShield, stealable, taps) is { } attack) attacks.Add(attack);
        }
        return new AttacksSimulationResult(attacks);
    }

    /// <summary>
    /// Each tap hits one random resource and lowers the shared pool, so later taps and raids take a
    /// share of what remains. Null means that no tap was made.
    /// </summary>
    private AttackSimulationResult? TrySimulateAttack(int timeSinceAttack, OrderedDictionary<string, double> stealable, int taps)
    {
        var minFraction = _globals.GetFloat(AwayGlobals.MIN_RECEIVE_ATTACK_STOLEN_PERC, 0f);
        var maxFraction = _globals.GetFloat(AwayGlobals.MAX_RECEIVE_ATTACK_STOLEN_PERC, 0f);
        var stolen = new OrderedDictionary<string, double>();
        for (var tap = 0; tap < taps && stealable.Count > 0; tap++)
        {
            var index = _random.Range(0, stealable.Count);
            var (resource, amount) = stealable.GetAt(index);
            // Rounded up to whole units: a fraction of 0.25 takes 18 of 70 and leaves 52, and a
            // second such tap takes 13, for 31 stolen in all.
            var taken = Math.Ceiling(amount * _random.Range(minFraction, maxFraction));
            // An emptied resource leaves the pool, so the next index drawn always points at
            // something left to take.
            if (amount - taken <= 0) stealable.RemoveAt(index);
            else stealable[resource] = amount - taken;
            stolen[resource] = stolen.GetValueOrDefault(resource) + taken;
        }
        if (stolen.Count == 0) return null;
        var attacker = new AttackerData(_raiders.GetRandomNick(), _raiders.GetRandomAvatar());
        _mail.AddAttackReportMail(attacker.Nick, attacker.Avatar, stolen, timeSinceAttack);
        return new AttackSimulationResult(attacker, stolen);
    }

    /// <summary>
    /// The amount held of every product a built workshop has unlocked. A product two workshops make is counted once:
    /// counted per workshop, its gain would be reported twice.
    /// </summary>
    private OrderedDictionary<string, double> CountProducts(IEnumerable<IWorkshopBuildingController> workshops)
    {
        var products = new OrderedDictionary<string, double>();
        // Built and unlocked are tested afresh at each count, so the second one reflects the state
        // after the time was applied.
        foreach (var workshop in workshops.Where(w => w.Model.IsBuilt))
        {
            foreach (var recipe in workshop.WorkshopModel.WorkshopStaticModel.Recipes)
            {
                if (workshop.IsRecipeUnlocked(recipe.OutputItemId))
                    products[recipe.OutputItemId] = _currencies.Get(recipe.OutputItemId);
            }
        }
        return products;
    }

    /// <summary>
    /// Keeps increases only: 5 before and 8 after gives 3, while 8 before and 5 after gives no
    /// entry. An id absent before counts from 0.
    /// </summary>
    private static IReadOnlyDictionary<string, double> Gains(IReadOnlyDictionary<string, double> before, IReadOnlyDictionary<string, double> after)
    {
        var gains = new OrderedDictionary<string, double>();
        foreach (var (id, amount) in after)
        {
            var gained = amount - before.GetValueOrDefault(id);
            if (gained > 0) gains[id] = gained;
        }
        return gains;
    }
}
