using Duskwold.Engine.Injection;
using Duskwold.Modules.RotatingEvents.Domain;

namespace Duskwold.Modules.Tutorials.Services.Conditions;

/// <summary>The weekly event's tutorials: what they ask of the event.</summary>
public abstract class TutorialRotatingEventConditions : DuskTutorialConditions
{
    [Inject] private IRotatingEventsSystem _events = null!;

    protected IRotatingEventsSystem Events => _events;

    /// <summary>Stops at the first claimed reward of either track.</summary>
    protected bool HasClaimedAnyReward()
    {
        if (_events.EventController is not { } controller) return false;
        return AnyClaimed(controller.Model.Rewards) || AnyClaimed(controller.Model.PremiumRewards);
    }

    private bool AnyClaimed(IReadOnlyList<IRotatingEventRewardStaticModel> rewards)
    {
        for (var i = 0; i < rewards.Count; i++)
        {
            if (_events.IsRewardClaimed(rewards[i].Id)) return true;
        }
        return false;
    }
}
