using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Prettifier;

namespace Duskwold.UI.Framework.Game.Gallery;

/// <summary>
/// Opens and closes the widget gallery; on show it writes the currency pills' amounts as every screen does, through
/// the prettifier, and, on show and on its "Pour" button with a cascade of gold and gems, it counts its amount bars
/// up. Its page button turns the page; the second page's "Show title" closes it and plays the village title.
/// </summary>
public sealed class WidgetGalleryMenuController(WidgetGalleryMenu menu) : DuskwoldMenuController<WidgetGalleryMenu>(menu)
{
    [Inject(Optional = true)] private IPrettifierService? _prettifier = null;

    protected override void PreShowInternal()
    {
        foreach (var (currency, pill, amount) in menu.pills)
        {
            pill.SetData(new CurrencyValueUIModel(currency, amount, _prettifier?.ToShortNumber(amount, 2) ?? amount.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }
    }

    protected override void PostShowInternal() => menu.PlayBars();

    protected override void SubscribeToEventsInternal()
    {
        Subscriptions.Listen(menu.pourButton?.onClick, menu.Pour);
        Subscriptions.Listen(menu.pageButton?.onClick, menu.TurnPage);
        Subscriptions.Listen(menu.widgetsPage?.showTitleButton?.onClick, ShowVillageTitle);
        Subscriptions.Listen(menu.widgetsPage?.bonusesButton?.onClick, ShowBonuses);
    }

    private void ShowBonuses()
    {
        if (menu.widgetsPage?.bonusesButton is { } button)
        {
            UISystem?.BonusesTooltipWidget?.ShowAt(button.SceneObject, new GalleryBonuses());
        }
    }

    /// <summary>The title is part of the HUD, under every menu: the gallery closes to let it be seen.</summary>
    private void ShowVillageTitle()
    {
        HideMenu();
        UISystem?.VillageTitleWidget?.Show();
    }
}
