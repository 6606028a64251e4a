using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Modules.WitchCardOffers.Domain;
using Duskwold.Server.Model;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Witch.Services;

/// <summary>
/// The card offers read live from the witch's card shop. A purchase goes through the in-game purchase of the offer's
/// product, which the server charges; the offer is claimed only once the server took the gems. A new day's offers
/// are told to the screens that list them.
/// </summary>
public sealed class WitchCardOffersUIService : IWitchCardOffersUIService, IWitchCardOffersScreens
{
    /// <summary>The offers are sold in the shop: their purchase is reported under the shop's context, as every shop purchase is.</summary>
    public const string PurchaseContext = "shop";
    /// <summary>A card as the new shop sells it, in its rim; the legacy shop shows the plain card.</summary>
    public const string ShopOutlinedCardSpriteFormat = "icon_shop_card_witch_{0}_outline";

    [Inject] private IWitchCardOffersService _offers = null!;
    [Inject] private IPurchaseService _purchases = null!;
    [Inject] private IGameStaticModel _staticModel = null!;
    [Inject] private DuskwoldUISystem? _uiSystem = null;
    [Inject] private Texts? _texts = null;
    [Inject(Optional = true)] private IScreenVariants? _variants = null;

    public float TimeUntilNextOffers => _offers.TimeUntilNextOffers;

    public IReadOnlyList<IWitchCardOfferUIModel> GetCardOfferUIModels() =>
        _offers.CurrentOffers.Select(offer => (IWitchCardOfferUIModel)new WitchCardOfferUIModel(offer, Cost(offer.StaticModel.InGameId), Name(offer.StaticModel.ArcaneId), _variants)).ToList();

    public void PurchaseCardOffer(string dynamicId, Action? onSuccess)
    {
        if (_offers.CurrentOffers.FirstOrDefault(o => o.DynamicId == dynamicId) is not { IsPurchased: false } offer)
        {
            FrameworkLog.Error("#WITCH_CARD_OFFERS# no offer to buy with the dynamic id " + dynamicId);
            return;
        }

        _purchases.PurchaseInGame(offer.StaticModel.InGameId, PurchaseContext, _ =>
        {
            ClaimCardOffer(dynamicId);
            onSuccess?.Invoke();
        });
    }

    public void OnWitchCardOffersRegenerated()
    {
        foreach (var menu in _uiSystem?.GetListeningMenus<IWitchCardOffersRefreshMenu>() ?? [])
        {
            menu.OnWitchCardOffersRegenerated();
        }
    }

    private void ClaimCardOffer(string dynamicId) => _offers.ClaimCurrentOffer(dynamicId);

    private int Cost(string inGameId) => _staticModel.GetInGame(inGameId)?.amount ?? 0;

    /// <summary>The card's multiplier: its id without the letter it starts with, as "x{0}" writes it ("x3" is "x3").</summary>
    private string Name(string arcaneId)
    {
        var number = arcaneId.Length > 0 ? arcaneId[1..] : "";
        return _texts?.Format("UI_NUMBER_X", "UI", number) ?? number;
    }

    private sealed class WitchCardOfferUIModel(IWitchCardOfferModel offer, int cost, string name, IScreenVariants? variants) : IWitchCardOfferUIModel
    {
        public string DynamicId => offer.DynamicId;

        public string ArcaneId => offer.StaticModel.ArcaneId;

        public string InGameId => offer.StaticModel.InGameId;

        public string Name => name;

        public string Sprite => string.Format(CultureInfo.InvariantCulture,
            variants?.IsNewShop() == true ? ShopOutlinedCardSpriteFormat : WitchConstants.CARD_SPRITE_NAME_FORMAT, ArcaneId);

        public int Cost => cost;

        public bool IsPurchased => offer.IsPurchased;
    }
}
