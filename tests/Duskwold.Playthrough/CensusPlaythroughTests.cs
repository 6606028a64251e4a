namespace Duskwold.Playthrough;

/// <summary>Every menu the game registers, opened once by play from the states a player reaches, looked at and closed.</summary>
public sealed class CensusPlaythroughTests
{
    [Fact]
    public void Every_registered_menu_opens_reads_well_and_closes()
    {
        using var player = new VillagePlayer();
        player.Start();
        var game = player.Game;
        game.StepUntil(() => game.IsPlayingIn(FirstHourScript.FirstCity), what: "entering the first city");
        game.StepUntil(() => game.CanTap("HeroesButton"), maxFrames: 600, what: "the village's main screen");
        var census = new Census(player);
        CensusJourney.Play(player, census);
        var unseen = Census.Registered(game).Except(census.Seen).Except(CensusJourney.NotOpened.Keys).ToList();
        Assert.True(unseen.Count == 0 && census.Faults.Count == 0,
            $"not opened: {string.Join(", ", unseen)}\nfaults:\n{string.Join("\n", census.Faults)}");
    }
}
