/*
 * Gives the header of a timed quest tab its group id and the seconds left until the group resets,
 * picking the timer by the group's type on every read.
 */
using System.Globalization;
using Duskwold.Framework;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Framework.Time.Timers;

namespace Duskwold.UI.Screens.Quests.Services;

public sealed class TimedQuestsHeaderUIModel(ILocalQuestGroupTimedController group, ITimersService timers) : ITimedQuestsHeaderUIModel
{
    public string QuestGroupId => group.Model.StaticModel.Id;

    public int TimeUntilQuestsReset
    {
        get
        {
            switch (group.Model.StaticModel.Type)
            {
                case eQuestGroupType.WEEKLY:
                    return timers.SecondsUntilNextWeek;
                case eQuestGroupType.DAILY:
                    return timers.SecondsUntilNextDay;
                // A type that is neither weekly nor daily, such as CITY, is logged as an error and
                // answered with -1 instead of an exception.
                default:
                    FrameworkLog.Error(string.Format(CultureInfo.InvariantCulture, "unhandled timed quest group type = {0}", group.Model.StaticModel.Type));
                    return -1;
            }
        }
    }
}
