using Duskwold.Modules.Attack.Domain;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Shell.Transitions;

namespace Duskwold.Playthrough.Raids;

/// <summary>
/// The guided first raid on the islands, with the tutorials on, when the raid screen is still settling as the loading
/// screen goes: the steward waits for it, then guides the first strike, however many frames later that is; a strike
/// the player makes before then leaves the raid to the player.
/// </summary>
public sealed class RaidTutorialPlaythroughTests
{
    private const string TargetTutorial = "Tutorial_AttackTarget_Part1";
    private const string RaidTutorial = "Tutorial_Attack_Part1";

    /// <summary>The raid's screen is put up under the loading screen while the village is drawn, a few buildings a
    /// frame (many frames on a busy machine): a tutorial sweep then, as a menu's hide or the main screen's own check
    /// makes, must not start the steward's lines where nobody can see or tap them.</summary>
    [Fact]
    public void No_tutorial_starts_under_the_raid_s_loading_screen_while_the_village_is_drawn()
    {
        using var player = new VillagePlayer();
        var game = TutorialPlaythroughTests.ArriveOnTheIslands(player);
        TutorialGuide.Follow(game);
        var tutorials = game.Game<ITutorialsSystem>()!;
        var loading = (MenuTransitionService)game.Game<IMenuTransitionService>()!;
        var reading = RaidTour.Reading(game);
        game.OnMainThread(() => game.Game<IAttackScreens>()!.ShowAttackTarget(reading));
        game.StepUntil(() => tutorials.ActiveTutorial == TargetTutorial, maxFrames: 300, what: "the target tutorial");
        Assert.Equal([TargetTutorial], TutorialGuide.Follow(game, quietFrames: 1));

        game.StepUntil(() => loading.CurrentTransitionType != eMenuTransition.None, maxFrames: 600, what: "the raid's loading screen");
        var swept = 0;
        while (loading.CurrentTransitionType != eMenuTransition.None)
        {
            Assert.True(swept < 12_000, "the raid's loading screen never went");
            if (!loading.IsTransitioning)
            {
                var started = false;
                game.OnMainThread(() => started = tutorials.TryStartAnyTutorial());
                Assert.False(started, $"{tutorials.ActiveTutorial} started under the loading screen");
            }
            game.Step();
            swept++;
        }
        game.StepUntil(() => tutorials.ActiveTutorial == RaidTutorial, maxFrames: 600, what: "the raid's tutorial once the loading screen has gone");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_raids_tutorial_starts_once_its_screen_rests_after_the_loading_screen_has_gone_unless_a_strike_came_first(bool strikeFirst)
    {
        using var player = new VillagePlayer();
        var game = TutorialPlaythroughTests.ArriveOnTheIslands(player);
        TutorialGuide.Follow(game);
        var tutorials = game.Game<ITutorialsSystem>()!;
        var raid = game.Game<IAttackSystem>()!;
        var ui = game.Game<DuskwoldUISystem>()!;
        var selection = game.Game<ISelect2dService>()!;
        bool TapsAreOpen() => selection.ObjectNameFilter is null or "";
        var reading = RaidTour.Reading(game);
        game.OnMainThread(() => game.Game<IAttackScreens>()!.ShowAttackTarget(reading));
        game.StepUntil(() => tutorials.ActiveTutorial == TargetTutorial, maxFrames: 300, what: "the target tutorial");
        Assert.Equal([TargetTutorial], TutorialGuide.Follow(game, quietFrames: 1));

        // the village is laid out behind the loading screen, which stays up while its buildings are drawn and 200 ms
        // more; a menu's show or hide still runs when that screen goes
        game.StepUntil(() => raid.Model is { RemainingAttacks: > 0 }, maxFrames: 12_000, what: "the village laid out");
        game.OnMainThread(() => ui.IsTransitioning = true);
        var loading = game.Game<IMenuTransitionService>()!;
        game.StepUntil(() => loading.IsTransitioning, maxFrames: 12_000, what: "the loading screen going");
        game.StepUntil(() => !loading.IsTransitioning, maxFrames: 600, what: "the loading screen gone");
        Assert.True(TapsAreOpen(), "the taps are the player's once the loading screen has gone");
        game.Step(60);
        Assert.Null(tutorials.ActiveTutorial);

        if (strikeFirst)
        {
            RaidTour.TapABuilding(game, RaidTour.Standing(game)[0]);
            Assert.Equal(raid.Model!.TotalAttacks - 1, raid.Model.RemainingAttacks);
            game.OnMainThread(() => ui.IsTransitioning = false);
            game.Step(60);
            Assert.Null(tutorials.ActiveTutorial);
            Assert.True(TapsAreOpen(), "the raid is the player's");
            return;
        }
        game.OnMainThread(() => ui.IsTransitioning = false);
        game.StepUntil(() => tutorials.ActiveTutorial == RaidTutorial, maxFrames: 60, what: "the raid's tutorial once its screen rests");
        Assert.Equal([RaidTutorial], TutorialGuide.Follow(game));
        Assert.Equal(raid.Model!.TotalAttacks - 1, raid.Model.RemainingAttacks);
    }
}
