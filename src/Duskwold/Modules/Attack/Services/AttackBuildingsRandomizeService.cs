using System.Globalization;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Modules.Attack.Domain;

namespace Duskwold.Modules.Attack.Services;

/// <summary>
/// Dresses the neighbour village in a random order: a building the player cannot use yet lies in ruins; the first
/// usable ones up to the guaranteed count stand; any other falls to ruins by chance. A standing building takes the
/// highest tier the neighbour's progress reaches, with health for that tier; one whose first tier is out of reach is
/// a ruin too.
/// </summary>
public sealed class AttackBuildingsRandomizeService : IAttackBuildingsRandomizeService
{
    [Inject] private IAttackBuildingsService _buildings = null!;
    [Inject] private IAttackDataService _data = null!;
    [Inject] private IRandom _random = null!;
    [Inject] private Log _log = null!;

    public void RandomizeBuildings(IEnumerable<IBuildingAttackController> buildings, float cityProgress)
    {
        var order = buildings.ToList();
        _random.Shuffle(order);
        var kept = 0;
        foreach (var building in order)
        {
            var id = building.Model.Id;
            bool ruin;
            if (!_buildings.IsBuildingAvailableForPlayer(id)) ruin = true;
            else if (kept < _data.MinBuildingsAttackables)
            {
                ruin = false;
                kept++;
            }
            else ruin = _random.Value <= _data.BuildingDestroyedProb;
            var tierIndex = 0;
            var reached = !ruin && _buildings.GetProgressionTier(id, cityProgress, out tierIndex);
            _log.Info(string.Format(CultureInfo.InvariantCulture, "#NEIGHBORS# Building {0} progress {1} tier index {2}", id, cityProgress, tierIndex));
            if (reached) building.SetInitialState(_data.BuildingHealth + _data.BuildingTierHealth * (tierIndex + 1), tierIndex);
            else building.SetInitialState(0, 0);
        }
    }
}
