using Duskwold.Modules.Castle.Domain;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>A castle room's rank entry: a room only rises by tiers, until it is maxed.</summary>
public sealed class RankSelectCastleUIModel(ICastleRoomController room, BuildingScreenTexts texts) : IRankSelectUIModel
{
    public eRankSelectState State => room.Model.IsMaxed ? eRankSelectState.MAXED : eRankSelectState.TIER_UP;

    public string RankFormatted => room.Model.IsMaxed ? texts.Ui(IRankSelectUIModel.MaxShortKey) : texts.Tier(room.Model.IsBuilt ? room.Model.Tier : 0);
}
