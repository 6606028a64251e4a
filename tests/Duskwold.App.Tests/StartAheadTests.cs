using Duskwold.Content.Buildings;
using Duskwold.Content.Scenes.Cities;
using Duskwold.Server.Model;

namespace Duskwold.App.Tests;

public sealed class StartAheadTests
{
    /// <summary>The read ahead must meet the converters the login's read meets (dates as Unix seconds among them), or it
    /// fails and leaves the login's read as cold as before.</summary>
    [Fact]
    public void The_built_in_game_data_reads_ahead_with_the_games_own_settings()
    {
        var data = StartAhead.ReadGameDataAhead();

        Assert.NotNull(data);
        Assert.NotEmpty(data.Resources);
        Assert.NotEmpty(data.GachaSpins);
        Assert.NotNull(data.GetConfiguration());
    }

    /// <summary>The looks painted ahead must be names the building painter knows (a name it does not know would paint
    /// the fallback picture ahead and leave the real look to the main thread), one per detail of each kind in the city.</summary>
    [Fact]
    public void The_first_tier_looks_painted_ahead_are_the_first_citys_building_pictures()
    {
        var city = FirstCities.All[0];
        var looks = StartAhead.FirstTierLooks(city).ToList();

        var kinds = city.Plots.Select(p => CitySceneDefinition.BuildingTypeOf(p.BuildingId)).Distinct().ToList();
        Assert.Equal(kinds.Count * (BuildingSprites.MaxDetail + 1), looks.Count);
        Assert.Contains(BuildingSprites.NameOf("HOUSE", 1, 0, underJob: false), looks);
        Assert.All(looks, name => Assert.NotNull(BuildingSprites.Create(name)));
    }

    /// <summary>The request built ahead must go through with the game's own serializer settings and signer (a parameter
    /// they refuse fails the work ahead, which then leaves the login's first call as cold as before).</summary>
    [Fact]
    public void A_request_builds_and_signs_ahead()
    {
        Assert.Matches("^[0-9a-f]{32}$", StartAhead.BuildRequestAhead());
    }

    /// <summary>The set-up ahead must reach the rows of the player's data through its tables, not stop at the reply's
    /// own type: the rows' set-up is most of the reply's first read.</summary>
    [Fact]
    public void The_reply_types_set_up_ahead_reach_the_rows_of_the_players_data()
    {
        var types = StartAhead.ResolveContracts(StartAhead.ReplyTypes);

        Assert.Contains(typeof(DuskwoldGameDynamicModel), types);
        Assert.Contains(typeof(PlayerDynamicModel), types);
        Assert.Contains(typeof(DuskwoldUserModel), types);
    }
}
