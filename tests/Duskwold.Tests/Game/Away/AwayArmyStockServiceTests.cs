using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Game.Away.Domain;
using Duskwold.Game.Away.Services;
using Duskwold.Modules.Battles.Domain;

namespace Duskwold.Tests.Game.Away;

/// <summary>What the time away counts of the player's army, before and after the absence.</summary>
public sealed class AwayArmyStockServiceTests
{
    /// <summary>Each step is "+unit:amount" (recruited) or "-unit:amount" (lost in a fight).</summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("+archer:5", "archer=5")]
    [InlineData("+archer:5 +knight:3 +archer:2", "archer=7 knight=3")]
    [InlineData("+archer:5 +knight:3 -archer:5", "knight=3")]
    [InlineData("+archer:5 -archer:9", "")]
    [InlineData("+archer:0 +knight:1", "knight=1")]
    [InlineData("+knight:3000000000", "knight=3000000000")]
    public void Every_unit_type_the_army_holds_is_counted_with_its_units(string steps, string counted)
    {
        var container = new DiContainer();
        container.BindInstance(new Log());
        container.Bind<IBattleEventsListener>().FromInstance(CallLog.Create<IBattleEventsListener>(new List<string>()));
        var army = new PlayerArmyController();
        // The army is built by hand, so the container has to inject it, once the log and listener
        // are bound and before units move.
        container.Inject(army);
        container.Bind<IBattleSystem>().FromInstance(CallLog.Create<IBattleSystem>(new List<string>(), c => c.Answers["get_PlayerArmy"] = _ => army));
        container.Bind<IAwayStockService>().To<AwayArmyStockService>().AsSingle();
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // "+archer:5" splits into the unit "archer" and the amount 5. The amount is read as a
            // long because one row recruits 3000000000, more than an int holds.
            var (unit, amount) = (step[1..step.IndexOf(':')], long.Parse(step[(step.IndexOf(':') + 1)..]));
            if (step[0] == '+') army.AddUnits(unit, amount);
            else army.RemoveUnits(unit, amount);
        }

        var units = container.Resolve<IAwayStockService>().CountUnits();

        Assert.Equal(counted, string.Join(" ", units.Select(u => u.Key + "=" + u.Value)));
    }
}
