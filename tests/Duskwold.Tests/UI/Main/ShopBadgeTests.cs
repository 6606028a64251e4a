/*
 * Checks the shop badge from its rules up to the icon the player sees. Fakes answer whether each
 * feature is open and whether it has something waiting; MainScreensBuilder puts the real rules on
 * a badge object, and an Indicator on the same object turns their answers into icons. The test
 * reads the icons first and then each rule alone, so a wrong group result can be traced to the
 * rule that caused it.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Game.GameplayFeatures.Domain;
using Duskwold.Modules.FreeTimedChest.Domain;
using Duskwold.Modules.News.Domain;
using Duskwold.Tests.Modules.Improvements;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Framework.Widgets.Common;
using Duskwold.UI.Screens.Hud.Indicators;
using Duskwold.UI.Screens.Hud.Installer;

namespace Duskwold.Tests.UI.Main;

/// <summary>
/// The shop button's notice, its two rules under one group: a free chest that waits counts only once the free chest
/// is open to the player, and the witch's new cards only once the witch is.
/// </summary>
public sealed class ShopBadgeTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Each rule needs both of its flags, and either rule is enough. A chest waiting behind a
    /// closed feature gives no notice (false, true), and neither do new cards without the witch
    /// (false, true in the second pair).
    /// </summary>
    [Theory]
    [InlineData(true, true, false, false, true)]
    [InlineData(false, true, false, false, false)]
    [InlineData(true, false, false, false, false)]
    [InlineData(false, false, true, true, true)]
    [InlineData(false, false, false, true, false)]
    [InlineData(false, false, true, false, false)]
    [InlineData(true, true, true, true, true)]
    public void The_shop_button_notices_a_waiting_free_chest_only_once_it_is_open_and_new_cards_only_with_the_witch(bool freeChestOpen, bool chestWaits,
        bool witchOpen, bool newCards, bool notice)
    {
        var container = new DiContainer();
        container.BindInstance(Fake.Of<IGameplayFeaturesSystem>(("IsFreeChestUnlocked", freeChestOpen), ("IsWitchFeatureUnlocked", witchOpen)));
        container.BindInstance(Fake.Of<IFreeTimedChestSystem>(("IsChestAvailable", chestWaits)));
        // This answer depends on the argument: only the arcane offer's id counts as new, so a rule
        // that asked for another id would see nothing.
        container.BindInstance(Fake.Of<INewsService>(("IsNew", (Fake.Answer)(args => newCards && (string)args[0]! == ShopConstants.HAS_ARCANES_OFFER_ID))));
        container.Bind<ShopNotice>().AsSingle();

        var badge = _ui.Scene.CreateRoot("ShopBadge");
        // The rules have to be on the badge before InjectHierarchy walks it, because components
        // added later are not reached by that call.
        MainScreensBuilder.AddShopRules(badge);
        container.InjectHierarchy(badge);
        var indicator = badge.AddComponent<Indicator>();
        (indicator.NewIcon, indicator.NoticeIcon) = (new SceneObject("New", badge), new SceneObject("Notice", badge));
        // Both icons are assigned before Initialize and Refresh, so the refresh has objects to
        // switch on or off.
        indicator.Initialize();
        indicator.Refresh();

        // The New icon stays off in every row, even with new cards: these rules raise the notice
        // only.
        Assert.Equal((false, notice), (indicator.NewIcon.ActiveSelf, indicator.NoticeIcon.ActiveSelf));
        Assert.Equal(freeChestOpen && chestWaits, badge.GetComponentInChildren<ShopFreeChestIndicatorConditions>(includeInactive: true)!.HasSomethingToNotice());
        Assert.Equal(witchOpen && newCards, badge.GetComponentInChildren<ShopArcaneIndicatorConditions>(includeInactive: true)!.HasSomethingToNotice());
    }
}
