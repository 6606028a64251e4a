using Duskwold.Framework;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.Vocabulary;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.PointsOfInterest.Services;

/// <summary>A reward of a point by its kind: a currency, a hero, victory points, an arcane card or a blessing.</summary>
public sealed class PoiAdventureRewardUIModel : IPoiAdventureRewardUIModel
{
    public const string ArcaneIcon = "icon_reward_arcane_outline";
    public const string VictoryPointsIcon = "icon_rewards_currency_outline";
    public const string BlessingIcon = "icon_blessing_generic";

    private readonly IPrettifierService _prettifier;
    private readonly Texts? _texts;

    public PoiAdventureRewardUIModel(eRewardType type, string id, double amount, PoiRewardIcons icons, IPrettifierService prettifier, Texts? texts)
    {
        RewardType = type;
        RewardId = id;
        RewardAmount = amount;
        _prettifier = prettifier;
        _texts = texts;
        RewardIcon = IconOf(type, id, icons.Currency, icons.Hero);
    }

    /// <summary>
    /// The icon a list of a point's rewards draws a reward with, by its kind: a currency's and a hero's as their
    /// screens name them; a kind without one (a card, a location, an artifact) is logged and drawn without.
    /// </summary>
    public static string IconOf(eRewardType type, string id, Func<string, string> currencyIcon, Func<string, string> heroIcon) => type switch
    {
        eRewardType.Arcane => ArcaneIcon,
        eRewardType.Resources => currencyIcon(id),
        eRewardType.Hero => heroIcon(id),
        eRewardType.VictoryPoints => VictoryPointsIcon,
        eRewardType.DungeonBlessing => BlessingIcon,
        _ => Unhandled(type),
    };

    public eRewardType RewardType { get; }

    public string RewardId { get; }

    public string RewardIcon { get; }

    public double RewardAmount { get; }

    public string AmountFormatted => GetAmountFormatted(RewardAmount);

    /// <summary>A blessing reads as one whatever its amount; every other kind as "x" and the amount in short form.</summary>
    public string GetAmountFormatted(double amount) => RewardType == eRewardType.DungeonBlessing
        ? _texts?.Get("UI_BLESSING", "UI") ?? "UI_BLESSING"
        : "x" + _prettifier.ToShortNumber(amount, 2);

    public bool IsNew => false;

    public string Id => RewardId;

    public string Sprite => RewardIcon;

    public string NameLocalized => "";

    public double Amount => RewardAmount;

    private static string Unhandled(eRewardType type)
    {
        FrameworkLog.Error("Unhandled reward type \"" + type + "\" on PointOfInterestRewardUIModel");
        return "";
    }
}
