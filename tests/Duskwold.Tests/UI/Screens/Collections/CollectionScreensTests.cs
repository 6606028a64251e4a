/*
 * Drives the collections list, a collection's menu and the card popup by taps on running screens,
 * while call logs stand in for navigation, exchange, feature flags and requirements. Each test
 * starts its own screens with those bindings and the collections installer, then opens the list
 * through its controller. Menus take steps to open and close, so nearly every tap is followed by
 * stepping until a named button can be tapped. The logs of a test write to one shared journal,
 * where a call can be looked up as text.
 */
using Duskwold.Game.Requirements.Domain;
using Duskwold.Modules.PlayerExchange.Domain;
using Duskwold.Tests.Game;
using Duskwold.Tests.UI.Screens.Chests;
using Duskwold.UI.Screens.Collections.Installer;
using Duskwold.UI.Screens.Collections.Services;
using Duskwold.UI.Screens.Collections.Views;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.Tests.UI.Screens.Collections;

/// <summary>
/// The card collections alone beside the chest screens, over the real collections: the list opens a collection, a
/// card opens its enlarged popup, the closes lead back, and the list's "get cards" leads to the shop's chests.
/// </summary>
[Collection(ScreenWindowCollection.Name)]
public sealed class CollectionScreensTests
{
    [Fact]
    public async Task The_list_opens_a_collection_whose_card_opens_its_popup_and_get_cards_leads_to_the_chests()
    {
        var journal = new List<string>();
        await using var screens = await RewardScreensTests.Screens.StartAsync(bind: c =>
        {
            c.BindInstance(CallLog.Create<INavigationUIService>(journal)).AsSingle();
            c.BindInstance(CallLog.Create<IExchangeService>(journal)).AsSingle();
            // Property getters are answered under their "get_" name. The heroes must be unlocked
            // here, as the "get cards" button tapped at the end is offered only then.
            c.BindInstance(CallLog.Create<IGameplayFeaturesUIService>(journal, log => log.Answers["get_AreHeroesUnlocked"] = _ => true)).AsSingle();
            // every collection open: no castle room still to build
            c.BindInstance(CallLog.Create<IRequirementsSystem>(journal, log =>
                log.Answers["GetPendingLevelRequirements"] = _ => Array.Empty<IRequirementController>())).AsSingle();
        }, alongside: new CollectionScreensInstaller());
        var screen = screens.Screen;
        screens.World.Recorded.RequirementsPending = false;
        // The id is asked of the running service, so the test opens whichever collection is listed
        // first and depends on no particular name.
        var collection = screen.Resolve<ICollectionUIModelsService>().GetCollectionListItemModels().First().Id;

        screens.Open(() => screen.Controller<CollectionsListMenuController>().ShowMenu(), CollectionsListMenu.CloseButtonName, "the collections list opening");
        screen.Tap(CollectionsListItemWidget.NamePrefix + collection);
        screen.StepUntil(() => screen.CanTap(CollectionCardsMenu.CloseButtonName), "the collection opening");
        // The close button can be tapped before this point, but the search below needs a card
        // already in the visible tree and throws if there is none.
        screen.Step(20);
        // Any visible card will do: the prefix finds one, and its full name is kept because the
        // tap needs the exact element.
        var card = screen.VisibleTree.First(e => e.Name.StartsWith(CollectionCardWidget.NamePrefix, StringComparison.Ordinal)).Name;
        screen.Tap(card);
        screen.StepUntil(() => screen.CanTap(CollectionCardsInfoPopup.CloseButtonName), "the card's popup opening");

        screen.Tap(CollectionCardsInfoPopup.CloseButtonName);
        // Two separate waits: the popup's button must stop responding, and then the menu beneath
        // must accept taps again before its own close button is used.
        screen.StepUntil(() => !screen.CanTap(CollectionCardsInfoPopup.CloseButtonName), "the card's popup closing");
        screen.StepUntil(() => screen.CanTap(CollectionCardsMenu.CloseButtonName), "the collection back under the popup");
        screen.Tap(CollectionCardsMenu.CloseButtonName);
        screen.StepUntil(() => screen.CanTap(CollectionsListMenu.GetCardsButtonName), "the list back under the collection");
        screen.Tap(CollectionsListMenu.GetCardsButtonName);
        // One step lets the tap be handled before the journal is read.
        screen.Step();

        // The entry is the method name with its arguments, the third of which prints as nothing.
        // The journal may hold other calls too, so the entry is searched for, not compared by
        // position.
        Assert.Contains("NavigateToShop(Items, Chests, )", journal);
    }

    /// <summary>
    /// A collection still locked shows its lock and no progress; holding one of its cards opens it, and the list shows
    /// its progress once it has the focus again. Both menus offer more cards from the shop only once the heroes are
    /// unlocked.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_locked_collection_shows_its_lock_until_one_of_its_cards_is_held_and_more_cards_are_offered_only_with_heroes(bool heroes)
    {
        // The flag affects only the two shop buttons; the lock and progress checks must come out
        // the same for both values.
        var journal = new List<string>();
        await using var screens = await RewardScreensTests.Screens.StartAsync(bind: c =>
        {
            c.BindInstance(CallLog.Create<INavigationUIService>(journal)).AsSingle();
            c.BindInstance(CallLog.Create<IExchangeService>(journal)).AsSingle();
            c.BindInstance(CallLog.Create<IGameplayFeaturesUIService>(journal, log => log.Answers["get_AreHeroesUnlocked"] = _ => heroes)).AsSingle();
            c.BindInstance(CallLog.Create<IRequirementsSystem>(journal, log =>
            {
                // Stays true for the whole test, so the collection can open later only because a
                // card is held, not because a requirement was met.
                log.Answers["HasPendingLevelRequirements"] = _ => true;
                log.Answers["GetPendingLevelRequirements"] = _ => Array.Empty<IRequirementController>();
            })).AsSingle();
        }, alongside: new CollectionScreensInstaller());
        var screen = screens.Screen;

        screens.Open(() => screen.Controller<CollectionsListMenuController>().ShowMenu(), CollectionsListMenu.CloseButtonName, "the collections list opening");
        var list = Assert.IsType<CollectionsListMenu>(screen.Menus.TopmostMenu);
        // This must be the collection the owl belongs to, since the same item is expected to be
        // unlocked once the owl is given.
        var item = list.Items[0];
        var name = item.SceneObject.Name;
        Assert.True(item.LockedContent!.ActiveSelf);
        // The model has its progress text even while locked; what is checked is that the item does
        // not display it.
        Assert.DoesNotContain(item.Model!.ProgressLocalized, screen.TextsWithin(name));
        Assert.Equal(heroes, screen.CanTap(CollectionsListMenu.GetCardsButtonName));

        // Given while the list is still open, so the item on screen has to catch up later. The tap
        // that follows already finds the collection open.
        screens.World.GiveCards("OWL");
        screen.Tap(name);
        screen.StepUntil(() => screen.CanTap(CollectionCardsMenu.CloseButtonName), "the collection opening");
        Assert.Equal(heroes, screen.CanTap(CollectionCardsMenu.ShopButtonName));
        screen.Tap(CollectionCardsMenu.CloseButtonName);
        screen.StepUntil(() => screen.CanTap(CollectionsListMenu.CloseButtonName), "the list back under the collection");

        // The widget fetched at the start is checked again, so the list has to update its items in
        // place. Model is read anew here, which compares the display with the progress after the
        // owl was added.
        Assert.False(item.LockedContent.ActiveSelf);
        Assert.Contains(item.Model.ProgressLocalized, screen.TextsWithin(name));
    }
}

