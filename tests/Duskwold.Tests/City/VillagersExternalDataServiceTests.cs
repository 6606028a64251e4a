/*
 * Checks that the villagers' tick gate is open when neither a battle field is up nor a raid
 * attacks, and shut otherwise. Each row stubs the two phase flags, lets the container build the
 * real service over them and reads ShouldTick.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Attack.Domain;
using Duskwold.Modules.VillagersWorld.Domain;
using Duskwold.Modules.VillagersWorld.Services;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Tests.Game;

namespace Duskwold.Tests.City;

public sealed class VillagersExternalDataServiceTests
{
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, true, false)]
    public void Villagers_stand_still_while_a_battle_field_is_up_or_a_raid_attacks(bool battleField, bool raidAttacking, bool ticks)
    {
        var container = new DiContainer();
        // The answer is keyed by the getter's name as a string, which does not follow a rename of
        // the property.
        container.Bind<IVisualBattleSystem>().FromInstance(CallLog.Create<IVisualBattleSystem>(new List<string>(), c => c.Answers["get_IsBattlePhase"] = _ => battleField));
        container.Bind<IAttackSystem>().FromInstance(CallLog.Create<IAttackSystem>(new List<string>(), c => c.Answers["get_IsAttackPhase"] = _ => raidAttacking));
        container.Bind<IVillagersExternalDataService>().To<VillagersExternalDataService>().AsSingle();

        Assert.Equal(ticks, container.Resolve<IVillagersExternalDataService>().ShouldTick);
    }
}
