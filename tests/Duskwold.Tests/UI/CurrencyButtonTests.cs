/*
 * Tests the buttons that charge a cost, with an in-memory wallet and a popup port that records
 * each request as a line of text. A test fills the wallet, builds a button through the helper,
 * then sends it pointer events and compares recorded popups with counted clicks. The central rule
 * is that a press ends either in the owner's click or in a popup for the missing currency, not
 * both. The held-button test also needs frames to pass, since repeats are driven by time.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;

namespace Duskwold.Tests.UI;

public sealed class CurrencyButtonTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly Wallet _wallet = new();
    private readonly Popups _popups = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// A wallet over a plain dictionary: a currency that was not put in reads as 0, so tests list
    /// only what the player owns.
    /// </summary>
    private sealed class Wallet : ICurrencyUIService
    {
        public Dictionary<string, double> Owned { get; } = new();

        public ICurrencyValueUIModel GetAvailableCurrencyUIModel(string id, double delta) => new CurrencyValueUIModel(id, Owned.GetValueOrDefault(id), "");

        public double GetAvailableCurrencyAmount(string id) => Owned.GetValueOrDefault(id);

        public IDisposable? ObserveShownAmount(string id, Action onChange) => null;

        public ICurrencyValueUIModel GetVictoryPointsCurrencyUIModel(double delta) => new CurrencyValueUIModel("victory_points", 0, "0");

        public ICurrencyValueUIModel GetCurrentCurrencyModelWithDelta(string id) => GetAvailableCurrencyUIModel(id, 0);

        public double GetRatePerMinute(string id) => 0;

        public string GetRateFormatted(double perMinute) => "";

        public string GetAmountFormatted(double amount) => amount.ToString(System.Globalization.CultureInfo.InvariantCulture);

        public bool IsCastleCurrency(string id) => false;

        public int GetCurrencyIndex(string id) => -1;

        public bool CanAffordCurrency(string currencyType, double amount) => Owned.GetValueOrDefault(currencyType) >= amount;

        /// <summary>
        /// Costs are summed per currency before the check. With 300 wood, two costs of 200 wood
        /// each pass alone but fail together, as 400 is needed.
        /// </summary>
        public bool CanAffordAll(IEnumerable<ICurrencyValueUIModel> costs) =>
            costs.GroupBy(c => c.CurrencyType).All(g => CanAffordCurrency(g.Key, g.Sum(c => c.Value)));

        public double GetCurrencyAmount(string currencyType) => Owned.GetValueOrDefault(currencyType);

        public bool IsPremium(string id) => id == "gems";

        public void Add(string currencyType, double amount, bool sendAnalytics, string itemType, string itemId) =>
            Owned[currencyType] = Owned.GetValueOrDefault(currencyType) + amount;
    }

    /// <summary>
    /// Both shop sections start unlocked. Emerald is the default Jewel, and in the tests below its
    /// shortage leads to the mine popup while ruby's leads to the shop.
    /// </summary>
    private sealed class Popups : ICurrencyPopups
    {
        public string Jewel { get; set; } = "emerald";

        public bool IsJewel(string currencyType) => currencyType is "ruby" or "emerald" or "sapphire";

        public bool IsShopSectionJewelsUnlocked => true;

        public bool IsShopSectionMineUnlocked { get; set; } = true;

        public bool IsShopSectionChestsUnlocked { get; set; } = true;

        public List<string> Shown { get; } = new();

        /// <summary>
        /// The line holds the missing amount and the target section, so one string comparison
        /// checks both. The closeWhen condition is not evaluated, so nothing here closes a popup.
        /// </summary>
        public void ShowNotEnoughShopCurrencyPopup(double missingAmount, string currencyType, eShopSection section, eShopSubSection subSection, Func<bool>? closeWhen = null) =>
            Shown.Add($"shop {missingAmount} {currencyType} {section}/{subSection}");

        public void ShowNotEnoughMineCurrencyPopup(double missingAmount, string currencyType) => Shown.Add($"mine {missingAmount} {currencyType}");
    }

    private sealed class ShopIsNew : Duskwold.UI.Framework.Game.Ports.IScreenVariants
    {
        public bool IsNewShop() => true;

        public bool IsRoyalNoAds() => false;
    }

    /// <summary>
    /// Ports and cost widget are in place before Initialize, and the cost is set last. The returned
    /// list grows by one entry for each click that reaches the owner.
    /// </summary>
    private (CurrencyButton Button, List<int> Clicks) Button(params (string Id, double Amount)[] costs)
    {
        var root = _ui.Scene.CreateRectRoot("Pay");
        var button = root.AddComponent<CurrencyButton>();
        button.CostWidget = SceneObject.CreateRect("Costs", root);
        button.Inject(_wallet, _popups, new ShopIsNew());
        button.Initialize();
        var clicks = new List<int>();
        button.onClick.AddListener(() => clicks.Add(1));
        button.SetCost(costs.Select(c => (ICurrencyValueUIModel)new CurrencyValueUIModel(c.Id, c.Amount, c.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture))));
        return (button, clicks);
    }

    [Theory]
    [InlineData("wood", 500, false, "")]
    [InlineData("gems", 500, true, "shop 200 gems Gems/Gems")]
    [InlineData("ruby", 500, true, "shop 500 ruby Resources/Jewels")]
    [InlineData("emerald", 500, true, "mine 500 emerald")]
    [InlineData("clock", 60, true, "")]
    public void Unaffordable_costs_grey_the_button_unless_they_can_be_bought_and_a_click_opens_the_right_popup(string id, double amount, bool interactable, string popup)
    {
        // With 300 gems a cost of 500 is short by 200, which is what the popup names. Ruby and
        // emerald are not owned, so their whole 500 is missing.
        _wallet.Owned["gems"] = 300;
        _wallet.Owned["wood"] = 300;
        var (button, clicks) = Button((id, amount));
        Assert.Equal(interactable, button.Interactable);
        if (interactable)
        {
            Tap(button);
            Assert.Equal(popup.Length == 0 ? [] : [popup], _popups.Shown);
            // A popup takes the place of the click. The clock cost is not covered either, yet it
            // opens no popup and the click goes through to the owner.
            Assert.Equal(popup.Length == 0 ? 1 : 0, clicks.Count);
        }
    }

    [Fact]
    public void Two_unaffordable_costs_show_the_popup_for_the_first_only()
    {
        // The wallet is empty, so both costs fall short by 10; the order of the costs decides
        // which one is named.
        var (button, clicks) = Button(("gems", 10), ("gold", 10));
        Tap(button);
        Assert.Equal(["shop 10 gems Gems/Gems"], _popups.Shown);
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_held_pay_button_clicks_while_it_can_pay_and_opens_the_popup_once_at_the_first_repeat_it_cannot()
    {
        _wallet.Owned["gold"] = 20;
        var (button, clicks) = Button(("gold", 10));
        // Each click takes 10 of the 20 gold, so two clicks pay and the third attempt finds 0 and
        // asks for the missing 10.
        button.onClick.AddListener(() => _wallet.Owned["gold"] -= 10); // the owner pays
        var pointer = new Duskwold.Engine.UI.Events.PointerEventData();
        button.OnPointerEnter(pointer);
        button.OnPointerDown(pointer);
        // The limit of 600 frames ends the loop if no popup appears, so the assertions below fail
        // instead of the test hanging.
        for (var frame = 0; frame < 600 && _popups.Shown.Count == 0; frame++)
        {
            _ui.Frames(1);
        }
        _ui.Frames(120); // still held: the popup ended the press
        button.OnPointerUp(pointer);

        Assert.Equal(2, clicks.Count);
        Assert.Equal(["shop 10 gold Resources/Gold"], _popups.Shown);
        Assert.False(button.IsPressedDown);
    }

    [Fact]
    public void Costs_change_by_their_shown_text_with_duplicates_counted()
    {
        // The amount is 1 throughout, so only the text can make two costs differ.
        ICurrencyValueUIModel Cost(string id, string text) => new CurrencyValueUIModel(id, 1, text);
        Assert.False(CurrencyButton.CostsChanged([Cost("wood", "1K"), Cost("wood", "1K")], [Cost("wood", "1K"), Cost("wood", "1K")]));
        // Both sides hold the same distinct cost, so a comparison as sets would miss the change;
        // the counts, 2 against 1, reveal it.
        Assert.True(CurrencyButton.CostsChanged([Cost("wood", "1K"), Cost("wood", "1K")], [Cost("wood", "1K")]));
        Assert.True(CurrencyButton.CostsChanged([Cost("wood", "1K")], [Cost("wood", "1.1K")]));
    }

    [Theory]
    [InlineData(true, true, "shop 3 key Items/Keys")]
    [InlineData(false, false, "")]
    public void The_keys_button_leads_to_the_shop_for_missing_keys_while_the_chests_section_is_open(bool chestsOpen, bool interactable, string popup)
    {
        _popups.IsShopSectionChestsUnlocked = chestsOpen;
        var root = _ui.Scene.CreateRectRoot("Keys");
        var button = root.AddComponent<KeysButton>();
        button.CostContainer = SceneObject.CreateRect("Cost", root);
        button.Inject(_wallet, _popups);
        button.Initialize();
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        button.SetCost(0);
        // A cost of 0 hides the cost display altogether.
        Assert.False(button.CostContainer.ActiveSelf);
        button.SetCost(3);
        Assert.Equal(interactable, button.Interactable);
        var pointer = new Duskwold.Engine.UI.Events.PointerEventData();
        button.OnPointerEnter(pointer);
        button.OnPointerDown(pointer);
        // Down and up come with no frame in between, so the popup has to open from the pointer
        // events alone. In the locked case the same gesture must yield neither popup nor click.
        button.OnPointerUp(pointer);
        Assert.Equal(popup.Length == 0 ? [] : [popup], _popups.Shown);
        Assert.Equal(0, clicks);
    }

    /// <summary>A tap as the event system delivers it: enter, down, one frame held (the repeat clicks at once), up.</summary>
    private void Tap(CurrencyButton button)
    {
        var pointer = new Duskwold.Engine.UI.Events.PointerEventData();
        button.OnPointerEnter(pointer);
        button.OnPointerDown(pointer);
        _ui.Frames(1);
        // Releasing must not add a second click to the one made while held: the clock case expects
        // exactly one.
        button.OnPointerUp(pointer);
    }
}
