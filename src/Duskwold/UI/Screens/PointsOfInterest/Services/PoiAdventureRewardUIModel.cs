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
        RewardIcon = type switch
        {
            eRewardType.Arcane => ArcaneIcon,
            eRewardType.Resources => icons.Currency(id),
            eRewardType.Hero => icons.Hero(id),
            eRewardType.VictoryPoints => VictoryPointsIcon,
            eRewardType.DungeonBlessing => BlessingIcon,
            _ => Unhandled(type),
        };
    }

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

    /// <summary>A kind of reward that has no icon of its own: logged, and drawn with its amount alone.</summary>
    internal static string Unhandled(eRewardType type)
    {
        FrameworkLog.Error("Unhandled reward type \"" + type + "\" on PointOfInterestRewardUIModel");
        return "";
    }
}
