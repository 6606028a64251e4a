using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.Engine.UI;
using Duskwold.Modules.WitchCardOffers.Services;
using Duskwold.UI.Screens.Witch.Services;
using Duskwold.Framework.Pools;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Shell.Ports;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// The witch's card offers of the day, one item per offer taken from a pool, and the time until the next day's
/// cards. The section is there as soon as the witch is: on a day without offers it says so. Seeing it in the new
/// shop's view clears the cards' "new" mark.
/// </summary>
public sealed class ShopTabContentWidget_Arcanes : ShopTabContentWidget
{
    /// <summary>The witch offers up to three cards a day.</summary>
    public const int InitialPoolSize = WitchCardOffersService.MaxCardsToOffer;

    public Template? ItemTemplate { get; set; }
    public Text? TimeLabel { get; set; }
    public SceneObject? WithCardsContent { get; set; }
    public SceneObject? WithoutCardsContent { get; set; }

    [Inject] private DiContainer _container = null!;
    [Inject] private IShopUIService _shopService = null!;
    [Inject] private IWitchCardOffersUIService? _offers = null;
    [Inject] private Texts? _texts = null;
    private CountdownText? _countdown;

    private InternalPool<ShopArcaneWidget>? _pool;

    public override bool HasContent => Features.IsShopSectionArcanaUnlocked;

    public override SceneObject? EmptyContent => WithoutCardsContent;

    public override void Refresh()
    {
        var models = _offers?.GetCardOfferUIModels() ?? [];
        WithCardsContent?.SetActive(models.Count > 0);
        WithoutCardsContent?.SetActive(models.Count == 0);
        if (models.Count > 0 && _pool != null)
        {
            foreach (var item in _widgets)
            {
                item.Dispose();
                _pool.Despawn((ShopArcaneWidget)item);
            }
            _widgets.Clear();
            for (var place = 0; place < models.Count; place++)
            {
                var item = _pool.Spawn();
                item.Initialize();
                item.SetData(models[place]);
                ShopItemBuilder.NameByPlace(item, ShopItemBuilder.ArcanaPrefix + place);
                _widgets.Add(item);
            }
        }
        base.Refresh();
    }

    protected override void InitializeInternal()
    {
        _widgets.Clear();
        if (ItemTemplate != null && WidgetsContainer != null)
        {
            _pool = new InternalPool<ShopArcaneWidget>(ItemTemplate, WidgetsContainer, InitialPoolSize, _container);
        }
    }

    protected override void TickInternal(float deltaTime)
    {
        base.TickInternal(deltaTime);
        if (TimeLabel != null && _offers != null)
        {
            // whole seconds down, as the day's turn is counted; written again only when that second changes
            TimeLabel.Value = (_countdown ??= new CountdownText(_texts)).Of(MathF.Floor(_offers.TimeUntilNextOffers));
        }
    }

    protected override void OnBecameVisibleInsideViewportInternal() => _shopService.ForgetNewArcanaCards();
}
