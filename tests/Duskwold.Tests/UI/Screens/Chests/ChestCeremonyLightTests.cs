/*
 * Plays one chest opening through in a window and watches a single scene object, the rays under
 * the chest's visual. The test opens the menu with two rewards, taps once and steps frames until
 * each phase is reached, so a later check relies on the phase before it. The rays are read by
 * their rotation, their CanvasGroup's alpha and whether they are active.
 */
using Duskwold.Engine.Platform;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.TestSupport;
using Duskwold.UI.Screens.Chests.Views;

namespace Duskwold.Tests.UI.Screens.Chests;

/// <summary>The chest's light in the window: rays turn behind the waiting chest, brighten as it shakes open, and are
/// gone once it has burst and the cards fly.</summary>
[Collection(ScreenWindowCollection.Name)]
public sealed class ChestCeremonyLightTests
{
    [ScreenshotFact]
    public async Task The_rays_turn_behind_the_waiting_chest_brighten_as_it_opens_and_are_gone_after_the_burst()
    {
        await using var screens = await RewardScreensTests.Screens.StartAsync(window: true, bind: c => c.BindInstance(new RandomSources(5)).AsSingle());
        var screen = screens.Screen;
        screens.Open(() => screen.Controller<ChestOpeningMenuController>().ShowMenu("rare", "Test", "light",
            [new ChestReward(eRewardType.Resources, "gold", 500, false), new ChestReward(eRewardType.Resources, "wood", 120, false)], null),
            ChestOpeningMenu.TapAreaName, "the chest ceremony");
        var menu = Assert.IsType<ChestOpeningMenu>(screen.Menus.TopmostMenu);
        var rays = menu.ChestWidget!.Current!.SceneObject.FindChild(ChestAnimVisualWidget.RaysName)!;
        var light = rays.GetComponent<CanvasGroup>()!;
        Assert.True(rays.ActiveInHierarchy);
        // Alpha and rotation are read before any further frame because the later checks are
        // relative: the rotation must differ after 15 steps and the alpha must rise by more than
        // 0.3.
        var waiting = light.Alpha;
        var turn = rays.Transform.LocalRotation;
        screen.Step(15);
        Assert.NotEqual(turn, rays.Transform.LocalRotation);
        screen.Screenshot("chests", "chest_rays_waiting.png");

        screen.Tap(ChestOpeningMenu.TapAreaName);
        screen.StepUntil(() => light.Alpha > waiting + 0.3f, "the rays brightening as the chest shakes");
        // Checked as soon as the alpha has risen, which ties the brightening to the shaking and
        // not to the burst.
        Assert.Equal(ChestOpeningMenu.eSequenceStep.OPENING_CHEST, menu.CurrentStep);
        screen.Screenshot("chests", "chest_rays_opening.png");

        screen.StepUntil(() => menu.CurrentStep == ChestOpeningMenu.eSequenceStep.SEEING_CARDS, "the chest bursting open");
        screen.StepUntil(() => !rays.ActiveInHierarchy, "the rays fading after the burst", maxFrames: 120);
        // Forty more steps after the rays first go inactive show that nothing switches them on
        // again.
        screen.Step(40);
        Assert.False(rays.ActiveInHierarchy);
        screen.Screenshot("chests", "chest_rays_gone.png");
    }
}
