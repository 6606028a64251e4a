/*
 * Copies avatar, place, nick and score out of the server row when made; only HasScored still asks
 * the service.
 */
using Duskwold.Server.Rankings;

namespace Duskwold.UI.Screens.Rankings.Services;

/// <summary>Another player's row around the player, fixed as the server sent it.</summary>
public sealed class RankingRelativePlayerUIModel(RankingItemModel row, int positionIndex, IRankingUIModelsService service) : IRankingPlayerUIModel
{
    public string AvatarIcon { get; } = RankingUIModelsService.Avatar(row.avatar_character);

    public int VisualRankingPos { get; } = positionIndex + 1;

    public string UserName { get; } = row.nick;

    public bool HasScored => service.HasRanking;

    /// <summary>
    /// Drops the fraction, then clamps so the cast cannot overflow: 1250.9 gives 1250, and 3e9
    /// gives 2147483647.
    /// </summary>
    public int Score { get; } = (int)Math.Clamp(Math.Truncate(row.ranking_score), int.MinValue, int.MaxValue);

    public bool IsLocalPlayer => false;
}
