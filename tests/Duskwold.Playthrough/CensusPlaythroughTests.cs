namespace Duskwold.Playthrough;

/// <summary>Every menu the game registers, opened once by play from the states a player reaches, looked at and closed.</summary>
public sealed class CensusPlaythroughTests
{
    [Fact]
    public void Every_registered_menu_opens_reads_well_and_closes()
    {
        var (census, registered, failures) = CensusJourney.Run();

        var unseen = registered.Except(census.Seen).Except(CensusJourney.NotOpened.Keys).ToList();
        Assert.True(unseen.Count == 0 && census.Faults.Count == 0,
            $"not opened: {string.Join(", ", unseen)}\nfaults:\n{string.Join("\n", census.Faults)}");
        // the reasons given stay true: a menu listed as not opened is one the game registers and the way did not open
        Assert.Empty(CensusJourney.NotOpened.Keys.Except(registered));
        Assert.Empty(CensusJourney.NotOpened.Keys.Intersect(census.Seen));
        Assert.Empty(failures);
    }
}
