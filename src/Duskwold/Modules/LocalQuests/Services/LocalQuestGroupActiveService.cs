/*
 * Decides whether a quest group is on at this moment, picking the test by the group's configured
 * type. It caches no answer, so the result follows the loaded city and the server's variables from
 * one call to the next.
 */
using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Modules.LocalQuests.Services;

/// <summary>A CITY group is active while its city is the one loaded; the global, daily and weekly groups while the
/// server's variable of their kind reads exactly 1 (absent reads 0: off).</summary>
public sealed class LocalQuestGroupActiveService : ILocalQuestGroupActiveService
{
    public const string GlobalQuestsEnabled = "GLOBAL_QUESTS_ENABLED";
    public const string DailyQuestsEnabled = "DAILY_QUESTS_ENABLED";
    public const string WeeklyQuestsEnabled = "WEEKLY_QUESTS_ENABLED";

    [Inject] private ICitySystem _citySystem = null!;
    [Inject] private IGameDynamicModel _dynamicModel = null!;

    public bool IsActive(ILocalQuestGroupController group)
    {
        var staticModel = group.Model.StaticModel;
        switch (staticModel.Type)
        {
            case eQuestGroupType.CITY:
                // With no city loaded the pattern does not match, so every CITY group is off and
                // no id is compared.
                return _citySystem.CurrentLoadedCity is { } city && city.Id == staticModel.CityId;
            case eQuestGroupType.GLOBAL:
                return Enabled(GlobalQuestsEnabled);
            case eQuestGroupType.DAILY:
                return Enabled(DailyQuestsEnabled);
            case eQuestGroupType.WEEKLY:
                return Enabled(WeeklyQuestsEnabled);
            default:
                // An unhandled type is logged on each call and counts as off instead of throwing.
                FrameworkLog.Error(string.Format(CultureInfo.InvariantCulture, "Unhandled quest group type = {0}", staticModel.Type));
                return false;
        }
    }

    /// <summary>
    /// Only 1 passes: a value of 2 leaves the groups off just as 0 does.
    /// </summary>
    private bool Enabled(string variable) => _dynamicModel.GetVariableLong(variable, 0) == 1;
}
