using Duskwold.Game.StartUp;
using Duskwold.Tests.Modules.LocalQuests;

namespace Duskwold.Tests.Game.StartUp;

/// <summary>The progress goal the attribution carries once the save is in the game: the played city's, or none.</summary>
public sealed class InGameProgressCollectorTests
{
    [Theory]
    [InlineData("CITY_03", "DIMENSION_0001_VURO_0003")]
    [InlineData("CITY_12", "DIMENSION_0001_VURO_0012")]
    [InlineData(null, "")]
    public void The_goal_in_game_is_the_played_citys_level_and_none_while_no_city_is_played(string? city, string goal)
    {
        var cities = new QuestsWorld.FakeCities();
        cities.Load(city);

        Assert.Equal(goal, new InGameProgressCollector(cities).GetCurrentGoal());
    }
}
