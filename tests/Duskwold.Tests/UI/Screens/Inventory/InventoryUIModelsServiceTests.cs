/*
 * Runs the real inventory models service against recorded chest, currency, news and icon services,
 * with the real number formatting. Each test sets the held amounts and marks in the fields, builds
 * the service, then checks the listed items or the marks that remain. The recorded answers read
 * those fields when called, so a test may change them before or after building the service.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Modules.Chests.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.News.Domain;
using Duskwold.Tests.Save;
using Duskwold.UI.Screens.Currency.Services;
using Duskwold.UI.Screens.Inventory.Services;

namespace Duskwold.Tests.UI.Screens.Inventory;

/// <summary>
/// The inventory's items over two chest kinds ("common", "royal") and two keys ("key", "royal_key"), each held as the
/// test says, with the "new" marks kept in a set.
/// </summary>
public sealed class InventoryUIModelsServiceTests
{
    private readonly List<string> _journal = [];
    /// <summary>
    /// The keys are the kinds the chest system reports, so a kind at 0 is still known there and
    /// only its amount says it isn't held.
    /// </summary>
    private readonly Dictionary<string, int> _chestsHeld = new() { ["common"] = 0, ["royal"] = 0 };
    private readonly Dictionary<string, double> _keysHeld = new() { ["key"] = 0, ["royal_key"] = 0 };
    private readonly HashSet<string> _new = [];

    private IInventoryUIModelsService Service()
    {
        var container = new DiContainer();
        var chests = Recorder.Create<IChestsSystem>(_journal);
        Recorder.Of(chests).Answers["GetChests"] = _ => _chestsHeld.Keys.Select(Chest).ToList();
        container.BindInstance(chests);
        var currencies = Recorder.Create<ICurrencyService>(_journal);
        Recorder.Of(currencies).Answers["get_InventoryResourceTypes"] = _ => _keysHeld.Keys.ToList();
        // An id outside the dictionary reads as 0 rather than throwing.
        Recorder.Of(currencies).Answers["Get"] = args => _keysHeld.GetValueOrDefault((string)args[0]!);
        container.BindInstance(currencies);
        var news = Recorder.Create<INewsService>(_journal);
        Recorder.Of(news).Answers["IsNew"] = args => _new.Contains((string)args[0]!);
        Recorder.Of(news).Answers["Forget"] = args => _new.Remove((string)args[0]!);
        container.BindInstance(news);
        var icons = Recorder.Create<ICurrencyUIModelsService>(_journal);
        // The second argument picks the big icon: "key" with true gives "icon_currency_key_big",
        // with false "icon_currency_key".
        Recorder.Of(icons).Answers["GetCurrencyIcon"] = args => "icon_currency_" + args[0] + ((bool)args[1]! ? "_big" : "");
        container.BindInstance(icons);
        container.Bind<IPrettifierService>().To<PrettifierService>().AsSingle();
        container.Bind<IPrettyNumberSymbolsService>().To<PrettyNumberRealisticSymbolsService>().AsSingle();
        container.Bind<IPrettyNumberCultureService>().To<PrettyNumberCultureService>().AsSingle();
        container.Bind<IInventoryUIModelsService>().To<InventoryUIModelsService>().AsSingle();
        return container.Resolve<IInventoryUIModelsService>();
    }

    /// <summary>
    /// Builds the controller, model and static row chain anew on each GetChests call. The amount is
    /// looked up on each read, so the id must be a key of _chestsHeld or the read throws.
    /// </summary>
    private IChestController Chest(string id)
    {
        var row = Recorder.Create<IChestStaticModel>(_journal);
        Recorder.Of(row).Answers["get_Id"] = _ => id;
        Recorder.Of(row).Answers["get_CurrencyType"] = _ => id + "_chest";
        var model = Recorder.Create<IChestModel>(_journal);
        Recorder.Of(model).Answers["get_StaticModel"] = _ => row;
        var chest = Recorder.Create<IChestController>(_journal);
        Recorder.Of(chest).Answers["get_Model"] = _ => model;
        Recorder.Of(chest).Answers["get_Amount"] = _ => _chestsHeld[id];
        return chest;
    }

    /// <summary>
    /// The fourth row also pins the short number form: 12,500 royal keys read "x12.5 k", while 2
    /// chests read "x2".
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, "")]
    [InlineData(1, 0, 0, 0, "common x1")]
    [InlineData(0, 0, 3, 0, "key x3")]
    [InlineData(0, 2, 0, 12_500, "royal x2,royal_key x12.5 k")]
    [InlineData(1, 1, 1, 1, "common x1,royal x1,key x1,royal_key x1")]
    public void Only_what_is_held_is_listed_chests_before_keys_and_the_grid_shows_its_items_even_when_empty(int common, int royal, double key, double royalKey, string listed)
    {
        (_chestsHeld["common"], _chestsHeld["royal"], _keysHeld["key"], _keysHeld["royal_key"]) = (common, royal, key, royalKey);
        var widget = Service().GetInventoryWidgetModel();

        Assert.Equal(eInventoryWidgetState.WITH_ITEMS, widget.State);
        Assert.Equal(listed, string.Join(",", widget.Items.Select(i => i.Id + " " + i.AmountFormatted)));
    }

    [Fact]
    public void The_list_is_read_again_on_each_enumeration_and_icons_are_the_big_currency_ones()
    {
        // Taken once, before anything is held. The later assertion enumerates this same model, so
        // it would fail if the service stored its items in a list when building it.
        var widget = Service().GetInventoryWidgetModel();
        Assert.Empty(widget.Items);

        _chestsHeld["royal"] = 1;
        _keysHeld["key"] = 2;
        // The chest's icon is asked for by its currency type, "royal_chest", not by its id,
        // "royal".
        Assert.Equal([(eInventoryItemType.Chest, "icon_currency_royal_chest_big"), (eInventoryItemType.Resource, "icon_currency_key_big")],
            widget.Items.Select(i => (i.Type, i.Icon)));
    }

    [Fact]
    public void Closing_forgets_every_chest_kinds_mark_held_or_not_and_leaves_the_keys_which_go_one_by_one()
    {
        // Royal stays at 0, so its mark going too shows that forgetting doesn't depend on the
        // amount held.
        _chestsHeld["common"] = 1;
        _new.UnionWith(["common", "royal", "key", "royal_key"]);
        var inventory = Service();

        inventory.ForgetItems();
        // Sorted because a HashSet promises no order.
        Assert.Equal(["key", "royal_key"], _new.Order());

        inventory.ForgetItem("key");
        // An id with no mark changes nothing, as removing it from the set merely returns false.
        inventory.ForgetItem("unknown");
        Assert.Equal(["royal_key"], _new);
    }
}
