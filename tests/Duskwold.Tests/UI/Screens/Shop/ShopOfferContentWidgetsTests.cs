using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Tests.Content;
using Duskwold.Tests.Game;
using Duskwold.UI.Screens.Shop.Views;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Screens.Shop.Services;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.Tests.UI.Screens.Shop;

/// <summary>
/// The lines an offer's view lists, each over an offer that gives 3 of the card "Arcane_02" and boxes worth "+4h",
/// whose managers give a pickaxe capacity bonus of 5 (or none) over a base of 10; the village holds 10 pickaxes and
/// makes 6 an hour.
/// </summary>
public sealed class ShopOfferContentWidgetsTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly List<string> _journal = [];
    private readonly DiContainer _container = new();
    /// <summary>
    /// Read inside the model's answers at call time, so it may be changed after the constructor but
    /// must be set before Write.
    /// </summary>
    private float _bonus = 5f;
    private double _baseAmount = 1500d;

    public ShopOfferContentWidgetsTests()
    {
        // A global other than the heroes one gives back the caller's second argument, its default.
        // The "x0" expected for "NOT_CONFIGURED" is therefore the widget's own default of 0.
        _container.BindInstance(CallLog.Create<IGlobalsSystem>(_journal, c =>
            c.Answers["GetInt"] = a => (string)a[0]! == ShopOfferContentViews.HeroesGlobal ? 2 : a[1]));
        _container.BindInstance(CallLog.Create<IShopUIModelsService>(_journal, c =>
        {
            c.Answers["GetResourceMaxAmount"] = _ => 10;
            // Production starts from this 6 an hour: with a bonus of 5 the next figure is 6 × (1 +
            // 5) = 36.
            c.Answers["GetProducedResourcePerHour"] = _ => 6;
            c.Answers["GetInAppBaseResourceAmount"] = _ => _baseAmount;
        }));
        _container.Bind<IPrettifierService>().To<PrettifierService>().AsSingle();
        _container.Bind<IPrettyNumberSymbolsService>().To<PrettyNumberRealisticSymbolsService>().AsSingle();
        _container.Bind<IPrettyNumberCultureService>().To<PrettyNumberCultureService>().AsSingle();
        _container.BindInstance(new Texts(Path.Combine(ContentSet.ContentRoot(), "texts")));
    }

    public void Dispose() => _ui.Dispose();

    private IInAppUIModel Model() => CallLog.Create<IInAppUIModel>(_journal, c =>
    {
        c.Answers["get_InAppId"] = _ => "PACK";
        c.Answers["GetCurrencyAmount"] = a =>
        {
            // Notes the id that was asked for. A card the pack lacks reads "x0" under any wrong id
            // too, so this entry is what proves that 7 became "Arcane_07".
            _journal.Add("GetCurrencyAmount(" + a[0] + ")");
            return (string)a[0]! == "Arcane_02" ? 3 : 0;
        };
        c.Answers["GetBoxesFormatted"] = _ => "+4h";
        c.Answers["GetManagersTotalBonus"] = _ => _bonus;
        // A bonus of 5 reads "x6" and a bonus of 0 reads "x1", the factors seen in the expected
        // sentences.
        c.Answers["GetManagersTotalBonusFormatted"] = _ => "x" + (_bonus + 1);
        c.Answers["GetResourceMaxAmountWithoutMultiplier"] = _ => 10;
    });

    /// <summary>
    /// Labels are attached first, then services injected, then the data set, since SetData is the
    /// step that writes. The label starts as "unset", so a line that writes nothing would fail even
    /// where an empty text is expected.
    /// </summary>
    private (string Label, string Current, string Next) Write(ShopOfferContentBaseWidget widget)
    {
        var root = widget.SceneObject;
        widget.Label = UiKit.Label(UiKit.Child(root, "Label"), "unset", UiKit.BodySize, UiPalette.Ink);
        // Null for lines without current and next figures; these return empty strings for both, as
        // their rows expect.
        var figures = widget as ResourceExtendedContentWidget;
        if (figures != null)
        {
            figures.CurrentValueLabel = UiKit.Label(UiKit.Child(root, "Current"), "", UiKit.BodySize, UiPalette.Ink);
            figures.NextValueLabel = UiKit.Label(UiKit.Child(root, "Next"), "", UiKit.BodySize, UiPalette.Ink);
        }
        _container.Inject(widget);
        widget.SetData(Model());
        return (widget.Label.Value, figures?.CurrentValueLabel!.Value ?? "", figures?.NextValueLabel!.Value ?? "");
    }

    /// <summary>
    /// Configures the widget before returning it, so its settings are in place when Write calls
    /// SetData. The object is named after the widget's type.
    /// </summary>
    private T Add<T>(Action<T> configure) where T : ShopOfferContentBaseWidget, new()
    {
        var widget = _ui.Scene.CreateRoot(typeof(T).Name).AddComponent<T>();
        configure(widget);
        return widget;
    }

    /// <summary>
    /// Columns are the case name, the label, the current figure and the next. Capacity goes from 10
    /// to 10 + 5 × 10 = 60, and stays at 10 without a bonus. An amount of 1,500 is written in full,
    /// while 12,345 is shortened to "12.34 k".
    /// </summary>
    public static TheoryData<string, string, string, string> Lines => new()
    {
        { "arcane 2", "x3", "", "" },
        { "arcane 7", "x0", "", "" },
        { "heroes", "x2", "", "" },
        { "unknown heroes global", "x0", "", "" },
        { "resource type 9", "", "", "" },
        { "storage boxes as a resource", "+4h", "", "" },
        { "gems as a resource", "1,500", "", "" },
        { "a large amount of gold", "12.34 k", "", "" },
        { "capacity", "<b>x6</b> pickaxe storage", "10", "60" },
        { "capacity without bonus", "<b>x1</b> pickaxe storage", "10", "10" },
        { "production", "<b>x6</b> pickaxes/h", "6", "36" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Each_line_writes_what_the_offer_gives_of_its_kind(string line, string label, string current, string next)
    {
        // Both changes must come before Write, where the model and services are asked.
        if (line.EndsWith("without bonus", StringComparison.Ordinal))
            _bonus = 0f;
        if (line == "a large amount of gold")
            _baseAmount = 12_345d;
        // The two capacity cases share the last arm and differ only in the bonus. A new or
        // misspelt case name would also land there, so a new kind of line needs an arm of its own.
        ShopOfferContentBaseWidget widget = line switch
        {
            "arcane 2" => Add<ShopOfferContentArcaneWidget>(w => w.Arcane = 2),
            "arcane 7" => Add<ShopOfferContentArcaneWidget>(w => w.Arcane = 7),
            "heroes" => Add<ShopOfferContentHeroesWidget>(w => w.GlobalId = ShopOfferContentViews.HeroesGlobal),
            "unknown heroes global" => Add<ShopOfferContentHeroesWidget>(w => w.GlobalId = "NOT_CONFIGURED"),
            "resource type 9" => Add<ShopOfferResourceContentWidget>(w => w.ResourceType = (ShopOfferResourceContentWidget.eResourceType)9),
            "storage boxes as a resource" => Add<ShopOfferResourceContentWidget2>(w => w.CurrencyType = "storage_box"),
            "gems as a resource" => Add<ShopOfferResourceContentWidget2>(w => w.CurrencyType = "gems"),
            "a large amount of gold" => Add<ShopOfferResourceContentWidget2>(w => w.CurrencyType = "gold"),
            "production" => Add<ResourceGenerationExtendedContentWidget>(w => Sentence(w, "SHOP_BONUS_PICKAXE_GENERATION")),
            _ => Add<ResourceCapacityExtendedContentWidget>(w => Sentence(w, "SHOP_BONUS_PICKAXE_CAPACITY")),
        };

        Assert.Equal((label, current, next), Write(widget));
        if (line == "arcane 7")
            Assert.Contains("GetCurrencyAmount(Arcane_07)", _journal);
    }

    /// <summary>
    /// Sets what the capacity and production lines have in common; the sentence key is what
    /// differs. Both use the capacity bonus type, and the model answers the same bonus for any
    /// type. The format wraps the factor, so "x6" becomes "&lt;b&gt;x6&lt;/b&gt;" within the
    /// sentence.
    /// </summary>
    private static void Sentence(ResourceExtendedContentWidget widget, string key)
    {
        widget.FormatKey = key;
        widget.BonusType = "PICKAXE_CAPACITY";
        widget.BonusFormat = "<b>{0}</b>";
        widget.ResourceId = "pickaxe";
    }
}
