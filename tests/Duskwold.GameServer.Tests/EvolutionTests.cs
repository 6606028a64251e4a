/*
 * Evolves a player's main character through the service call and then logs in again, so that the
 * stored state is checked as well as the reply. The first test writes its own "characters" data
 * into a bundle copy, which has to exist before the server starts because the server is given its
 * folder as a setting. The second test runs on the server's default bundle and covers the refusals
 * that need no special data.
 */
using Duskwold.GameServer.Players;
using Duskwold.GameServer.Storage;
using Duskwold.Rules.Protocol;
using Microsoft.Extensions.DependencyInjection;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Tests;

public class EvolutionTests
{
    /// <summary>
    /// MAIN_CHARACTER costs two SHARD and the given gems. The resource and amount arrays pair up by
    /// index, so the empty second name goes with the amount 0. HERO names no further target.
    /// </summary>
    private static JObject Characters(int maxLevel, int gems) => JObject.FromObject(new
    {
        MAIN_CHARACTER = new
        {
            id = "MAIN_CHARACTER", name = "MAIN_CHARACTER", view = "main_character", rarity = 0, max_level = maxLevel,
            evolution_items = new[] { "SHARD" }, evolution_quantity = new[] { 2 }, evolution_resources = new[] { "gems", "" },
            evolution_amounts = new[] { gems, 0 }, evolution_target = "HERO", experience_required = Array.Empty<int>(),
            exp_curve = "MAIN_EXP", hp = new[] { 100, 100 }, hp_curve = "MAIN_HP",
        },
        HERO = new
        {
            id = "HERO", name = "HERO", view = "hero", rarity = 1, max_level = 1, evolution_items = Array.Empty<string>(),
            evolution_quantity = Array.Empty<int>(), evolution_resources = Array.Empty<string>(), evolution_amounts = Array.Empty<int>(),
            evolution_target = "", experience_required = Array.Empty<int>(), exp_curve = "MAIN_EXP", hp = new[] { 100, 200 }, hp_curve = "MAIN_HP",
        },
    });

    private static Task<JObject> Evolve(TestServer server, string session, string id) =>
        server.CallAsync("/CharacterService/EvolveCharacter", new { time = "0", id }, session);

    /// <summary>
    /// The first row succeeds and each later row changes one value of it: one shard where two are
    /// needed, 60 gems where the player has 50, or a maximum level of 2 that a new player has not
    /// reached.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 10, ErrorCodes.CharacterNone)]
    [InlineData(1, 1, 10, ErrorCodes.CharacterNoFragments)]
    [InlineData(1, 2, 60, ErrorCodes.CharacterNoResources)]
    [InlineData(2, 2, 10, ErrorCodes.CharacterMaxLevelNeeded)]
    public async Task The_main_character_evolves_at_its_maximum_level_for_its_items_and_resources(int maxLevel, int shards, int gems, int code)
    {
        // Declared before the server, so it is disposed after it and the folder outlives the
        // server that reads it.
        using var bundle = new BundleCopy(("characters", Characters(maxLevel, gems)));
        await using var server = await TestServer.StartAsync(s => s.BundleFolder = bundle.Path);
        var (user, session) = await server.RegisterAsync();
        // Add returns the id of the item row, which is the key to look for under "items" after the
        // login.
        var shard = server.Services.GetRequiredService<IGameStore>().Transaction(tx => server.Services.GetRequiredService<CardItems>().Add(tx, user, "SHARD", shards));
        var id = MainCharacters.Id(user);

        var reply = await Evolve(server, session, id);

        var evolved = code == ErrorCodes.CharacterNone;
        if (evolved)
        {
            TestServer.AssertOk(reply, code);
            Assert.Equal("HERO", (string?)reply["dynamicData"]!["characters"]![id]!["templateId"]);
            TestServer.AssertRefused(await Evolve(server, session, id), ErrorCodes.CharacterMaxRarityReached);
        }
        else
        {
            TestServer.AssertRefused(reply, code);
        }
        var login = await server.CallAsync("User/Login", new { id_user = user, lang = "en", country = "GB" });
        Assert.Equal(evolved ? "HERO" : "MAIN_CHARACTER", (string?)login["dynamicData"]!["characters"]![id]!["templateId"]);
        // A spent stack is expected to remain as a row of quantity 0. If the row were gone, the
        // lookup would throw.
        Assert.Equal(evolved ? 0 : shards, (int)login["dynamicData"]!["items"]![shard]!["quantity"]!);
        // With a cost of 10 the player goes from 50 gems to 40, and a refusal must leave all 50.
        Assert.Equal(evolved ? 50 - gems : 50, (int)login["player"]!["resources"]!["gems"]!);
    }

    /// <summary>
    /// Null stands for the player's own character id, which is known only once the player is
    /// registered.
    /// </summary>
    [Theory]
    [InlineData("MAIN_PLAYER-someone-else", ErrorCodes.CharacterInvalidInstanceId)]
    [InlineData(null, ErrorCodes.CharacterMaxRarityReached)]
    public async Task Only_the_players_own_character_with_an_evolution_may_evolve(string? id, int code)
    {
        await using var server = await TestServer.StartAsync();
        var (user, session) = await server.RegisterAsync();
        TestServer.AssertRefused(await Evolve(server, session, id ?? MainCharacters.Id(user)), code);
    }
}
