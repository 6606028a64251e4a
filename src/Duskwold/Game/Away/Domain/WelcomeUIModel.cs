namespace Duskwold.Game.Away.Domain;

/// <summary>What the welcome-back screen shows of one absence.</summary>
public sealed class WelcomeUIModel(IAwaySimulationResult result, Func<string, double> currentAmount, Func<int> timeLimit, bool isEventCity)
{
    public IAwaySimulationResult Result { get; } = result;

    /// <summary>One row per produced resource in production order, then one per resource only consumed; rebuilt on
    /// every enumeration so a loss row reads the stock of that moment.</summary>
    public IEnumerable<WelcomeResourceUIModel> ResourcesChanges
    {
        get
        {
            var production = Result.AwayProductionSimulationResult;
            foreach (var (resource, produced) in production.ResourcesGenerated)
            {
                var stolen = Result.AttacksSimulationResult.Attacks.Sum(a => a.ResourcesStolen.GetValueOrDefault(resource));
                yield return new WelcomeResourceUIModel(resource, produced, production.ResourcesConsumed.GetValueOrDefault(resource), stolen, currentAmount(resource));
            }
            foreach (var (resource, consumed) in production.ResourcesConsumed)
            {
                if (!production.ResourcesGenerated.ContainsKey(resource))
                    yield return new WelcomeResourceUIModel(resource, 0, consumed, 0, currentAmount(resource));
            }
        }
    }

    public IReadOnlyDictionary<string, double> ProductsChanges => Result.ProductsDelta;

    public IReadOnlyDictionary<string, double> UnitsChanges => Result.UnitsDelta;

    /// <summary>The distinct raiders in the order of their first raid.</summary>
    public IReadOnlyList<AttackerData> Attackers { get; } = result.AttacksSimulationResult.Attacks.Select(a => a.Attacker).Distinct().ToList();

    public bool WasAttacked => Result.AttacksSimulationResult.Attacks.Count > 0;

    public int RealTimeAway => Result.RealTimeElapsed;

    /// <summary>Read live, so a storage box bought while the screen is open shows at once.</summary>
    public int TimeLimit => timeLimit();

    /// <summary>The absence ran past the storage limit.</summary>
    public bool IsLimited => TimeLimit < RealTimeAway;

    public bool IsEventCity { get; } = isEventCity;
}
