/*
 * Sends a new player's start goal, with the empty city snapshot as its extra data, through the
 * progress goals system. It keeps no record of having sent it, so each call sends the goal again
 * and the caller decides when a player is new.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Game.ProgressGoals.Domain;
using Duskwold.Server.Progress;
using Duskwold.Server.Save;

namespace Duskwold.Game.ProgressGoals.Services;

/// <summary>Reports a new player's start ("_START") with the empty city snapshot.</summary>
public sealed class SaveProgressGoalService : ISaveProgressGoalService
{
    public const string START_GOAL = "_START";

    [Inject] private IProgressGoalsExtraDataService _extraData = null!;
    [Inject] private IProgressGoalsSystem _goals = null!;
    [Inject] private Log _log = null!;

    public void SendStartProgressGoal()
    {
        // Serialised once, so the log shows exactly the text that was sent.
        var extraData = _extraData.GetJsonEmptyCityExtraData();
        _goals.SendGoalWithExtraData(START_GOAL, extraData, "", "", "", null, null);
        _log.Debug("#PROGRESS_GOALS# Send goal " + START_GOAL);
        _log.Debug("#PROGRESS_GOALS# ExtraData: " + extraData);
    }
}
