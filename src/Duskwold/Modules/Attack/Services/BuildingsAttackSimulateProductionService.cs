using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Modules.Attack.Domain;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Currencies.Domain;

namespace Duskwold.Modules.Attack.Services;

/// <summary>
/// The loot of one tap: a resource the building makes (its output, a converter's inputs, its secondary outputs, in
/// random order) that the player's city also makes, else any primary resource the city makes, and of it
/// max(1, floor(the city's production a minute × the factor)). Loot never fails: with nothing produced, 10 wood.
/// </summary>
public sealed class BuildingsAttackSimulateProductionService : IBuildingsAttackSimulateProductionService
{
    public const string FallbackResource = "wood";
    public const double FallbackAmount = 10;

    [Inject] private IBuildingsSystem _buildings = null!;
    [Inject] private IBuildingResourcesUseCases _resources = null!;
    [Inject] private IResourcesRepository _repository = null!;
    [Inject] private IRandom _random = null!;
    [Inject] private Log _log = null!;

    public KeyValuePair<string, double> GetSimulatedProduction(string id, float productionFactor)
    {
        if (_buildings.FindStaticModel(id) is not { } model)
        {
            _log.Info("#ATTACK# Building " + id + " doesn't exists");
            return new(FallbackResource, FallbackAmount);
        }
        if (model is OutputBuildingStaticModel output)
        {
            var candidates = new List<string> { output.OutputResource.ResourceType };
            if (output is ConverterStaticModel converter) candidates.AddRange(converter.InputResources.Select(i => i.ResourceType));
            candidates.AddRange(output.SecondaryOutputs.Select(s => s.ResourceType));
            if (FirstProduced(candidates) is { } resource) return Loot(resource, productionFactor);
            _log.Error("#ATTACK# Not possible to find a valid producing resource for building " + id);
        }
        else
        {
            // a house or a decoration is an ordinary raid target, struck at many taps: its loot comes from the primary
            // resources below, which is no fault to warn of
            _log.Info("#ATTACK# Building " + id + " is neither converter nor producer");
        }
        if (FirstProduced([.. _repository.PrimaryResourceTypes]) is { } primary) return Loot(primary, productionFactor);
        _log.Error("#ATTACK# Not Built any producers or converters");
        return new(FallbackResource, FallbackAmount);
    }

    private string? FirstProduced(List<string> candidates)
    {
        _random.Shuffle(candidates);
        return candidates.FirstOrDefault(r => AttackBuildingsService.IsProduced(_buildings, r));
    }

    private KeyValuePair<string, double> Loot(string resource, float factor) =>
        new(resource, Math.Max(1, Math.Floor(_resources.GetProductionPerMinute(new ProductionPerSecondParams(resource, true)) * factor)));
}
