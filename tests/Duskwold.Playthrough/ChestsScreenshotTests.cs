using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.UI.Screens.Rewards.Views;
using Duskwold.UI.Framework.Game;

namespace Duskwold.Playthrough;

/// <summary>
/// Opt-in (DUSKWOLD_SCREENSHOTS names the folder, "chests" in it): the starter chest opened in the window, a picture
/// at each moment of the step (the inventory, the contents, the ceremony mid-reveal, the collection), then the
/// rewards menu on a batch of the collection's kind.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ChestsScreenshotTests
{
    private const int SettleFrames = 45;

    private static string Folder => ScreenshotFolder.Of("chests");

    [ScreenshotFact]
    public void The_starter_chest_opened_and_the_rewards_menu_are_drawn()
    {
        Directory.CreateDirectory(Folder);
        using var player = new VillagePlayer(window: true);
        var moment = 0;
        player.TakePicture = name =>
        {
            player.Game.Step(SettleFrames);
            Assert.True(player.Game.Screenshot(Path.Combine(Folder, $"{++moment:00}-{name.Replace(' ', '-')}.png"), out var failure), $"{name}: {failure}");
        };
        player.Start();
        player.Game.StepUntil(() => player.Game.IsPlayingIn(FirstHourScript.FirstCity), what: "entering the first city");
        player.Game.Step(2);

        ChestsScript.OpenTheStarterChest(player);

        var game = player.Game;
        game.OnMainThread(() => game.Game<IRewardScreens>()!.ShowRewards(
            [new ChestReward(eRewardType.Resources, "gold", 500, false), new ChestReward(eRewardType.Resources, "wood", 120, false), new ChestReward(eRewardType.Card, "FOX", 1, true)],
            "Screenshot", "rewards", null));
        game.StepUntil(() => game.CanTap(RewardsMenu.NextButtonName), 600, "the rewards menu");
        player.Picture("the rewards menu");
        game.Tap(RewardsMenu.NextButtonName);
        game.StepUntil(() => game.Game<DuskwoldUISystem>()!.TopmostMenu is null, 300, "the main screen");
        Assert.Empty(player.Failures());
    }
}
