/*
 * Runs IBattleResultService on a given table of unit changes and checks which units it raises
 * again. Generate sets up a fresh battle world, unlocks the tears when asked, and returns the
 * result with the world's log lines. The cases vary one condition at a time, the artifact, the
 * battle type or the winner, against the same losses.
 */
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Artifacts.Domain;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.VisualBattle.Services;

namespace Duskwold.Tests.Modules.VisualBattle;

/// <summary>
/// Who rises again after a battle: with the Tears of Lazarus, a quarter of the living units the player lost (heroes
/// and the undead do not count), rounded down, comes back as skeleton soldiers after an event battle, won or lost.
/// </summary>
public sealed class BattleResultTests
{
    /// <summary>
    /// Negative amounts are losses. Soldiers and archers make 13, and 13 / 4 rounds down to 3. Each
    /// other row would change that if it were counted: the zombies give 21 / 4 = 5, the hero 17 / 4
    /// = 4, and setting the knights gained against the losses 11 / 4 = 2.
    /// </summary>
    private static readonly Dictionary<string, long> Losses = new()
    {
        ["SOLDIER"] = -10,
        ["ARCHER"] = -3,
        ["ZOMBIE"] = -8,
        ["HERO_WARRIOR"] = -4,
        ["KNIGHT"] = 2,
    };

    [Theory]
    [InlineData(true, eBattleType.Event, BattleSimulationConstants.ALLIED_ARMY_ID, 3)]
    [InlineData(true, eBattleType.Event, BattleSimulationConstants.ENEMY_ARMY_ID, 3)]
    [InlineData(false, eBattleType.Event, BattleSimulationConstants.ALLIED_ARMY_ID, 0)]
    [InlineData(true, eBattleType.Dungeon, BattleSimulationConstants.ALLIED_ARMY_ID, 0)]
    public void A_quarter_of_the_living_units_lost_in_an_event_battle_rise_as_skeletons_with_the_tears(bool tears, eBattleType type, string winner, long risen)
    {
        var (result, _) = Generate(Losses, tears, type, winner);

        Assert.Equal(winner, result.WinnerArmyId);
        // The result carries the very dictionary it was given, and the test cases share this one,
        // so generating a result must not alter it.
        Assert.Same(Losses, result.LeftDeltaUnits);
        if (risen == 0)
            Assert.Empty(result.LeftResurrectedUnits);
        else
            Assert.Equal([new KeyValuePair<string, long>(BattleResultService.RESURRECTED_UNIT, risen)], result.LeftResurrectedUnits);
    }

    /// <summary>
    /// 3 / 4 rounds down to 0, and the result then holds no entry at all rather than a skeleton
    /// entry of zero.
    /// </summary>
    [Fact]
    public void Three_living_units_lost_raise_none_and_an_unknown_battle_type_is_logged()
    {
        var (few, _) = Generate(new Dictionary<string, long> { ["SOLDIER"] = -3 }, tears: true, eBattleType.Event, BattleSimulationConstants.ALLIED_ARMY_ID);
        Assert.Empty(few.LeftResurrectedUnits);

        var (unknown, lines) = Generate(Losses, tears: true, eBattleType.Unknown, BattleSimulationConstants.ALLIED_ARMY_ID);
        Assert.Empty(unknown.LeftResurrectedUnits);
        Assert.Contains(lines, line => line.Contains("unhandled battle type = Unknown", StringComparison.Ordinal));
    }

    private static (BattleResult Result, List<string> Lines) Generate(Dictionary<string, long> allied, bool tears, eBattleType type, string winner)
    {
        using var world = new BattleWorld();
        // Done with or without the tears, so the case without them differs only in the artifact
        // not being unlocked.
        world.Container.Resolve<IArtifactsGameService>().Initialize();
        if (tears)
            world.Container.Resolve<IArtifactsSystem>().UnlockArtifact(ArtifactsConstants.TEARS_OF_LAZARUS_ID);
        var deltas = new BattleArmyDeltaInfo { ArmyADeltaUnits = allied };
        var result = world.Harness.Container!.Resolve<IBattleResultService>().GenerateBattleResult(deltas, winner, new BattleContext(type, "BATTLE", null));
        // The lines are copied into a new list because the world is disposed as this method
        // returns.
        return (result, [.. world.Lines]);
    }
}
