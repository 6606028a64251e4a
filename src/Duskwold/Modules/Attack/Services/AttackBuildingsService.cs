using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Attack.Domain;
using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.Modules.Attack.Services;

/// <summary>
/// A producer or converter stands in the neighbour village only when the player's city already makes one of its
/// outputs (so every tap loots something the player knows); every other building may stand.
/// </summary>
public sealed class AttackBuildingsService : IAttackBuildingsService
{
    [Inject] private IBuildingsSystem _buildings = null!;
    [Inject] private Log _log = null!;

    public bool IsBuildingAvailableForPlayer(string id)
    {
        if (_buildings.FindStaticModel(id) is not { } model)
        {
            _log.Error("#ATTACK# Building " + id + " doesn't exists to check if available for player");
            return false;
        }
        if (model is not OutputBuildingStaticModel output) return true;
        return IsProduced(_buildings, output.OutputResource.ResourceType) || output.SecondaryOutputs.Any(s => IsProduced(_buildings, s.ResourceType));
    }

    public bool GetProgressionTier(string id, float progress, out int tierIndex)
    {
        tierIndex = 0;
        return _buildings.FindStaticModel(id) is { } model && model.GetTierByProgress(progress, out tierIndex);
    }

    /// <summary>A built building of the player's city gives that resource.</summary>
    public static bool IsProduced(IBuildingsSystem buildings, string resource) =>
        buildings.GetBuildingsThatProduceResource(resource).Any(b => b.Model.IsBuilt);
}
