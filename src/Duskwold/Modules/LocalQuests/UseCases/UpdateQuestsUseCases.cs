using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Framework.Time;
using Duskwold.Server.Model;

namespace Duskwold.Modules.LocalQuests.UseCases;

/// <summary>
/// The statistics entry of the quests: every module writes the statistics quests measure through it, and the game
/// system's start of play refreshes the groups and counts the day's first session. The day is counted once per
/// server day, however many times the game scene is entered on it (each travel enters it again): the login's flag
/// alone would count every journey of the day as a day.
/// </summary>
public sealed class UpdateQuestsUseCases : IUpdateQuestsGameService, IUpdateQuestsUseCases
{
    /// <summary>The server day (days since 1970, UTC) the login's day was last counted on, kept with the statistics.</summary>
    public const string LastCountedDayId = "DAYS_COUNT_LAST_DAY";

    [Inject] private UserModel _userModel = null!;
    [Inject] private IQuestStatistics _statisticsService = null!;
    [Inject] private IServerTimeSource _serverTime = null!;
    [Inject] private DiContainer _container = null!;

    private ILocalQuestsSystem? _localQuestsSystem;

    // Every module writes through this entry, and the quests read the cities, the villages and the screens: the
    // system is looked up when first refreshed, so no module's construction waits on the quests'.
    private ILocalQuestsSystem LocalQuestsSystem => _localQuestsSystem ??= _container.Resolve<ILocalQuestsSystem>();

    public void SetQuestStatisticIntValue(string statisticId, int value, eStatisticType statisticType, bool doRefresh)
    {
        _statisticsService.SetInt(statisticId, value, statisticType);
        RefreshIf(doRefresh);
    }

    public void SetQuestStatisticDoubleValue(string statisticId, double value, eStatisticType statisticType, bool doRefresh)
    {
        _statisticsService.SetDouble(statisticId, value, statisticType);
        RefreshIf(doRefresh);
    }

    public void AddQuestStatisticIntValue(string statisticId, int amount, eStatisticType statisticType, bool doRefresh)
    {
        _statisticsService.AddInt(statisticId, amount, statisticType);
        RefreshIf(doRefresh);
    }

    public void AddQuestStatisticDoubleValue(string statisticId, double amount, eStatisticType statisticType, bool doRefresh)
    {
        _statisticsService.AddDouble(statisticId, amount, statisticType);
        RefreshIf(doRefresh);
    }

    public void RefreshQuests() => LocalQuestsSystem.RefreshQuests();

    public void RefreshActiveQuestGroups() => LocalQuestsSystem.RefreshQuestGroups();

    public void TryUpdateLoginQuest()
    {
        if (!_userModel.isfirstSessionOfDay)
        {
            return;
        }
        var day = (int)(_serverTime.GetServerTime().ToUniversalTime() - DateTime.UnixEpoch).TotalDays;
        if (_statisticsService.GetInt(LastCountedDayId, eStatisticType.Global) == day)
        {
            return;
        }
        _statisticsService.SetInt(LastCountedDayId, day, eStatisticType.Global);
        AddQuestStatisticIntValue(QuestsConstants.DAYS_COUNT_ID, 1, eStatisticType.Global, true);
    }

    private void RefreshIf(bool doRefresh)
    {
        if (doRefresh)
        {
            RefreshQuests();
        }
    }
}
