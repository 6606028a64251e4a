namespace Duskwold.Playthrough;

/// <summary>Every menu the game registers, opened once by play from the states a player reaches, looked at and closed.</summary>
public sealed class CensusPlaythroughTests
{
    [Fact]
    public void Every_registered_menu_opens_reads_well_and_closes()
    {
        var (census, registered, failures) = CensusJourney.Run();

        var unseen = registered.Except(census.Seen).Except(CensusJourney.NotOpened.Keys).ToList();
        var faults = census.Faults.Where(f => !CensusJourney.KnownFaults.Keys.Any(k => f.Contains(k, StringComparison.Ordinal))).ToList();
        Assert.True(unseen.Count == 0 && faults.Count == 0, $"not opened: {string.Join(", ", unseen)}\nfaults:\n{string.Join("\n", faults)}");
        // the known faults are still there: mended, they leave the list
        Assert.All(CensusJourney.KnownFaults.Keys, k => Assert.Contains(census.Faults, f => f.Contains(k, StringComparison.Ordinal)));
        // the reasons given stay true: a menu listed as not opened is one the game registers and the way did not open
        Assert.Empty(CensusJourney.NotOpened.Keys.Except(registered));
        Assert.Empty(CensusJourney.NotOpened.Keys.Intersect(census.Seen));
        Assert.Empty(failures);
    }
}
