using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Tests.Modules.Dungeons;
using Duskwold.UI.Screens.Battles.Services;
using Duskwold.UI.Screens.Currency.Services;
using static Duskwold.Tests.Modules.Dungeons.DungeonRows;

namespace Duskwold.Tests.UI.Screens.Battles;

/// <summary>
/// The result popup's model of a dungeon room's battle over the real dungeons: the room's first loot at the run's
/// loot multiplier, rounded down, with its outline picture, worked out won or lost; a room the run lacks leaves none.
/// </summary>
public sealed class DungeonBattleResultModelTests
{
    [Theory]
    [InlineData("GEMS_ROOM", 0.5f, eRewardType.Resources, 15d, "15", "icon_currency_gems_outline")]
    [InlineData("GEMS_ROOM", 0.25f, eRewardType.Resources, 12d, "12", "icon_currency_gems_outline")]
    [InlineData("ARCANE_ROOM", 0f, eRewardType.Arcane, 10d, "10", DungeonBattleResultMenuUIModel.ArcaneSprite)]
    [InlineData("NO_SUCH_ROOM", 0.5f, eRewardType.Card, 0d, "", null)]
    public void A_dungeon_battle_s_reward_is_its_room_s_first_loot_at_the_run_s_multiplier_rounded_down(string room, float lootBonus,
        eRewardType type, double amount, string shown, string? sprite)
    {
        var (configure, settings) = Straight(0, 0,
            Single("GEMS_ROOM", "Battle", ["SOLDIER x5"], "Resources: gems x10", "Resources: iron x3"),
            Single("ARCANE_ROOM", "Battle", ["SOLDIER x5"], "Arcane: arcane x10"));
        using var world = new DungeonsWorld(configure, settings);
        world.Castle.Bonuses[eBonusType.DUNGEON_LOOT_BONUS] = lootBonus;
        world.Started(TestDungeon);
        var model = new DungeonBattleResultMenuUIModel(false,
            new BattleContext(eBattleType.Dungeon, TestDungeon, new Dictionary<string, string> { [DungeonConstants.ROOM_ID_PARAMETER] = room }));

        model.Construct(world.System, new PrettifierService(new PrettyNumberRealisticSymbolsService(), new PrettyNumberCultureService()), new CurrencyUIModelsService());

        Assert.Equal((false, type, amount, shown, sprite), (model.PlayerWon, model.RewardType, model.RewardAmount, model.RewardAmountFormatted, model.RewardSprite));
    }
}
