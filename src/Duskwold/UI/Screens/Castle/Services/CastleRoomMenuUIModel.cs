/*
 * Presents one castle room to its panel: title, tier, step status, costs, improvements, seated
 * hero and advisor. Nearly everything is computed on read from the room controller and the
 * services passed in, so one instance keeps up with upgrades and hero changes. The state from
 * TierUIModel decides which status text and costs appear, while the private Seated lookup feeds
 * the hero members. The advisor and the gems service may be null, and the members that use them
 * then fall back to empty or zero.
 */
using Duskwold.UI.Screens.Heroes.Services;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.CastleRoomAdvisors.Domain;
using Duskwold.Modules.TimeToGems.Domain;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Screens.Heroes.Domain;

namespace Duskwold.UI.Screens.Castle.Services;

public sealed class CastleRoomMenuUIModel(ICastleRoomController room, ICastleUIModelsService models, CastleTexts texts, IHeroesSystem heroes,
    ICastleRoomAdvisorController? advisor, IHeroesUIModelsService heroModels, IBonusesUIService bonuses, ITimeToGemsService? gems, IPrettifierService prettifier)
    : ICastleRoomMenuUIModel
{
    public string RoomID => room.Id;

    public string Title => models.GetRoomNameLocalized(room.Id);

    public string Description => models.GetRoomDescriptionLocalized(room.Id);

    public IReadOnlyList<IImprovementUIModel> Improvements => models.GetRoomImprovements(room.Id);

    public string RankFormatted => room.Model.IsBuilt ? texts.UiFormat("UI_TIER_", room.Model.Tier) : texts.UiFormat("UI_NOT_BUILT");

    public bool CanLevelUp => room.LevelUpSubController.CanLevelUp(out _);

    /// <summary>
    /// Created once, yet never stale, because LevelState reads the room again on each access.
    /// </summary>
    public ICastleRoomTierUIModel TierUIModel { get; } = new CastleRoomTierUIModel(room);

    public bool IsBuilt => room.Model.IsBuilt;

    public bool CanAssignHeroe => room.Model.StaticModel.CanAssignHeroe;

    public string StatusFormatted
    {
        // A running or maxed room returns early with its own text. Otherwise the text names the
        // next step and its duration: a built room at tier 2 is told about tier 3, an unbuilt one
        // gets the build text without a number.
        get
        {
            var levelUp = room.LevelUpSubController;
            switch (TierUIModel.LevelState)
            {
                case eCastleRoomState.UPGRADING:
                    return texts.Format("CASTLE_ROOM_RAISING", room.Model.Tier + 1, texts.TimeLeft(levelUp.RemainingTime));
                case eCastleRoomState.MAXED:
                    return texts.Get("CASTLE_ROOM_MAXED");
            }
            var duration = texts.Duration(levelUp.NextTierBuildDuration);
            var step = IsBuilt ? texts.Format("CASTLE_ROOM_RAISE_TAKES", room.Model.Tier + 1, duration) : texts.Format("CASTLE_ROOM_BUILD_TAKES", duration);
            // a priced step shows its price in the cost row under this line; only a free one says so here
            var status = room.NextTierCosts.Count == 0 ? step + "\n" + texts.Get("CASTLE_ROOM_FREE") : step;
            // The refusal is added on its own line only when CanLevelUp fails and Reason has words
            // for it; a reason without text leaves the status as it is.
            return levelUp.CanLevelUp(out var reason) || Reason(reason) is not { Length: > 0 } why ? status : status + "\n" + why;
        }
    }

    /// <summary>
    /// Empty while a step runs or at the highest tier, since there is no next step to pay for then.
    /// </summary>
    public IReadOnlyList<ICurrencyValueUIModel> NextTierCosts => TierUIModel.LevelState is eCastleRoomState.UPGRADING or eCastleRoomState.MAXED
        ? []
        : room.NextTierCosts.Select(c => (ICurrencyValueUIModel)new CurrencyValueUIModel(c.Key, c.Value, texts.Cost(c.Value))).ToList();

    /// <summary>
    /// The gem price follows the remaining time, so it has to be read again as the job runs; it is
    /// 0 with no job or no gems service.
    /// </summary>
    public int AccelerateCost => room.LevelUpSubController.IsJobInProgress ? gems?.GetGemsCost(room.LevelUpSubController.RemainingTime) ?? 0 : 0;

    public float UpgradeProgress => room.LevelUpSubController.IsJobInProgress ? Math.Clamp(room.LevelUpSubController.Progress, 0f, 1f) : 0f;

    public string UpgradeCaption => texts.Get(IsBuilt ? "CASTLE_ROOM_RAISE" : "CASTLE_ROOM_BUILD");

    /// <summary>
    /// The order matters: a room that takes no hero says so even when unbuilt, and only a built
    /// room that takes one is asked who sits there.
    /// </summary>
    public string HeroFormatted =>
        !CanAssignHeroe ? texts.Get("CASTLE_ROOM_NO_SEAT")
        : !IsBuilt ? texts.Get("CASTLE_ROOM_BUILD_TO_SEAT")
        : Seated is { } hero ? texts.Format("CASTLE_ROOM_SEATED", heroModels.GetHeroNameLocalized(hero.Id))
        : texts.Get("CASTLE_ROOM_NOBODY_SEATED");

    public bool HasSeatedHero => Seated != null;

    public string? HeroId => Seated?.Id;

    public bool CanChooseHero => CanAssignHeroe && IsBuilt;

    /// <summary>The seated hero's portrait; empty while the seat is free.</summary>
    public string HeroPortrait => Seated is { } hero ? heroModels.GetHeroPortrait(hero.Id) : "";

    /// <summary>The seated hero's value of what the room's advisor reads ("Charm 15", "Charm 1,250"), as a castle task
    /// counts it; empty without either.</summary>
    public string HeroAttributeFormatted => Seated is { } hero && advisor is { } a
        && heroModels.GetAttributeWithDeltas(hero.Id, a.StaticModel.Attribute, eHeroTask.castle) is { } attribute
        ? attribute.NameLocalized + " " + prettifier.ToShortNumber(attribute.CurrentValue, 2) : "";

    /// <summary>
    /// Needs both a seated hero and an advisor, since the advisor names the attribute whose icon is
    /// shown.
    /// </summary>
    public string HeroAttributeIcon => Seated != null && advisor is { } a ? heroModels.GetAttributeIcon(a.StaticModel.Attribute) : "";

    public string HeroSlotCaption => texts.Get(HasSeatedHero ? "CASTLE_ROOM_CHANGE_ADVISOR" : "CASTLE_ROOM_CHOOSE_ADVISOR");

    public string AdvisorFormatted => advisor is { } a ? texts.Get(a.StaticModel.NameKey) + ": " + CastleAdvisorLadder.Description(a, texts) : "";

    /// <summary>
    /// Uses the level the advisor stands at now; the models service builds the same ladder for a
    /// hero who is only being considered.
    /// </summary>
    public IReadOnlyList<AdvisorRungUIModel> AdvisorLevels =>
        advisor == null ? [] : CastleAdvisorLadder.Ladder(advisor, advisor.CurrentLevelIndex, texts, bonuses);

    /// <summary>
    /// Looked up on each read rather than kept, so a hero seated or freed elsewhere shows at once.
    /// </summary>
    private IHeroController? Seated => heroes.TryFindHeroAssignedTo(eHeroAssignment.CastleRoom, room.Id, out var hero) ? hero : null;

    /// <summary>
    /// Missing requirements may fill several lines, one for each; reasons not listed here give an
    /// empty string, which StatusFormatted leaves out.
    /// </summary>
    private string Reason(eRoomCantLevelUpReason reason) => reason switch
    {
        eRoomCantLevelUpReason.CantAffordCurrencies => texts.Get("CASTLE_ROOM_CANT_AFFORD"),
        eRoomCantLevelUpReason.UnsatisfiedRequirements => models.GetRoomMissingRequirementsFormatted(room.Id),
        eRoomCantLevelUpReason.JobInProgress => texts.Get("CASTLE_ROOM_JOB_IN_PROGRESS"),
        _ => "",
    };
}
