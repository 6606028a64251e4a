/*
 * Keeps the 0-based index it was made with, while avatar, short nick and score are read live from
 * the service.
 */
namespace Duskwold.UI.Screens.Rankings.Services;

/// <summary>The player's own row among the players around them.</summary>
public sealed class RankingRelativePlayerSelfUIModel(int positionIndex, IRankingUIModelsService service) : IRankingPlayerUIModel
{
    public int RankingPosIndex { get; } = positionIndex;

    public string AvatarIcon => service.CurrentAvatarIcon;

    public int VisualRankingPos => RankingPosIndex + 1;

    public string UserName => RankingUIModelsService.ShortNick(service.FullNick);

    /// <summary>
    /// Constant, because the service adds this row only when the score is above zero.
    /// </summary>
    public bool HasScored => true;

    public int Score => service.Score;

    public bool IsLocalPlayer => true;
}
