/*
 * Hosts the real generators system for tests and plays its surroundings itself: the stock of
 * resources, the event listener, the bonuses and the repository of generators. The constructor
 * binds this one object under all four interfaces, then resolves and initializes the system. From
 * there the system's calls come back here, where they change Amounts or add lines to Events. Tests
 * steer it through the public fields and read the results from the lists.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.ResourceGenerators.Domain;
using Duskwold.Modules.ResourceGenerators.Services;

namespace Duskwold.Tests.Modules.ResourceGenerators;

/// <summary>The generators over hand-held amounts and bonuses, with every event and error line recorded.</summary>
public sealed class GeneratorWorld : IResourceGeneratorAmountService, IResourceGeneratorEventsListener, IResourceGeneratorExternalBonusesService,
    IResourceGeneratorsRepository
{
    public readonly Dictionary<string, int> Amounts = new();
    public readonly List<string> Events = [];
    public readonly List<string> Errors = [];
    /// <summary>
    /// The bonus fields start neutral, multipliers at 1 and additions at 0; the getters below
    /// return whatever a field holds when they are called.
    /// </summary>
    public float Speed = 1f;
    public float CapacityMultiplier = 1f;
    public int CapacityFlat;
    public int ExtraAmount;
    public float AmountMultiplier = 1f;

    public GeneratorWorld(params IResourceGeneratorStaticModel[] generators)
    {
        // Set before the system is resolved and initialized, since the system gets its generators
        // through this object.
        Configurations = generators;
        var log = new Log();
        // Takes each logged message without looking at its level, so an empty list means that
        // nothing was logged.
        log.MessageLogged += entry => Errors.Add(entry.Message);
        var container = new DiContainer(log: log);
        container.BindInstance(log);
        container.BindInstance<IResourceGeneratorAmountService>(this);
        container.BindInstance<IResourceGeneratorEventsListener>(this);
        container.BindInstance<IResourceGeneratorExternalBonusesService>(this);
        container.BindInstance<IResourceGeneratorsRepository>(this);
        container.Bind<IResourceGeneratorsSystem>().To<ResourceGeneratorsSystem>().AsSingle();
        System = container.Resolve<IResourceGeneratorsSystem>();
        System.Initialize();
    }

    public IResourceGeneratorsSystem System { get; }

    public IEnumerable<IResourceGeneratorStaticModel> Configurations { get; }

    /// <summary>
    /// An unknown id is not checked here and shows up as a null reference at the caller's first
    /// use.
    /// </summary>
    public IResourceGeneratorController Generator(string id) => System.GetResourceGenerator(id)!;

    /// <summary>
    /// The cast reaches the remaining time on the concrete model and throws if the controller holds
    /// another type.
    /// </summary>
    public float Remaining(string id) => ((ResourceGeneratorModel)Generator(id).Model).RemainingTime;

    public int GetAmount(string resource) => Amounts.GetValueOrDefault(resource);

    public void AddAmount(string resource, int amount)
    {
        // A resource not yet in the stock counts as 0. Writing to Amounts directly sets a stock
        // without leaving an "add" line in Events.
        Amounts[resource] = GetAmount(resource) + amount;
        Events.Add($"add {resource} {amount}");
    }

    public void OnResourceGenerated(string resource, int amount) => Events.Add($"generated {resource} {amount}");

    public void OnGeneratorWorkingChanged(string resource, bool isGenerating) => Events.Add($"working {resource} {isGenerating}");

    public float GetMaxAmountMultiplier(string resource) => CapacityMultiplier;

    public int GetMaxAmountFlatBonus(string resource) => CapacityFlat;

    public int GetProducedExtraAmount(string resource) => ExtraAmount;

    public float GetProducedAmountMultiplier(string resource) => AmountMultiplier;

    public float GetSpeedMultiplier(string resource) => Speed;
}
