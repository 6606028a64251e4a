/*
 * Looks up event and reward rows by id in the game configuration and wraps them in models. An
 * unknown event gives a silent null, while an unknown reward gives null and an error line. The
 * list lookup goes through the single one, so both share the same logging and id translation.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Modules.RotatingEvents.Services;

/// <summary>The "rotatingEvents" and "rotatingEventsRewards" rows as models; each lookup makes a new one.</summary>
public sealed class RotatingEventsRepository : IRotatingEventsRepository
{
    /// <summary>
    /// RotatingEventsSystem also logs this prefix, when a reward id is not in the current event.
    /// </summary>
    public const string MissingRewardLog = "#ROTATING EVENTS# Cannot find reward with id ";

    [Inject] private DuskwoldGameStaticModel _configuration = null!;
    [Inject] private IJewelsService _jewels = null!;
    [Inject] private Log _log = null!;

    public IRotatingEventStaticModel? GetRotatingEventStaticModel(string templateId) =>
        _configuration.rotatingEvents?.GetValueOrDefault(templateId) is { } row ? new RotatingEventStaticModel(row) : null;

    /// <summary>
    /// Keeps the input order but skips ids without a row, so positions can shift: for a, b, c with
    /// b missing the result is a, c, and c moves to index 1.
    /// </summary>
    public List<IRotatingEventRewardStaticModel> GetRotatingEventRewardStaticModels(IEnumerable<string> rewardIds)
    {
        var rewards = new List<IRotatingEventRewardStaticModel>();
        foreach (var id in rewardIds)
        {
            if (GetRotatingEventRewardStaticModel(id) is { } reward)
            {
                rewards.Add(reward);
            }
        }
        return rewards;
    }

    public IRotatingEventRewardStaticModel? GetRotatingEventRewardStaticModel(string rewardId)
    {
        if (_configuration.rotatingEventsRewards?.GetValueOrDefault(rewardId) is not { } row)
        {
            _log.Error(MissingRewardLog + rewardId);
            return null;
        }
        // Only a resource row's id is translated; code comparing ids must use the model's
        // InternalId, not the row's internal_id.
        var internalId = RotatingEventRewardUtils.ToRotatingEventReward(row.type) == eRotatingEventReward.RESOURCE
            ? _jewels.TransformJewel(row.internal_id)
            : row.internal_id;
        return new RotatingEventRewardStaticModel(row, internalId);
    }
}
