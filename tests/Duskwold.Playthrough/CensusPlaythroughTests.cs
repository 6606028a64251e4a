namespace Duskwold.Playthrough;

/// <summary>Every menu the game registers, opened once by play from the states a player reaches, looked at and
/// closed: the first village's way here, the way abroad beside it (<see cref="CensusAbroadPlaythroughTests"/>).</summary>
public sealed class CensusPlaythroughTests
{
    [Fact]
    public void The_first_villages_menus_open_read_well_and_close() => Check(CensusWay.FirstVillage);

    /// <summary>
    /// The way's own menus were looked at without a fault, and the lists stay true: every registered menu is opened
    /// by one of the ways or listed with its reason, and a menu listed as not opened is registered and was not opened.
    /// </summary>
    internal static void Check(CensusWay way)
    {
        var (census, registered, failures) = CensusJourney.Run(way);

        var unseen = CensusJourney.Opens[way].Except(census.Seen).ToList();
        var known = CensusJourney.KnownFaults.Where(k => k.Value.Way == way).Select(k => k.Key).ToList();
        var faults = census.Faults.Where(f => !known.Any(k => f.Contains(k, StringComparison.Ordinal))).ToList();
        Assert.True(unseen.Count == 0 && faults.Count == 0,
            $"not opened: {string.Join(", ", unseen)}\nfaults:\n{string.Join("\n", faults)}\nlooked at: {string.Join(", ", census.Seen)}");
        // the known faults are still there: mended, they leave the list
        Assert.All(known, k => Assert.Contains(census.Faults, f => f.Contains(k, StringComparison.Ordinal)));
        var listed = CensusJourney.Opens.Values.SelectMany(menus => menus).ToHashSet(StringComparer.Ordinal);
        Assert.Empty(registered.Except(listed).Except(CensusJourney.NotOpened.Keys));
        Assert.Empty(listed.Except(registered));
        Assert.Empty(CensusJourney.NotOpened.Keys.Except(registered));
        Assert.Empty(CensusJourney.NotOpened.Keys.Intersect(census.Seen));
        Assert.Empty(failures);
    }
}

/// <summary>The census's way abroad: the islands, a raid, a trade and the weekly event.</summary>
public sealed class CensusAbroadPlaythroughTests
{
    [Fact]
    public void The_menus_met_abroad_open_read_well_and_close() => CensusPlaythroughTests.Check(CensusWay.Abroad);
}
