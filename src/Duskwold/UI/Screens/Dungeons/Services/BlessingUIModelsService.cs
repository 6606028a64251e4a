using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.UI.Screens.Battles.Services;
using Newtonsoft.Json.Linq;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.UI.Screens.Dungeons.Services;

/// <summary>
/// The read side of the blessing screens: the rich-text description of a blessing (its numbers styled, its units
/// linked), the offer of a room and a random draw of distinct blessings to offer.
/// </summary>
public sealed class BlessingUIModelsService
{
    public const string LINK_TEMPLATE = "<link=\"{0}\">{1}</link>";
    public const string DUNGEON_BLESSING_REROLL_COUNT_ID = "DUNGEON_BLESSING_REROLL_COUNT";
    public const string Unknown = "???";

    [Inject] private IDungeonsSystem _dungeons = null!;
    [Inject] private IDungeonBlessingsRepository _blessings = null!;
    [Inject] private IDungeonBonusesService _bonuses = null!;
    [Inject] private IGlobalsSystem _globals = null!;
    [Inject] private IPrettifierService _prettifier = null!;
    [Inject] private IRandom _random = null!;
    [Inject] private DungeonTexts _texts = null!;
    [Inject(Optional = true)] private IBattlesUIService? _battles = null;
    // the battle screens fill a skill's figures into its words; without them the words are told as they stand
    [Inject(Optional = true)] private IBattleSkillDescriptionService? _skills = null;

    public string GetBlessingDescription(string blessingId)
    {
        if (_blessings.Find(blessingId) is not { } blessing)
            return Unknown;
        var data = blessing.BlessingData;
        if (blessing.Type == eBlessingType.COMBAT_SKILL)
        {
            var skillId = Raw(data, "skillId");
            var words = _texts.Skill(skillId + "_DESC");
            return _skills?.GetDescription(words, skillId) ?? words;
        }
        var text = _texts.Get(blessing.LocalizationKey + "_DESC");
        switch (blessing.Type)
        {
            case eBlessingType.HEAL_UNITS:
            case eBlessingType.HERO_RESURRECTION:
                return text.Replace("{percentage}", Number(Raw(data, "percentage")), StringComparison.Ordinal);
            case eBlessingType.REWARDS_MULTIPLIER:
                return text.Replace("{multiplier}", SignedNumber(Raw(data, "multiplier")), StringComparison.Ordinal);
            case eBlessingType.RECRUIT_UNITS:
                return text.Replace("{units}", Units(data["units"]), StringComparison.Ordinal);
            default:
                FrameworkLog.Error(string.Format(CultureInfo.InvariantCulture, "Unhandled blessing type = {0}", blessing.Type));
                return text;
        }
    }

    /// <summary>The offer of a room; none when the run or the room is missing. A room whose first reward is no blessing offers none.</summary>
    public BlessingSelectionPopupUIModel? GetBlessingSelectionPopupModel(string dungeonId, string roomId)
    {
        if (_dungeons.Find(dungeonId) is not { } dungeon || dungeon.Model.FindRoom(roomId) is not { } room)
            return null;
        var first = room.Rewards.Count > 0 ? room.Rewards[0] : null;
        var offers = first?.RewardType == eRewardType.DungeonBlessing;
        var amount = offers ? (int)first!.BaseAmount + dungeon.ExtraBlessingsAmount : 0;
        var maxRerolls = _globals.GetInt(DUNGEON_BLESSING_REROLL_COUNT_ID, 1);
        return new BlessingSelectionPopupUIModel(dungeonId, offers && first!.Id == BlessingSelectionPopupUIModel.VideoRewardId, amount, maxRerolls,
            dungeon.GetNextRerollCost);
    }

    /// <summary>Up to <paramref name="count"/> distinct configured blessings in a random order; blessings already active may come again.</summary>
    public IReadOnlyList<BlessingSelectionItemUIModel> GetRandomBlessingModels(string dungeonId, int count)
    {
        if (_dungeons.Find(dungeonId) is null)
            return [];
        var left = _blessings.StaticModels.ToList();
        var picked = new List<BlessingSelectionItemUIModel>();
        while (picked.Count < count && left.Count > 0)
        {
            var index = _random.Range(0, left.Count);
            picked.Add(Item(dungeonId, left[index]));
            left.RemoveAt(index);
        }
        return picked;
    }

    private BlessingSelectionItemUIModel Item(string dungeonId, IDungeonBlessingStaticModel blessing)
    {
        var battles = blessing.BaseBattlesCount + _bonuses.GetBlessingExtraDuration(dungeonId);
        // one battle reads in the singular, as every counted text does
        return new BlessingSelectionItemUIModel(blessing.Id, blessing.Icon, battles, _texts.UiFormat("UI_BLESSINGS_BATTLE_COUNT", battles), _texts.Get(blessing.LocalizationKey + "_NAME"),
            GetBlessingDescription(blessing.Id));
    }

    /// <summary>A data value as its raw text (a number gives its decimal text); "" when missing.</summary>
    private static string Raw(JObject? data, string key) => data?[key] is { } token && token.Type != JTokenType.Null
        ? token.Type == JTokenType.Float ? token.Value<double>().ToString(CultureInfo.InvariantCulture) : token.ToString()
        : "";

    private static string Number(string value) => value.Length == 0 ? Unknown : "<style=\"Number\">" + value + "</style>";

    private static string SignedNumber(string value) => value.Length == 0
        ? Unknown
        : value[0] == '-' ? "<style=\"Negative Number\">" + value + "</style>" : "<style=\"Positive Number\">" + value + "</style>";

    private string Units(JToken? units) => units is JArray list
        ? string.Join(", ", list.OfType<JObject>().Select(unit =>
        {
            var id = unit.Value<string>("id") ?? "";
            var name = _battles?.GetUnitNameLocalized(id) ?? id;
            return string.Format(CultureInfo.InvariantCulture, LINK_TEMPLATE, "BATTLE_UNIT_" + id, name) + " x"
                + Number(_prettifier.ToShortNumber(unit.Value<long?>("amount") ?? 0, 2));
        }))
        : "";
}
