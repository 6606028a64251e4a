/*
 * Presents a castle room's level-up as a building in progress, reading tier, progress and
 * remaining time from the room on each access.
 */
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.TimeToGems.Domain;

namespace Duskwold.UI.Screens.Buildings.Services;

public sealed class CastleRoomInProgressUIModel(ICastleRoomController room, BuildingScreenTexts texts, ITimeToGemsService? gems) : IBuildingInProgressUIModel
{
    public const string CastleSheet = "CASTLE";

    public string Id => room.Id;

    public string Name => texts.In(CastleSheet, room.Model.StaticModel.LocalizationKey + "_NAME");

    public string CurrentRankFormatted => texts.Tier(room.Model.Tier);

    public string NextRankFormatted => texts.Tier(room.Model.Tier + 1);

    public float BuildProgress => room.LevelUpSubController.Progress;

    public float RemainingTime => room.LevelUpSubController.RemainingTime;

    public string RemainingTimeFormatted => texts.Time(RemainingTime, 2);

    /// <summary>
    /// Priced from the remaining time at the moment of reading, so it can change between two reads;
    /// without a gems service it is 0.
    /// </summary>
    public int AccelerateCost => gems?.GetGemsCost(RemainingTime) ?? 0;
}
