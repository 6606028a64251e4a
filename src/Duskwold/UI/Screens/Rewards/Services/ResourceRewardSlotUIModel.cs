/*
 * Describes an amount of currency for a reward slot. The constructor fixes currency, amount and
 * who credits it; OnInject then fills the name, short amount, icon, ribbon and background once, so
 * the model should be injected before it is shown.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.UI.Screens.Currency.Services;
using Duskwold.UI.Framework.Widgets.RewardSlot;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Rewards.Services;

/// <summary>An amount of a currency: its big icon, its name, and the ribbon and background its settings give.</summary>
public sealed class ResourceRewardSlotUIModel(string currencyType, double amount, bool isServerReward) : IRewardSlotUIModel
{
    public const string Sheet = "CURRENCY";

    public bool IsNew => false;

    public string Id { get; } = currencyType;

    public eRewardType RewardType => eRewardType.Resources;

    public string Sprite { get; private set; } = "";

    /// <summary>
    /// Until injection this holds the bare key, "GOLD_NAME" for "gold", the same text OnInject
    /// gives when no localisation is bound.
    /// </summary>
    public string NameLocalized { get; private set; } = currencyType.ToUpperInvariant() + "_NAME";

    public string AmountFormatted { get; private set; } = "";

    public string BackgroundSprite { get; private set; } = "";

    public string RarityRibbonSprite { get; private set; } = "";

    public double Amount { get; } = amount;

    /// <summary>
    /// RewardsUIService reads this for premium currency only: false makes it claim the amount from
    /// the server, true means nothing more is granted. Other currencies are added either way.
    /// </summary>
    public bool IsServerReward { get; } = isServerReward;

    [Inject]
    public void OnInject(IPrettifierService prettifier, ResourcesSettings settings, ICurrencyUIModelsService currencies, [Inject(Optional = true)] Texts? texts)
    {
        NameLocalized = RewardTexts.Get(texts, Id.ToUpperInvariant() + "_NAME", Sheet);
        // Amount has no setter, so the text formatted here cannot fall out of step with it.
        AmountFormatted = prettifier.ToShortNumber(Amount, 2);
        Sprite = currencies.GetCurrencyIcon(Id, big: true, outline: false);
        RarityRibbonSprite = settings.GetRibbonSprite(Id);
        BackgroundSprite = settings.GetBackgroundSprite(Id);
    }
}
