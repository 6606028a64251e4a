namespace Duskwold.Modules.RotatingEvents.Domain;

/// <summary>The event rows of the configuration, as read-only models.</summary>
public interface IRotatingEventsRepository
{
    IRotatingEventStaticModel? GetRotatingEventStaticModel(string templateId);

    /// <summary>One model per id that has a row, in the order of the ids; the others are logged and skipped.</summary>
    List<IRotatingEventRewardStaticModel> GetRotatingEventRewardStaticModels(IEnumerable<string> rewardIds);

    IRotatingEventRewardStaticModel? GetRotatingEventRewardStaticModel(string rewardId);
}
