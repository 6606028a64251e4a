using Duskwold.Engine.Scenes;
using Duskwold.Server.Entities;
using Duskwold.Server.Entities.Characters;
using Duskwold.Server.Entities.Items;
using Duskwold.Server.Entities.Stats;
using Duskwold.Server.Model;
using Duskwold.Tests.Framework;

namespace Duskwold.Tests.Entities;

/// <summary>The game scene's start-up task filling the framework's warehouses from what the login brought, on a
/// device logged in to the local server.</summary>
public class WarehouseStartUpTests : IAsyncLifetime
{
    private static readonly IReadOnlyDictionary<string, string> Tables = new Dictionary<string, string>(ItemWorld.Tables)
    {
        // a squire evolves into the character registered as "k1"
        ["gameData/characters.json"] = """
            {
              "MAIN_CHARACTER": {"id": "MAIN_CHARACTER", "max_level": 50, "hp": [100, 100], "hp_curve": "MAIN_HP", "exp_curve": "MAIN_EXP"},
              "KNIGHT": {"id": "KNIGHT", "max_level": 10, "hp": [100, 300], "hp_curve": "MAIN_HP"},
              "SQUIRE": {"id": "SQUIRE", "max_level": 10, "hp": [10, 30], "hp_curve": "MAIN_HP", "evolution_target": "k1"}
            }
            """,
    };

    private EntityServer _server = null!;

    public async Task InitializeAsync() => _server = await EntityServer.StartAsync(Tables);

    public async Task DisposeAsync() => await _server.DisposeAsync();

    private static TaskInitWarehouses Run(EntityClient device)
    {
        var task = device.Harness.Container.InstantiateComponent<TaskInitWarehouses>(new SceneObject("warehouses"));
        task.TryStart();
        return task;
    }

    /// <summary>What the server would list beside the main character: two characters (the squire first, before the
    /// knight it evolves into), two players, and a card of the game's own in the items table.</summary>
    private static void AddRecords(EntityClient device)
    {
        var model = (DuskwoldGameDynamicModel)device.Dynamic;
        var main = device.Dynamic.GetMainCharacter()!.id!;
        model.characters = new()
        {
            ["s1"] = new CharacterDynamicModel { id = "s1", templateId = "SQUIRE" },
            ["k1"] = new CharacterDynamicModel { id = "k1", templateId = "KNIGHT" },
        };
        model.players = new()
        {
            ["p1"] = new PlayerDynamicModel { ownedCharactersId = ["k1", main, "k1"] },
            ["p2"] = new PlayerDynamicModel { ownedCharactersId = ["s1", "gone"] },
        };
        device.Dynamic.SetItem("sword-1", new ItemDynamicModel { id = "sword-1", templateId = "SWORD", quantity = 1 });
        device.Dynamic.SetItem("card-1", new ItemDynamicModel { id = "card-1", templateId = "HERO_CARD", quantity = 3 });
    }

    [Fact]
    public void Characters_are_made_with_their_evolution_targets_and_players_own_the_ones_found()
    {
        using var device = new EntityClient(_server, new EntityWarehousesInstaller());
        AddRecords(device);
        var characters = (CharacterWarehouse)device.Resolve<IWarehouse<Character>>();
        var players = (PlayerWarehouse)device.Resolve<IWarehouse<Player>>();
        using var log = new LogCapture();

        // a second start-up (the scene entered again) makes everything afresh, without doubles
        Assert.True(Run(device).IsCompleted);
        Assert.True(Run(device).IsCompleted);

        var main = characters.Find(device.Dynamic.GetMainCharacter()!.id)!;
        Assert.Equal("MAIN_CHARACTER", main.TemplateId);
        Assert.Equal(100f, main.GetStatValue(StatType.MAX_HP));
        Assert.Equal(3, characters.Count());
        Assert.Same(characters.Find("k1"), characters.Find("s1")!.EvolutionTarget);
        Assert.Equal(0, characters.FailedElements.Count);

        var p1 = players.Find("p1")!;
        Assert.Equal([characters.Find("k1")!, main], p1.OwnedCharacters);
        // one owned character missing: the player stays unresolved but holds the one found
        var p2 = players.Find("p2")!;
        Assert.Equal([characters.Find("s1")!], p2.OwnedCharacters);
        Assert.Equal(1, players.FailedElements.Count);
        Assert.Same(p2, players.FailedElements.Peek());

        // the framework's item is made; the game's card, of no framework row, is passed over without a report
        var items = device.Resolve<IWarehouse<Item>>();
        Assert.NotNull(items.Find("sword-1"));
        Assert.Null(items.Find("card-1"));
        Assert.Empty(log.Errors);
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void A_character_of_a_template_the_configuration_lacks_stops_the_start_up_with_its_id()
    {
        using var device = new EntityClient(_server, new EntityWarehousesInstaller());
        ((DuskwoldGameDynamicModel)device.Dynamic).characters = new() { ["x1"] = new CharacterDynamicModel { id = "x1", templateId = "DRAGON" } };
        using var log = new LogCapture();

        Assert.False(Run(device).IsCompleted);
        Assert.Contains(log.Errors, line => line.Contains("Character x1", StringComparison.Ordinal) && line.Contains("DRAGON", StringComparison.Ordinal));
    }

    [Fact]
    public void A_model_that_names_no_main_character_makes_none()
    {
        using var device = new EntityClient(_server, new EntityWarehousesInstaller());
        var model = (DuskwoldGameDynamicModel)device.Dynamic;
        model.characters.Clear();
        model.main_player_id = DuskwoldGameDynamicModel.MAIN_PLAYER;
        model.characters[DuskwoldGameDynamicModel.MAIN_PLAYER] = new CharacterDynamicModel();

        Assert.True(Run(device).IsCompleted);
        Assert.Empty(device.Resolve<IWarehouse<Character>>());
    }
}
