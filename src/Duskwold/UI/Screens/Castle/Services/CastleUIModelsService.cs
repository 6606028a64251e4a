/*
 * Builds what the castle screens show from the castle, hero, advisor, improvement and requirement
 * systems. It hands out models for the room panel, the world indicators and the improvements,
 * passing itself along so that those models can ask it for names, icons and requirements.
 * Advisors, improvements, gems and requirements are optional systems, and lookups that depend on
 * them fall back to empty, zero or a default. Unknown ids give "???", null, an empty result or
 * false rather than an exception. The only state kept between calls is the list of room ids.
 */
using System.Globalization;
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.CastleImprovements.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Game.Requirements.Domain;
using Duskwold.Modules.CastleRoomAdvisors.Domain;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Screens.Heroes.Services;
using Duskwold.Modules.TimeToGems.Domain;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Screens.Heroes.Domain;

namespace Duskwold.UI.Screens.Castle.Services;

public sealed class CastleUIModelsService : ICastleUIModelsService
{
    /// <summary>How far above a room's centre its indicator floats, in world units: inside the room, under its ceiling.</summary>
    public const float PlateHeight = 2.1f;

    /// <summary>
    /// {0} is the link id and {1} the text the player sees.
    /// </summary>
    public const string LinkFormat = "<link=\"{0}\">{1}</link>";

    [Inject] private ICastleSystem _castle = null!;
    [Inject] private IHeroesSystem _heroes = null!;
    [Inject] private CastleTexts _texts = null!;
    [Inject] private IHeroesUIModelsService _heroModels = null!;
    [Inject] private IBonusesUIService _bonuses = null!;
    [Inject] private IPrettifierService _prettifier = null!;
    [Inject(Optional = true)] private ICastleRoomAdvisorsSystem? _advisors = null;
    [Inject(Optional = true)] private ICastleImprovementsSystem? _improvements = null;
    [Inject(Optional = true)] private ITimeToGemsService? _gems = null;
    [Inject(Optional = true)] private IRequirementsSystem? _requirements = null;

    /// <summary>
    /// The last list handed out by RoomIds; it is replaced as a whole and never edited, so a caller
    /// still holding the old one sees no change in it.
    /// </summary>
    private string[] _roomIds = [];

    // read every frame by the castle's screen: made again only when the castle's rooms change
    public IReadOnlyList<string> RoomIds
    {
        get
        {
            var rooms = _castle.Rooms;
            // Equal counts are checked first, which keeps the index inside both lists. The loop
            // stops at the first difference, and a changed order counts as a change too.
            var same = _roomIds.Length == rooms.Count;
            for (var i = 0; same && i < rooms.Count; i++)
            {
                same = string.Equals(_roomIds[i], rooms[i].Id, StringComparison.Ordinal);
            }
            if (!same)
            {
                _roomIds = rooms.Select(r => r.Id).ToArray();
            }
            return _roomIds;
        }
    }

    public string GetRoomNameLocalized(string roomId) =>
        _castle.FindStaticModel(roomId) is { } room ? _texts.Get(room.LocalizationKey + "_NAME") : "???";

    public string GetRoomMissingRequirementsFormatted(string roomId)
    {
        // No requirements system, an unknown room and a maxed room all mean there is nothing to
        // report.
        if (_requirements == null || !_castle.TryFind(roomId, out var room) || room.Model.IsMaxed)
        {
            return "";
        }

        // Requirements are stored against the level they open, so a room at tier 2 asks for those
        // of tier 3.
        var pending = _requirements.GetPendingLevelRequirements(roomId, RequirementsConstants.CASTLE_ROOM_TYPE, room.Model.Tier + 1);
        return string.Join("\n", pending.Select(r => Needs(r.Model.StaticModel)));
    }

    /// <summary>A room's tier as its panel writes tiers; a research's level; anything else by its id.</summary>
    private string Needs(IRequirementStaticModel row) => row.RequiredType switch
    {
        eRequirementType.CASTLE_ROOM => _texts.Format("CASTLE_ROOM_NEEDS_TIER", GetRoomNameLocalized(row.RequiredId), row.RequiredLevel),
        eRequirementType.CASTLE_IMPROVEMENT => _texts.Format("CASTLE_ROOM_NEEDS_LEVEL", GetImprovementNameLocalized(row.RequiredId), row.RequiredLevel),
        _ => _texts.Format("CASTLE_ROOM_NEEDS_LEVEL", row.RequiredId, row.RequiredLevel),
    };

    public string GetRoomDescriptionLocalized(string roomId) =>
        _castle.FindStaticModel(roomId) is { } room ? _texts.Get(room.LocalizationKey + "_DESC") : "???";

    public string GetCastleRoomIcon(string roomId) => "icon_castle_" + roomId.ToLowerInvariant();

    /// <summary>
    /// Null for an unknown room. The advisor is looked up here once and stays with the model, while
    /// the seated hero is looked up by the model itself.
    /// </summary>
    public ICastleRoomMenuUIModel? GetCastleRoomMenuUIModel(string roomId) =>
        _castle.TryFind(roomId, out var room) ? new CastleRoomMenuUIModel(room, this, _texts, _heroes,
            Advisor(roomId), _heroModels, _bonuses, _gems, _prettifier) : null;

    /// <summary>
    /// Shows the advisor's ladder as it would stand with the given hero, who need not be seated in
    /// the room.
    /// </summary>
    public IReadOnlyList<AdvisorRungUIModel> GetHeroBonusUIModelsForRoomAndHero(string roomId, string? heroId)
    {
        if (Advisor(roomId) is not { } advisor)
        {
            return [];
        }
        // No hero, an empty id or an unknown hero counts as an attribute value of 0, so the ladder
        // can still be shown for a free seat.
        var value = heroId is { Length: > 0 } && _heroes.Find(heroId) is { } hero
            ? hero.Attributes.GetAttributeValueForTaskRounded(advisor.StaticModel.Attribute, eHeroTask.castle)
            : 0;
        return CastleAdvisorLadder.Ladder(advisor, advisor.GetLevelIndexForAttributeValue(value), _texts, _bonuses);
    }

    public string GetAdvisorDescription(string roomId) => Advisor(roomId) is { } advisor ? CastleAdvisorLadder.Description(advisor, _texts) : "???";

    /// <summary>
    /// Only the first advisor found for a room is used; null when there is none or the advisors
    /// system is absent.
    /// </summary>
    private ICastleRoomAdvisorController? Advisor(string roomId) => _advisors?.FindAdvisorsForRoom(roomId).FirstOrDefault();

    /// <summary>
    /// Each call makes new models, but each model reads its research live, so a list already handed
    /// out still shows new levels and prices.
    /// </summary>
    public IReadOnlyList<IImprovementUIModel> GetRoomImprovements(string roomId) =>
        (_improvements?.FindImprovementsForRoomId(roomId) ?? []).Select(i => (IImprovementUIModel)new CastleRoomImprovementUIModel(i, this, _texts, _requirements)).ToList();

    public ICastleRoomWorldIndicatorUIModel? GetCastleRoomWorldIndicatorUIModel(string roomId) =>
        _castle.TryFind(roomId, out var room) ? new CastleRoomWorldIndicatorUIModel(room, this) : null;

    /// <summary>
    /// Counts only improvements that can be bought right now, price included. The world indicator
    /// uses it to choose between an available upgrade and simply built.
    /// </summary>
    public bool CanLevelUpAnyImprovement(string roomId)
    {
        var improvements = _improvements?.FindImprovementsForRoomId(roomId) ?? [];
        for (var i = 0; i < improvements.Count; i++)
        {
            if (improvements[i].CanLevelUp(out _))
            {
                return true;
            }
        }
        return false;
    }

    public string GetImprovementNameLocalized(string improvementId) =>
        _improvements?.Find(improvementId) is { } improvement ? _texts.Get(improvement.StaticModel.LocalizationName) : "???";

    public string GetRoomIdForImprovementId(string improvementId) => _improvements?.Find(improvementId)?.StaticModel.RoomId ?? "???";

    public string GetCastleImprovementRequirementDescription(string improvementId)
    {
        var roomId = GetRoomIdForImprovementId(improvementId);
        // The room's name becomes a link whose id is the tooltip prefix plus the room id. An
        // unknown improvement gives "???" as the room id, and the room's name then reads "???" as
        // well.
        var link = string.Format(CultureInfo.InvariantCulture, LinkFormat, NavigationConstants.TOOLTIP_CASTLE_ROOM_PREFIX + roomId, GetRoomNameLocalized(roomId));
        return _texts.GetIn("UI", "UI_REQUIREMENT_CASTLE_IMPROVEMENT_DESC")
            .Replace("{improvement}", GetImprovementNameLocalized(improvementId), StringComparison.Ordinal)
            .Replace("{room}", link, StringComparison.Ordinal);
    }

    public string GetImprovementDescription(string improvementId)
    {
        if (_improvements?.Find(improvementId) is not { } improvement)
        {
            return "???";
        }
        var text = _texts.Get(improvement.StaticModel.LocalizationDesc);
        // The bonus is formatted only when the text asks for it. It goes in before EnrichTarget
        // runs, so a {target} inside the bonus text is filled in as well.
        if (text.Contains("{bonus}", StringComparison.Ordinal))
        {
            text = text.Replace("{bonus}", _bonuses.FormatLevelBonus(improvement.CurrentBonus, improvement.NextLevelBonus, improvement.Level,
                improvement.IsMaxed, improvement.StaticModel.BonusType), StringComparison.Ordinal);
        }
        return _texts.EnrichTarget(text, improvement.StaticModel.Target, improvement.StaticModel.TargetType);
    }

    public IReadOnlyList<RelevantCurrencyData> GetRelevantCurrencies(string roomId, string? improvementId)
    {
        if (_castle.FindStaticModel(roomId) is null)
        {
            return [];
        }
        // a currency met again takes the later entry's place, so the gems stay first whatever follows
        var entries = new List<RelevantCurrencyData> { new(CurrencyConstants.CURRENCY_GEMS) };
        if (improvementId != null && _improvements?.Find(improvementId) is { } improvement)
        {
            // Costs are listed when the price is the only thing that may still be missing; a maxed
            // or locked research adds none.
            if (improvement.CanLevelUpNoCosts(out _))
            {
                foreach (var (currency, _) in improvement.NextLevelCosts)
                {
                    Put(entries, new RelevantCurrencyData(currency, ShowDelta: true));
                }
            }
            var model = improvement.StaticModel;
            // The currency the research improves is shown too, unless it applies to any currency.
            // When it is also a cost, Put keeps a single entry for it.
            if (model.TargetType == eCastleImprovementBonusTargetType.CURRENCY && model.Target != CastleImprovementsConstants.IMPROVEMENT_TARGET_ANY)
            {
                Put(entries, new RelevantCurrencyData(model.Target, ShowDelta: true));
            }
        }
        return entries;
    }

    /// <summary>
    /// Keeps one entry per currency: a repeat replaces the earlier entry in its place, and a new
    /// currency goes to the end.
    /// </summary>
    private static void Put(List<RelevantCurrencyData> entries, RelevantCurrencyData entry)
    {
        var index = entries.FindIndex(e => e.CurrencyType == entry.CurrencyType);
        if (index >= 0)
        {
            entries[index] = entry;
        }
        else
        {
            entries.Add(entry);
        }
    }

    /// <summary>
    /// An unknown improvement and one with an empty icon name both get the shared improvement icon.
    /// </summary>
    public string GetCastleImprovementIcon(string improvementId) =>
        _improvements?.Find(improvementId) is { StaticModel.Icon.Length: > 0 } improvement ? improvement.StaticModel.Icon : ScreenIconNames.Improvement;

    public int GetCastleRoomImprovementNextUnlockRank(string improvementId)
    {
        // 0 means no tier opens another level, and the improvement model turns it into an empty
        // text. A maxed or unknown improvement ends here.
        if (_improvements?.Find(improvementId) is not { IsMaxed: false } improvement)
        {
            return 0;
        }
        var roomId = improvement.StaticModel.RoomId;
        if (_castle.FindStaticModel(roomId) is not { } room)
        {
            FrameworkLog.Error("#CASTLE_IMPROVEMENTS# Not found room with id " + roomId);
            return 0;
        }
        var maxTier = room.MaxTier;
        var levels = improvement.StaticModel.Levels;
        var unlocked = 0;
        // Levels holds how many levels each tier adds, so the running sum is the highest level
        // reachable at that tier. With levels 2, 1, 3 and a research at level 2, tier 1 gives 2,
        // which is not above 2, and tier 2 gives 3, so the answer is 2. Both bounds are needed
        // because the list and the room's tiers may differ in length.
        for (var tier = 1; tier <= maxTier && tier <= levels.Count; tier++)
        {
            unlocked += levels[tier - 1];
            if (improvement.Level < unlocked)
            {
                return tier;
            }
        }
        return 0;
    }

    public bool TryGetRoomPlatePosition(string roomId, out Vector3 position)
    {
        position = default;
        // A room can exist without a view in the world; the result is then false and the position
        // stays at its default.
        if (!_castle.TryFind(roomId, out var room) || room.View is not { } view)
        {
            return false;
        }
        position = view.Position + new Vector3(0, PlateHeight, 0);
        return true;
    }
}
