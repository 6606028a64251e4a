using Duskwold.Engine;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Server.Model;
using Duskwold.Tests.Game;
using Duskwold.UI.Shell.Ports;
using Duskwold.UI.Screens.Collections.Installer;
using Duskwold.UI.Screens.Chests.Services;

namespace Duskwold.Tests.UI.Screens.Chests;

/// <summary>
/// The chest screens' lookups and the inventory's opening over the shipped chests and packs: a held count cut to whole
/// chests, a pack that names no chest falling back to the common one, the weekly event's own chest, a held chest paid
/// only once its spin is back, and a chest's contents (hero chances by rarity, the hero cards of the current dimension,
/// one row per content line).
/// </summary>
public sealed class ChestModelsTests
{
    [Fact]
    public async Task A_held_count_drops_its_fraction_and_a_pack_naming_no_chest_opens_the_common_one_after_a_line()
    {
        await using var screens = await RewardScreensTests.Screens.StartAsync();
        var logged = new List<string>();
        screens.Screen.Engine.Log.MessageLogged += entry => logged.Add(entry.Message);
        var (chests, models, currencies) = (screens.Screen.Resolve<IChestsUIService>(), screens.Screen.Resolve<IChestsUIModelsService>(), screens.World.Currencies);

        currencies.Add("common_chest", 1.9 - currencies.Get("common_chest"));
        Assert.Equal((1, 0), (chests.GetChestAmount("common"), chests.GetChestAmount("no_such_chest")));

        // a dungeon's extra-hero pack has no chest of its own
        var shop = models.GetShopOpenChestModel("DUNGEON_EXTRA_HERO_01")!;
        Assert.Equal(("DUNGEON_EXTRA_HERO_01", "common", IOpenChestUIModel.eContext.Shop, 200, "icon_chest_common_shadow"),
            (shop.Id, shop.ChestId, shop.Context, shop.Cost, shop.ChestIcon));
        Assert.Contains("could not find chest with id = ", logged);

        Assert.Null(models.GetShopOpenChestModel("NO_SUCH_PACK"));
        Assert.Contains("could not find inGame with id = NO_SUCH_PACK", logged);
    }

    /// <summary>A held chest is paid (one chest and its keys) only once the server's spin is back; without the chest
    /// nothing is asked, and a spin that never succeeds costs nothing.</summary>
    [Fact]
    public async Task A_held_chest_is_paid_with_its_keys_only_once_its_spin_is_back()
    {
        await using var screens = await RewardScreensTests.Screens.StartAsync();
        var (chests, currencies) = (screens.Screen.Resolve<IChestsUIService>(), screens.World.Currencies);
        var spins = new List<(string SpinId, Action<GachaPrizesModel[]> Success)>();
        ((CallLog)(object)screens.Screen.Resolve<IShopUIService>()).Answers[nameof(IShopUIService.ClaimSpin)] = args =>
        {
            spins.Add(((string)args[0]!, (Action<GachaPrizesModel[]>)args[1]!));
            return null;
        };
        var opened = new List<GachaPrizesModel[]>();
        (double Chests, double Keys) Held() => (currencies.Get("common_chest"), currencies.Get("key"));
        void Hold(double chests, double keys)
        {
            foreach (var (currency, amount) in new[] { ("common_chest", chests), ("key", keys) })
            {
                var change = amount - currencies.Get(currency);
                if (change > 0)
                    currencies.Add(currency, change);
                else if (change < 0)
                    currencies.Subtract(currency, -change);
            }
        }

        Hold(0, 3);
        chests.OpenChestFromInventory("common", opened.Add);
        Assert.Empty(spins);
        Assert.Equal((0d, 3d), Held());

        Hold(1, 1);
        chests.OpenChestFromInventory("common", opened.Add);
        Assert.Equal("COMMON_CHEST_SPIN", Assert.Single(spins).SpinId);
        Assert.Equal((1d, 1d), Held());
        Assert.Empty(opened);

        GachaPrizesModel[] prizes = [];
        spins[0].Success(prizes);
        Assert.Equal((0d, 0d), Held());
        Assert.Same(prizes, Assert.Single(opened));
    }

    [Fact]
    public async Task The_weekly_events_chest_is_the_events_own_whatever_its_pack_names_and_is_sold_at_the_packs_price()
    {
        await using var screens = await RewardScreensTests.Screens.StartAsync();
        var pack = screens.Screen.Resolve<Duskwold.Server.Model.DuskwoldGameStaticModel>().inGames["CHEST_EVENT_MONSTER"];
        pack.extra = "common";

        var models = screens.Screen.Resolve<IChestsUIModelsService>();
        var model = (OpenChestRotatingEventUIModel)models.GetRotatingEventOpenChestModel(2)!;

        Assert.Equal(("CHEST_EVENT_MONSTER", "event_monster", IOpenChestUIModel.eContext.RotatingEvent, pack.amount, 2),
            (model.Id, model.ChestId, model.Context, model.Cost, model.Index));
        // sold in the shop, the same pack opens the chest it names
        Assert.Equal("common", models.GetShopOpenChestModel("CHEST_EVENT_MONSTER")!.ChestId);
    }

    [Fact]
    public async Task Contents_list_the_hero_chances_by_rarity_the_cards_of_dimension_zero_and_every_content_row()
    {
        // the rarities' names come from the collections' card models
        await using var screens = await RewardScreensTests.Screens.StartAsync(
            bind: c => c.BindInstance(CallLog.Create<Duskwold.Modules.PlayerExchange.Domain.IExchangeService>(RewardScreensTests.Screens.Journal)).AsSingle(),
            alongside: new CollectionScreensInstaller());
        var models = screens.Screen.Resolve<IChestsUIModelsService>();

        // hero amounts [2, 2, 3]: no tavern built is dimension 0, which reads the first entry
        var epic = models.GetContainsModel("heroes_epic")!;
        Assert.Equal((2, "x2"), (epic.Heroes.Amount, epic.Heroes.AmountFormatted));
        Assert.Equal([(eCollectionCardRarity.Common, "0%"), (eCollectionCardRarity.Rare, "100%"), (eCollectionCardRarity.Epic, "0%"),
            (eCollectionCardRarity.Legendary, "0%")], epic.Heroes.Rarities.Select(r => (r.Rarity, r.PercentageFormatted)));
        Assert.Equal("icon_chest_probabilities_hero_rare_outline", epic.Heroes.Rarities[1].RarityIcon);
        Assert.Single(epic.Items);

        // no hero chances and no hero amounts: an empty rarity list and no hero card, the content rows as they stand
        var common = models.GetContainsModel("common")!;
        Assert.Equal((0, 0), (common.Heroes.Amount, common.Heroes.Rarities.Count));
        Assert.Equal(["x2", "x1-2", "x40-80"], common.Items.Select(i => i.AmountFormatted));

        Assert.Null(models.GetContainsModel("no_such_chest"));
        Assert.Null(models.GetChancesOfModel("no_such_chest"));
    }

    /// <summary>
    /// A content row and a chance row are drawn by their kind: the icon and the sheet "UI" name of the card, arcana,
    /// city-resource and artifact rows (an artifact without an icon), a currency by its own outlined icon under its id,
    /// and a kind no row knows under its own text, without an icon, after a line; a chance row's text takes the colour
    /// of its kind, the default colour for an unknown one.
    /// </summary>
    [Fact]
    public async Task Content_and_chance_rows_take_the_icon_name_and_colour_of_their_kind()
    {
        await using var screens = await RewardScreensTests.Screens.StartAsync();
        var logged = new List<string>();
        screens.Screen.Engine.Log.MessageLogged += entry => logged.Add(entry.Message);
        var container = screens.Screen.Container;
        var colors = screens.Screen.Resolve<Duskwold.Framework.Shared.Extensions.IColorLibrary>();

        (string Icon, string Name) Item(string category, string type)
        {
            var item = new ChestContainsItemUIModel(category, type, "x2");
            container.Inject(item);
            return (item.Icon, item.CategoryLocalized);
        }
        Assert.Equal(("icon_chest_probabilities_card_collection", "Collection cards"), Item("collection_card", "ANIMALS"));
        Assert.Equal(("icon_reward_arcane", "Arcana"), Item("arcane", "x2"));
        Assert.Equal(("icon_currency_general_resources", "Resources"), Item("city_resource", "city"));
        Assert.Equal(("icon_currency_gold_outline", "resource"), Item("resource", "gold"));
        Assert.Equal(("", "Artifact"), Item("artifact", "SWORD"));
        Assert.DoesNotContain(logged, l => l.StartsWith("Unhandled category", StringComparison.Ordinal));
        Assert.Equal(("", "trinket"), Item("trinket", "RING"));
        Assert.Contains("Unhandled category = trinket, type = RING", logged);

        (string Icon, string Name, Color Text) Chance(string type)
        {
            var chance = new ChestChanceOfUIModel(type, "50%", "x1");
            container.Inject(chance);
            return (chance.Icon, chance.NameLocalized, chance.TextColor);
        }
        Assert.Equal(("icon_chest_probabilities_card_collection", "Collection cards", colors.GetAssociatedColor("rarity_common")), Chance("collection_card"));
        Assert.Equal(("icon_reward_arcane", "Arcana", colors.GetAssociatedColor("rarity_arcane")), Chance("arcane"));
        Assert.Equal(("icon_currency_artifact_outline", "Artifact", colors.GetAssociatedColor("rarity_common")), Chance("artifact"));
        Assert.Equal(("", "gold", new ChestChanceOfUIModel("gold", "", "").TextColor), Chance("gold"));
        Assert.Contains("Unhandled type = gold", logged);
    }
}
