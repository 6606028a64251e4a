using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.UI.Screens.Rankings.Services;

/// <summary>
/// The tier of the player's place, fixed when made: the current event's own tier, so a table holding several events
/// with overlapping places never shows another event's medal.
/// </summary>
public sealed class RankingRelativeCurrentPositionUIModel : IRankingRelativeCurrentPositionUIModel
{
    private readonly IRankingUIModelsService _service;
    private readonly eRankingType _medal;

    public RankingRelativeCurrentPositionUIModel(IRankingUIModelsService service)
    {
        _service = service;
        _medal = service.CurrentTier?.RankingType ?? eRankingType.UNDEFINED;
        Rewards = service.GetTierRewards(_medal);
        State = _medal switch
        {
            eRankingType.RANK_S => eRankingRelativeState.FIRST,
            eRankingType.UNDEFINED => eRankingRelativeState.NO_PRIZES,
            _ => eRankingRelativeState.RANKED,
        };
    }

    public string MedalIcon => _service.GetMedalIcon(_medal, false);

    public int Position => _service.Position;

    public int VisualPosition => Position + 1;

    public eRankingRelativeState State { get; }

    public IReadOnlyList<IRankingTierRewardUIModel> Rewards { get; }
}
