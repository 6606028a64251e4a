using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Game.Requirements.Domain;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.CastleImprovements.Persistence;
using Duskwold.Modules.CastleImprovements.Services;
using Duskwold.Server.Configuration;
using Duskwold.Tests.Game;
using Duskwold.Tests.Modules.Castle;
using Duskwold.Tests.UI.Screens.Buildings;
using Duskwold.UI.Screens.Buildings.Services;

namespace Duskwold.Tests.UI.Screens.Castle;

/// <summary>
/// What a castle room's next tier opens on its tier-up screen, over the real castle and its researches: each research
/// of the room whose levels open further at that tier (a research by itself, an improvement with the first level it
/// opens), none whose levels stay, none at its last level even if more would open, and the buildings and rooms that
/// wait for that tier.
/// </summary>
public sealed class CastleRoomUnlocksTests
{
    private static CastleImprovementGameStaticModel Improvement(string id, string type, params int[] levels) => new()
    {
        id = id, room_id = "TAVERN", levels = [.. levels], improvement_type = type, icon = "icon_" + id.ToLowerInvariant(), bonus_id = "OUTPUT_BONUS",
        bonus_target = "food", bonus_target_type = "currency", bonus_per_level = [.. levels.Select(_ => 0.05f)],
        levelup_resources = [.. levels.Select(_ => new List<string>())], levelup_costs = [.. levels.Select(_ => new List<float>())],
    };

    [Fact]
    public void A_rooms_next_tier_unlocks_the_researches_it_opens_further_and_what_waits_for_it()
    {
        using var world = new CastleWorld(configure: table => table.castleImprovements = new()
        {
            ["TAVERN_ALE"] = Improvement("TAVERN_ALE", "improvement", 2, 1),
            ["TAVERN_LORE"] = Improvement("TAVERN_LORE", "research", 1),
            ["TAVERN_CELLAR"] = Improvement("TAVERN_CELLAR", "improvement", 0, 1),
            ["TAVERN_SIGN"] = Improvement("TAVERN_SIGN", "improvement", 1, 1),
        });
        var improvements = world.Heroes.Container.Resolve<CastleImprovementsSystem>();
        // the sign is at its last level before the tavern is built
        improvements.Load(new CastleImprovementsSaveModel { improvements = [new() { id = "TAVERN_SIGN", level = 2 }] }, 9);
        Assert.True(improvements.Find("TAVERN_SIGN")!.IsMaxed);
        var requirements = new FakeRequirements();
        requirements.Rows.Add(new RequirementStaticModel("R", "THRONE_ROOM", "CASTLE_ROOM", 2, "TAVERN", eRequirementType.CASTLE_ROOM, 1));
        var screens = new DiContainer(world.Heroes.Container, "castle unlocks", world.Heroes.Engine.Log);
        screens.BindInstance<IRequirementsSystem>(requirements).AsSingle();
        screens.BindInstance(CallLog.Create<IBuildingsSystem>([])).AsSingle();
        screens.BindInstance(CallLog.Create<IBuildingsPopulationService>([])).AsSingle();
        screens.Bind<BuildingScreenTexts>().AsSingle();

        var unlocks = screens.Instantiate<RequirementsUIModelsService>().GetElementsUnlockedBy("TAVERN", eTierUpContext.CastleRoom);

        Assert.Equal([(eUnlockType.CastleImprovement, "TAVERN_ALE", "icon_tavern_ale", 1), (eUnlockType.CastleResearch, "TAVERN_LORE", "icon_tavern_lore", 0),
            (eUnlockType.CastleRoom, "THRONE_ROOM", "icon_castle_throne_room", 2)], unlocks.Select(u => (u.UnlockType, u.UnlockId, u.Icon, u.Amount)));
    }
}
