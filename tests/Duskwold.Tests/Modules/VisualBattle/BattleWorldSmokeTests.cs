/*
 * Fights 20 soldiers against 5 skeletons on the headless battle until a result is known;
 * FightToTheEnd throws if none comes in time.
 */
using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Tests.Modules.VisualBattle;

public sealed class BattleWorldSmokeTests
{
    [Fact]
    public void Soldiers_beat_a_few_skeletons()
    {
        using var world = new BattleWorld();
        world.Ally("SOLDIER", 20);
        world.Enemy("SKELETON_SOLDIER", 5);
        world.Start();
        var result = world.FightToTheEnd();
        Assert.Equal(BattleSimulationConstants.ALLIED_ARMY_ID, result.WinnerArmyId);
    }
}
