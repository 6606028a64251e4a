/*
 * Builds shop sections in a UiFixture scene and checks what they show, collect and ask for. The
 * services a section asks are CallLog objects bound in the constructor, and their answers read the
 * fields of this class at the moment of the call. A test therefore sets the unlocked features, the
 * layout or the event first, and then has a section injected, initialized and refreshed, by
 * Section or by hand. xUnit creates a new instance for each case, so these fields start afresh
 * every time.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Tests.Game;
using Duskwold.UI.Screens.Shop.Views;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Screens.Shop.Services;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.Tests.UI.Screens.Shop;

/// <summary>
/// The shop's sections over items that show or not as told: when each kind has content, which currencies it asks
/// for, the offers' message, and which items a section collects in each layout.
/// </summary>
public sealed class ShopTabContentWidgetTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly DiContainer _container = new();
    private readonly HashSet<string> _unlocked = [];
    private bool _newLayout;
    private bool _eventRunning;

    public ShopTabContentWidgetTests()
    {
        _container.BindInstance(CallLog.Create<IGameplayFeaturesUIService>([], c =>
        {
            // Answers are keyed by getter name, "get_" plus the property. The names must also
            // match the strings used in Sections, because a feature counts as open only while that
            // same string is in the unlocked set.
            foreach (var feature in new[] { "IsShopSectionGoldUnlocked", "IsShopSectionJewelsUnlocked", "AreManagersUnlocked" })
                c.Answers["get_" + feature] = _ => _unlocked.Contains(feature);
        }));
        _container.BindInstance(CallLog.Create<IShopUIModelsService>([], c => c.Answers["get_IsNewShop"] = _ => _newLayout));
        _container.BindInstance(CallLog.Create<IRotatingEventSummary>([], c => c.Answers["get_HasActiveEvent"] = _ => _eventRunning));
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>An item that shows while told to, counting its refreshes and ticks.</summary>
    private sealed class Item : ShopItemWidget
    {
        public bool Shown;
        public int Refreshes;
        public int Ticks;

        public override string Id => SceneObject.Name;

        public override bool ShouldShow => Shown;

        public override void Refresh() => Refreshes++;

        protected override void TickInternal(float deltaTime) => Ticks++;
    }

    /// <summary>
    /// Makes one Item per flag, in order, so [false, true] gives a hidden Item0 and a shown Item1.
    /// The items are direct children of the container, which lets both layouts find them. Container
    /// and flags are in place before Initialize and Refresh, so the returned section already
    /// reflects them.
    /// </summary>
    private T Section<T>(params bool[] shown) where T : ShopTabContentWidget, new()
    {
        var root = _ui.Scene.CreateRoot("Section");
        var section = root.AddComponent<T>();
        section.WidgetsContainer = SceneObject.CreateRect("Items", root);
        for (var i = 0; i < shown.Length; i++)
            SceneObject.CreateRect("Item" + i, section.WidgetsContainer).AddComponent<Item>().Shown = shown[i];
        _container.InjectHierarchy(root);
        section.Initialize();
        section.Refresh();
        return section;
    }

    /// <summary>
    /// The gold rows separate the two conditions: an open feature with no shown item gives no
    /// content, and neither does a shown item with the feature closed. Gems depend on a shown item
    /// alone, and managers have content yet ask for no currency.
    /// </summary>
    public static TheoryData<string, bool[], string[], bool, string[]> Sections => new()
    {
        // kind, items shown, features open, has content, currencies
        { "gold", [false, false], ["IsShopSectionGoldUnlocked"], false, [] },
        { "gold", [false, true], [], false, [] },
        { "gold", [false, true], ["IsShopSectionGoldUnlocked"], true, ["gold"] },
        { "jewels", [false], ["IsShopSectionJewelsUnlocked"], false, [] },
        { "jewels", [true], ["IsShopSectionJewelsUnlocked"], true, ["ruby", "emerald", "sapphire"] },
        { "managers", [true], ["AreManagersUnlocked"], true, [] },
        { "gems", [false, true], [], true, [] },
        { "gems", [false], [], false, [] },
    };

    [Theory]
    [MemberData(nameof(Sections))]
    public void A_section_has_content_while_an_item_is_shown_and_its_feature_is_open_and_only_then_asks_for_its_currencies(
        string kind, bool[] shown, string[] unlocked, bool hasContent, string[] currencies)
    {
        _unlocked.UnionWith(unlocked);
        ShopTabContentWidget section = kind switch
        {
            "gold" => Section<ShopTabContentWidget_Gold>(shown),
            "jewels" => Section<ShopTabContentWidget_Jewels>(shown),
            "managers" => Section<ShopTabContentWidget_Managers>(shown),
            _ => Section<ShopTabContentWidget_Gems>(shown),
        };

        Assert.Equal(hasContent, section.HasContent);
        Assert.Equal(currencies, section.RelevantCurrencies);
        // Each item's active state follows its own flag even when the section has no content: with
        // gold locked and [false, true], Item1 is still expected to be active.
        Assert.Equal(shown, section.Items.Select(i => i.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, true, false)]
    public void The_offers_always_have_content_and_say_there_is_none_only_without_an_offer_and_without_the_events_gems(bool offerShown, bool eventRunning, bool message)
    {
        // Set before the sections are built, because Section already refreshes them.
        _eventRunning = eventRunning;
        // the event's gems have content by the event alone, whatever their items say
        var eventGems = Section<ShopTabContentWidget_EventGems>(false);
        Assert.Equal(eventRunning, eventGems.HasContent);
        var offers = Section<ShopTabContentWidget_Offers>(offerShown);
        // Section has refreshed the offers once before these two references are assigned, so that
        // refresh has to work without them. The message is judged after the second refresh only.
        offers.NoOffersContent = SceneObject.CreateRect("NoOffers", offers.SceneObject);
        offers.EventGemsContent = eventGems;

        offers.Refresh();

        Assert.True(offers.HasContent);
        Assert.Equal(message, offers.NoOffersContent.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_old_layout_takes_only_the_containers_own_children_as_items_and_the_new_one_every_item_under_it(bool newLayout)
    {
        _newLayout = newLayout;
        // Built by hand because Section places items only directly under the container, while this
        // case needs two of them one level deeper, inside a row.
        var root = _ui.Scene.CreateRoot("Section");
        var section = root.AddComponent<ShopTabContentWidget_Gems>();
        section.WidgetsContainer = SceneObject.CreateRect("Items", root);
        var direct = SceneObject.CreateRect("Direct", section.WidgetsContainer).AddComponent<Item>();
        var row = SceneObject.CreateRect("Row", section.WidgetsContainer);
        var nested = SceneObject.CreateRect("Nested", row).AddComponent<Item>();
        var hidden = SceneObject.CreateRect("Hidden", row).AddComponent<Item>();
        hidden.Shown = nested.Shown = direct.Shown = true;
        // Inactive before Initialize, so the new layout passes only if its search also finds items
        // on inactive objects.
        hidden.SceneObject.SetActive(false);
        _container.InjectHierarchy(root);

        section.Initialize();
        section.Refresh();
        // Refresh sets the active state from ShouldShow, which is true here, so the object has to
        // be switched off again for the tick to meet an inactive item.
        hidden.SceneObject.SetActive(false);
        section.Tick(0.1f);

        // The comparison is ordered: items are expected in hierarchy order, direct child first and
        // then the row's two.
        Assert.Equal(newLayout ? [direct, nested, hidden] : [direct], section.Items);
        // One Refresh and one Tick of the section give (1, 1). A count of 2 would mean that
        // Initialize refreshes too or that an item was collected twice. In the old layout the
        // nested item is not collected, so both counts stay 0.
        Assert.Equal(newLayout ? (1, 1) : (0, 0), (nested.Refreshes, nested.Ticks));
        // an item switched off by hand is refreshed but not ticked
        Assert.Equal(newLayout ? (1, 0) : (0, 0), (hidden.Refreshes, hidden.Ticks));
        Assert.Equal((1, 1), (direct.Refreshes, direct.Ticks));
    }
}
