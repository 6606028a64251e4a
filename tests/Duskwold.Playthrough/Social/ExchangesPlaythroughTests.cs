namespace Duskwold.Playthrough.Social;

/// <summary>Trading with a neighbour by taps, from a new player: see <see cref="ExchangeJourney"/>.</summary>
public sealed class ExchangesPlaythroughTests
{
    [Fact]
    public void A_player_refuses_a_proposal_trades_scales_for_an_owl_and_cancels_an_offer()
    {
        using var player = new VillagePlayer();
        player.Start();
        ExchangeJourney.Play(player, _ => { });
        Assert.Empty(player.Failures());
    }
}
