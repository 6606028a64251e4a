namespace Duskwold.Modules.RotatingEvents.Domain;

/// <summary>What the server says of the event: the current run, and the steps the player has claimed.</summary>
public interface IRotatingEventsDynamicDataService
{
    IRotatingEventDynamicModel? GetRotatingEventDynamicModel();

    bool IsRewardClaimed(string rewardId);
}
