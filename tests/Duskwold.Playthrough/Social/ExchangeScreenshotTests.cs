/*
 * Plays the whole ExchangeJourney, assertions included, in a windowed game and saves a picture at
 * each moment the journey names.
 */
namespace Duskwold.Playthrough.Social;

/// <summary>The exchange screens in the window at 540×960, kept in the folder DUSKWOLD_SCREENSHOTS names.</summary>
[Collection(WindowCollection.Name)]
public sealed class ExchangeScreenshotTests
{
    [ScreenshotFact]
    public void The_trade_screens_show_both_sides_the_picker_the_answers_and_the_mails()
    {
        var folder = ScreenshotFolder.Of("screens");
        Directory.CreateDirectory(folder);
        using var player = new VillagePlayer(window: true);
        player.Start();
        ExchangeJourney.Play(player, name =>
        {
            // Runs inside the journey's own call, so these forty steps advance its game before it
            // continues.
            player.Game.Step(40);
            // The name "trade" becomes exchange-trade.png; a failed capture fails the test with
            // its error.
            Assert.True(player.Game.Screenshot(Path.Combine(folder, "exchange-" + name + ".png"), out var error), error);
        });
    }
}
