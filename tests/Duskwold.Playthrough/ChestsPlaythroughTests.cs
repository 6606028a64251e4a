namespace Duskwold.Playthrough;

/// <summary>A new player opens the starter chest by taps and sees what it gave in the save, on the server and in the collection.</summary>
public sealed class ChestsPlaythroughTests
{
    [Fact]
    public void A_new_player_opens_the_starter_chest_and_fills_the_animals_collection()
    {
        using var player = new VillagePlayer();
        player.Start();
        player.Game.StepUntil(() => player.Game.IsPlayingIn(FirstHourScript.FirstCity), what: "entering the first city");
        player.Game.Step(2);

        ChestsScript.OpenTheStarterChest(player);

        Assert.Empty(player.Failures());
    }
}
