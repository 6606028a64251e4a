/*
 * Looks its row up in the models service on each access, so a missing row yields the default
 * avatar and an empty name.
 */
namespace Duskwold.UI.Screens.Rankings.Services;

/// <summary>One of the ranking's top rows.</summary>
public class RankingOverviewCellUIModel(int positionIndex, IRankingUIModelsService service) : IRankingOverviewCellUIModel
{
    protected IRankingUIModelsService Service => service;

    public int RankingPosIndex => positionIndex;

    public string AvatarIcon => GetAvatarIcon();

    /// <summary>
    /// Index 0 shows as place 1; a subclass that answers HasScored with false gets int.MaxValue
    /// instead.
    /// </summary>
    public int VisualRankingPos => HasScored ? RankingPosIndex + 1 : int.MaxValue;

    public string UserName => GetUserName();

    public virtual bool HasScored => true;

    protected virtual string GetAvatarIcon() => RankingUIModelsService.Avatar(service.Row(RankingPosIndex)?.avatar_character);

    protected virtual string GetUserName() => RankingUIModelsService.ShortNick(service.Row(RankingPosIndex)?.nick ?? "");
}
