using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Buildings.UseCases;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Villagers.Domain;

namespace Duskwold.Playthrough;

/// <summary>The villagers of the first city eat while the player watches the village.</summary>
public sealed class VillagersPlaythroughTests
{
    [Fact]
    public void Villagers_eat_each_minute_and_the_header_shows_the_food_left_to_the_village()
    {
        using var player = new VillagePlayer();
        player.Start();
        var game = player.Game;
        game.StepUntil(() => game.IsPlayingIn("CITY_01"), what: "entering the first city");
        game.Step(2);
        var villagers = game.Game<IVillagersSystem>()!;
        var currencies = game.Game<ICurrencyService>()!;
        var made = game.Game<BuildingResourcesUseCases>()!.GetProductionPerSecond(new ProductionPerSecondParams("food", false)) * 60;
        var eaten = Math.Floor(villagers.GetUpkeepCost("food"));
        Assert.True(eaten >= 1, $"{villagers.VillagersCount} villagers eat at least one food a minute");

        // the header's rate is what the farm makes less what the villagers eat
        Assert.Equal(made - eaten, player.HeaderRate("food"), 6);
        var food = currencies.Get("food");
        game.AdvanceClocks(TimeSpan.FromMinutes(20), frameSeconds: 1);

        // twenty meals taken; the farm's harvest lands at the end of each cycle, so it is counted give or take one
        var cycle = game.Game<IBuildingsSystem>()!.FindAll<IOutputBuildingController>(b => b.Model.IsBuilt && b.Generates("food")).Sum(b => b.GetOutputAmount(false));
        Assert.InRange(currencies.Get("food") - food, 20 * (made - eaten) - cycle, 20 * (made - eaten) + cycle);
    }
}
