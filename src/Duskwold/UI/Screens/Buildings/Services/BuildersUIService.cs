using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Modules.Builders.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Modules.TimeToGems.Domain;
using Duskwold.Server.Save;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>
/// Finishing a build for gems: the price is the time left, when pressed and again at payment. One finish per build
/// runs at a time, so a second press while the gem confirmation is open pays nothing, and gems never pay for a build
/// that already ended.
/// </summary>
public sealed class BuildersUIService : IBuildersUIService
{
    public const string GemsSpentStatistic = "gems_spent_buildings";
    public const string BuildingsItemType = "Buildings";
    public const string CastleItemType = "Castle";

    [Inject] private IBuildersService _builders = null!;
    [Inject] private IBuildingsSystem _buildings = null!;
    [Inject] private IPurchaseService _purchases = null!;
    [Inject] private ITimeToGemsService _gems = null!;
    [Inject(Optional = true)] private ICastleSystem? _castle = null;
    [Inject(Optional = true)] private IStatisticsService? _statistics = null;
    [Inject(Optional = true)] private ISaveService? _save = null;

    private readonly HashSet<string> _paying = new();

    public bool HasAnyBuildJobAvailable => _builders.HasAnyBuildJobAvailable;

    public void AccelerateTimedLevelUp(string id)
    {
        if (_buildings.TryFind(id, out var building) && building != null)
        {
            var levelUp = building.LevelUpSubController;
            if (levelUp.IsJobInProgress)
            {
                Spend(id, BuildingsItemType, () => levelUp.IsJobInProgress ? levelUp.RemainingTime : 0f, levelUp.TryFinalizeTimedLevelUp);
            }

            return;
        }

        if (_castle != null && _castle.TryFind(id, out var room) && room.LevelUpSubController.IsJobInProgress)
        {
            var levelUp = room.LevelUpSubController;
            Spend(id, CastleItemType, () => levelUp.IsJobInProgress ? levelUp.RemainingTime : 0f, levelUp.TryFinalizeTimedLevelUp);
        }
    }

    /// <summary>
    /// Pays the finish and finishes. The time left is priced when pressed and again at payment, so a build that goes on
    /// while the player confirms costs what is left of it, and one that ends meanwhile costs nothing; one that ends
    /// while the server takes the gems has them given back.
    /// </summary>
    private void Spend(string id, string itemType, Func<float> remaining, Func<bool> finalize)
    {
        if (!_paying.Add(id))
        {
            return;
        }

        _purchases.TrySpendGems(() => remaining() > 0 ? _gems.GetGemsCost(remaining()) : 0, itemType, id, spent =>
        {
            _paying.Remove(id);
            if (spent <= 0)
            {
                return;
            }

            if (!finalize())
            {
                _purchases.RefundGems(spent, itemType, id);
                return;
            }

            _statistics?.AddInt(GemsSpentStatistic, spent, eStatisticType.City);
            _save?.Save();
        });
    }
}
