namespace Duskwold.UI.Screens.Rankings.Services;

/// <summary>The player as the ranking knows them now: current avatar, place, full nick and score.</summary>
public sealed class RankingPlayerUIModel(IRankingUIModelsService service) : IRankingPlayerUIModel
{
    public string AvatarIcon => service.CurrentAvatarIcon;

    public int VisualRankingPos => service.Position + 1;

    public string UserName => service.FullNick;

    public bool HasScored => Score > 0;

    public int Score => service.Score;

    public bool IsLocalPlayer => true;
}
