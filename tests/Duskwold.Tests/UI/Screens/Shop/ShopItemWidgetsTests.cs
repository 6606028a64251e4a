/*
 * Refreshes shop cards against recorded models and reads the labels they write. The constructor
 * binds the texts and number formatting that both tests share, and each test then binds its own
 * models service before injecting its card. The first test refreshes twice with a changed card
 * count, to tell cards that rewrite their lines from cards that keep them. The second refreshes a
 * mine pack once and looks at which tool labels changed.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Tests.Content;
using Duskwold.Tests.Save;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Screens.Shop.Services;
using Duskwold.UI.Screens.Shop.Views;
using Duskwold.UI.Shell.Ports;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.Tests.UI.Screens.Shop;

/// <summary>
/// Shop items over a models service that reads a fresh model at every refresh: an offer's and a manager's content
/// lines over a pack whose card count changes between two refreshes, and a mine pack's tool lines.
/// </summary>
public sealed class ShopItemWidgetsTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly List<string> _journal = [];
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so bindings added inside a test do
    /// not reach the next one.
    /// </summary>
    private readonly DiContainer _container = new();

    /// <summary>
    /// Uses the game's real texts and number services rather than recorders, so a separator as in
    /// "+1,200" comes from the actual formatting.
    /// </summary>
    public ShopItemWidgetsTests()
    {
        _container.BindInstance(new Texts(Path.Combine(ContentSet.ContentRoot(), "texts")));
        _container.Bind<IPrettifierService>().To<PrettifierService>().AsSingle();
        _container.Bind<IPrettyNumberSymbolsService>().To<PrettyNumberRealisticSymbolsService>().AsSingle();
        _container.Bind<IPrettyNumberCultureService>().To<PrettyNumberCultureService>().AsSingle();
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Both kinds of card write "x3" first. After the count rises to 5, the offer still reads "x3"
    /// while the manager reads "x5".
    /// </summary>
    [Theory]
    [InlineData(false, "x3")]
    [InlineData(true, "x5")]
    public void An_offer_keeps_its_lines_of_the_first_refresh_and_a_manager_writes_them_again_at_every_refresh(bool manager, string afterSecond)
    {
        var cards = 3;
        var models = Recorder.Create<IShopUIModelsService>(_journal);
        Recorder.Of(models).Answers["GetInAppModel"] = _ =>
        {
            // Copies the count when the model is made, so a model from the first refresh goes on
            // answering 3. Without the copy, a card holding on to its old model would also read 5,
            // and the test could not tell it from one that fetched a new model.
            var held = cards;
            var model = Recorder.Create<IInAppUIModel>(_journal);
            Recorder.Of(model).Answers["get_InAppId"] = _ => "PACK";
            Recorder.Of(model).Answers["GetCurrencyAmount"] = a => (string)a[0]! == "Arcane_02" ? held : 0;
            return model;
        };
        _container.BindInstance(models);
        _container.BindInstance(Recorder.Create<IShopUIService>(_journal));
        var root = _ui.Scene.CreateRoot("Card");
        InAppWidget widget = manager ? root.AddComponent<ManagerInAppWidget>() : root.AddComponent<ShopOfferWidget>();
        widget.InAppStaticId = "PACK";
        var line = UiKit.Child(root, "Line").AddComponent<ShopOfferContentArcaneWidget>();
        // The number 2 has to be turned into the id "Arcane_02", the one currency the model gives;
        // another id would count 0.
        line.Arcane = 2;
        line.Label = UiKit.Label(line.SceneObject, "", UiKit.BodySize, UiPalette.Ink);
        _container.Inject(widget);

        // The line is not called directly by the test; what it writes comes through the card's
        // refresh.
        widget.Refresh();
        Assert.Equal("x3", line.Label.Value);
        cards = 5;
        widget.Refresh();

        Assert.Equal(afterSecond, line.Label.Value);
    }

    /// <summary>
    /// A tool missing from the pack keeps "unset", the text its label started with, so the widget
    /// must skip it rather than write "+0".
    /// </summary>
    [Theory]
    [InlineData("pickaxe=5,drill=2,tnt=1", "+5", "+2", "+1")]
    [InlineData("pickaxe=1200,tnt=3", "+1,200", "unset", "+3")]
    [InlineData("drill=4", "unset", "+4", "unset")]
    public void A_mine_pack_writes_each_tool_it_gives_and_leaves_the_others_untouched(string gives, string pickaxes, string drills, string tnt)
    {
        // Turns "pickaxe=5,drill=2" into pickaxe → 5 and drill → 2. A repeated tool, a part
        // without "=" or an amount that is no number throws here, before a widget exists.
        var amounts = gives.Split(',').Select(p => p.Split('=')).ToDictionary(p => p[0], p => int.Parse(p[1]));
        var model = Recorder.Create<IInGameUIModel>(_journal);
        Recorder.Of(model).Answers["get_InGameId"] = _ => "MINE_PACK";
        Recorder.Of(model).Answers["get_TitleLocalized"] = _ => "Mine tools";
        // The names and the amounts come from the same dictionary, so each listed tool has an
        // amount.
        Recorder.Of(model).Answers["get_ResultResources"] = _ => amounts.Keys.ToList();
        Recorder.Of(model).Answers["get_ResultResourcesAmount"] = _ => amounts;
        var models = Recorder.Create<IShopUIModelsService>(_journal);
        Recorder.Of(models).Answers["GetInGameModel"] = _ => model;
        _container.BindInstance(models);
        var root = _ui.Scene.CreateRoot("Card");
        var widget = root.AddComponent<InGameWidget_MinePack>();
        widget.InGameStaticId = "MINE_PACK";
        // Starts with "unset" so that a label never written can be told from one written as empty.
        Text Label(string name) => UiKit.Label(UiKit.Child(root, name), "unset", UiKit.BodySize, UiPalette.Ink);
        (widget.TitleLabel, widget.PickaxesLabel, widget.DrillsLabel, widget.TntLabel) = (Label("Title"), Label("Pickaxes"), Label("Drills"), Label("Tnt"));
        _container.Inject(widget);

        widget.Refresh();

        Assert.Equal(("Mine tools", pickaxes, drills, tnt), (widget.TitleLabel.Value, widget.PickaxesLabel.Value, widget.DrillsLabel.Value, widget.TntLabel.Value));
    }
}
