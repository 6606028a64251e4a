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
}
