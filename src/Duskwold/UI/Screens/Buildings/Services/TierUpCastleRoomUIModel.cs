/*
 * Presents a castle room's next tier step through the same interface as a building's. Tier, checks
 * and duration are read from the room on each access, while the name and the costs are kept once
 * computed.
 */
using Duskwold.Modules.Castle.Domain;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>A castle room's tier step (its first build at tier 0): paid from the purse, then built by its job.</summary>
public sealed class TierUpCastleRoomUIModel(ICastleRoomController room, BuildingScreenTexts texts) : ITierUpUIModel
{
    /// <summary>
    /// The text key is the room's localization key plus a suffix: "HALL" would be looked up as
    /// "HALL_NAME" in the castle sheet.
    /// </summary>
    private readonly string _name = texts.In(CastleRoomInProgressUIModel.CastleSheet, room.Model.StaticModel.LocalizationKey + "_NAME");
    private IReadOnlyList<ICurrencyValueUIModel>? _costs;

    public string Id => room.Id;

    public eTierUpContext Context => eTierUpContext.CastleRoom;

    public string SrcNameLocalized => _name;

    public string SrcIcon => RequirementsUIModelsService.CastleRoomIcon(room.Id);

    /// <summary>
    /// The room's tier is shown as it stands, with no 1 added as for a building's tier index.
    /// </summary>
    public int Tier => room.Model.IsBuilt ? room.Model.Tier : 0;

    /// <summary>
    /// No tier-step test comes first as it does for buildings; the sub-controller alone decides,
    /// and its out value is dropped.
    /// </summary>
    public bool CanTierUp => room.LevelUpSubController.CanLevelUp(out _);

    public bool CanTierUpNoCosts => room.LevelUpSubController.CanLevelUpNoCosts(out _);

    public IReadOnlyList<ICurrencyValueUIModel> TierUpCosts => _costs ??= room.NextTierCosts
        .Select(c => (ICurrencyValueUIModel)new CurrencyValueUIModel(c.Key, c.Value, texts.Amount(c.Value, 1)))
        .ToList();

    public float TierUpDuration => room.LevelUpSubController.NextTierBuildDuration;

    public bool IsWonder => false;
}
