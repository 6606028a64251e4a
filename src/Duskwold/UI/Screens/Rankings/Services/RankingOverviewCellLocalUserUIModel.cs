namespace Duskwold.UI.Screens.Rankings.Services;

/// <summary>The player's own cell of the overview: the current avatar and short nick, a place only once scored.</summary>
public sealed class RankingOverviewCellLocalUserUIModel(int positionIndex, IRankingUIModelsService service) : RankingOverviewCellUIModel(positionIndex, service)
{
    public override bool HasScored => Service.Score > 0;

    protected override string GetAvatarIcon() => Service.CurrentAvatarIcon;

    protected override string GetUserName() => RankingUIModelsService.ShortNick(Service.FullNick);
}
