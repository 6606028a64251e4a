/*
 * Follows the kernel through its boot and its scene changes, using KernelFixture's journal, its
 * flags and the captured log. Most tests first wait until the journal has one entry, "Boot enter",
 * because only then has the start-up scene been entered. They then call EnterScene, which raises
 * changingMainScene and enterMainSceneLocked at once, and run frames while the exit tasks, the
 * load and the enter tasks follow. The lock goes down before the change ends, and several tests
 * depend on that gap.
 */
using Duskwold.Framework.Kernel.Core;

namespace Duskwold.Tests.Framework;

public sealed class KernelTests
{
    [Fact]
    public void Boot_runs_the_kernel_set_then_enters_the_start_up_scene()
    {
        var journal = new List<string>();
        using var kernel = new KernelFixture(buildTaskSets: host =>
            KernelInstaller.AddTask<KernelFixture.Recorder>(host.KernelTasks, "kernel task").Journal = journal);
        Assert.Equal("Boot", kernel.Kernel.currentScene!.sceneName);
        // The kernel's own task has already run when the constructor returns, whereas the scene's
        // enter task needs frames; the empty scene journal on the next line marks the difference.
        Assert.Equal(["kernel task"], journal);
        Assert.Empty(kernel.Journal);
        kernel.Until(() => kernel.Journal.Count > 0);
        Assert.True(kernel.Host.KernelTasks.bootCompleted);
        Assert.Equal(["Boot enter"], kernel.Journal);
        Assert.Equal(60, kernel.Engine.TargetFrameRate);
    }

    [Fact]
    public void A_scene_change_exits_loads_and_enters_in_order()
    {
        using var kernel = new KernelFixture();
        kernel.Until(() => kernel.Journal.Count == 1);
        kernel.Kernel.EnterScene(1, null);
        // Read before any frame has run: the call itself raises both flags.
        Assert.True(kernel.Kernel.changingMainScene && kernel.Kernel.enterMainSceneLocked);
        kernel.Until(() => !kernel.Kernel.changingMainScene);
        Assert.Equal(["Boot enter", "Boot exit", "Game enter"], kernel.Journal);
        Assert.Equal(("Game", "Boot"), (kernel.Kernel.currentScene!.sceneName, kernel.Kernel.previousScene!.sceneName));
        Assert.False(kernel.Engine.Scenes.IsLoaded("Boot"));
        // The progress is back at 0 after the change, so it cannot be used to tell that a scene is
        // loaded.
        Assert.Equal(0, kernel.Kernel.currentScene.loadProgress);
    }

    [Fact]
    public void A_scene_change_runs_its_frames_faster_until_the_new_scene_is_loaded()
    {
        using var kernel = new KernelFixture();
        kernel.Until(() => kernel.Journal.Count == 1);
        kernel.Kernel.EnterScene(1, null);
        Assert.Equal(Kernel.SCENE_CHANGE_FRAME_RATE, kernel.Engine.TargetFrameRate);
        // Three entries mean that "Game enter" has run, so the new scene is loaded and the normal
        // rate must be back.
        kernel.Until(() => kernel.Journal.Count == 3);
        Assert.Equal(Kernel.FRAME_RATE, kernel.Engine.TargetFrameRate);
    }

    [Fact]
    public void An_unknown_id_is_logged_and_changes_nothing()
    {
        using var kernel = new KernelFixture();
        using var log = new LogCapture();
        // The settings hold the ids 0 to 3. An unknown id is refused before the change flag is
        // raised, so a later valid request is not blocked.
        kernel.Kernel.EnterScene(7, null);
        Assert.Equal(["The scene doesn't exist, id: 7"], log.Errors);
        Assert.False(kernel.Kernel.changingMainScene);
    }

    [Fact]
    public void A_second_request_in_the_same_frame_is_refused()
    {
        using var kernel = new KernelFixture();
        kernel.Until(() => kernel.Journal.Count == 1);
        using var log = new LogCapture();
        kernel.Kernel.EnterScene(1, null);
        // The first request still holds the lock, so this one is logged and dropped, not queued:
        // the kernel ends in Game and never goes on to Castle.
        kernel.Kernel.EnterScene(3, null);
        Assert.Equal(["EnterScene ignored, already changing scene"], log.Errors);
        kernel.Until(() => !kernel.Kernel.changingMainScene);
        Assert.Equal("Game", kernel.Kernel.currentScene!.sceneName);
    }

    [Fact]
    public void A_request_once_the_new_scene_is_loaded_stops_that_change_and_starts_over_from_it()
    {
        using var kernel = new KernelFixture();
        kernel.Until(() => kernel.Journal.Count == 1);
        using var log = new LogCapture();
        kernel.Kernel.EnterScene(1, null);
        // Waits for the gap in which Game is loaded and the lock released, but the change is not
        // finished. A request made here is accepted where one in the locked phase would be
        // refused.
        kernel.Until(() => kernel.Kernel is { changingMainScene: true, enterMainSceneLocked: false });
        kernel.Kernel.EnterScene(3, null);
        Assert.Empty(log.Errors);
        // The current and previous scenes switch within the call, before any frame. Game counts as
        // the scene being left although its own entry was cut short.
        Assert.Equal(("Castle", "Game"), (kernel.Kernel.currentScene!.sceneName, kernel.Kernel.previousScene!.sceneName));
        kernel.Until(() => !kernel.Kernel.changingMainScene);
        // Only the last two entries are compared, which leaves open whether "Game enter" was still
        // recorded before the change was stopped.
        Assert.Equal(["Game exit", "Castle enter"], kernel.Journal[^2..]);
    }

    [Fact]
    public void An_additive_scene_without_controller_loads_beside_a_locked_change()
    {
        using var kernel = new KernelFixture();
        kernel.Until(() => kernel.Journal.Count == 1);
        kernel.Kernel.EnterScene(1, null);
        // Accepted in spite of the lock, because the scene is additive and has no controller. It
        // neither releases the lock nor becomes the current scene, and the change to Game goes on
        // beside it.
        kernel.Kernel.EnterScene(2, null);
        Assert.True(kernel.Kernel.enterMainSceneLocked);
        kernel.Until(() => kernel.Engine.Scenes.IsLoaded("Side"));
        Assert.True(kernel.Kernel.changingMainScene);
        Assert.Equal("Game", kernel.Kernel.currentScene!.sceneName);
        kernel.Until(() => !kernel.Kernel.changingMainScene);
        Assert.Equal(["Boot enter", "Boot exit", "Game enter"], kernel.Journal);
    }

    [Fact]
    public void Re_entering_the_loaded_scene_reruns_its_enter_tasks_without_a_load()
    {
        using var kernel = new KernelFixture();
        kernel.Until(() => kernel.Journal.Count == 1);
        kernel.Kernel.EnterScene(1, null);
        kernel.Until(() => !kernel.Kernel.changingMainScene);
        var scene = kernel.Engine.Scenes.GetSceneByName("Game");
        kernel.Kernel.EnterScene(1, null);
        kernel.Until(() => !kernel.Kernel.changingMainScene);
        // The same Scene object proves that nothing was unloaded or loaded again; only the exit
        // and enter tasks ran, as the journal shows.
        Assert.Same(scene, kernel.Engine.Scenes.GetSceneByName("Game"));
        Assert.Equal(["Boot enter", "Boot exit", "Game enter", "Game exit", "Game enter"], kernel.Journal);
    }

    [Fact]
    public void Entering_the_start_up_scene_exits_and_loads_but_runs_no_enter_tasks()
    {
        using var kernel = new KernelFixture();
        kernel.Until(() => kernel.Journal.Count == 1);
        kernel.Kernel.EnterScene(1, null);
        kernel.Until(() => !kernel.Kernel.changingMainScene);
        kernel.Kernel.EnterScene(0, null);
        kernel.Until(() => !kernel.Kernel.changingMainScene);
        Assert.True(kernel.Engine.Scenes.IsLoaded("Boot"));
        // Boot is loaded again, yet no second "Boot enter" follows "Game exit". Work placed in the
        // start-up scene's enter tasks therefore runs at boot only.
        Assert.Equal(["Boot enter", "Boot exit", "Game enter", "Game exit"], kernel.Journal);
    }

    [Fact]
    public void A_scene_missing_from_the_settings_warns_and_the_boot_cannot_enter_it()
    {
        // Opened before the fixture, because the kernel starts inside the fixture's constructor
        // and a warning given there would otherwise be missed.
        using var log = new LogCapture();
        using var kernel = new KernelFixture(activeScene: "Elsewhere");
        kernel.Until(() => kernel.Host.KernelTasks.bootCompleted);
        // Boot completion alone is not enough: the extra frames give the kernel time to try to
        // enter the scene and give the second warning.
        kernel.Frames(2);
        Assert.Equal(
            ["The initial scene isn't defined in KernelSettings. Add it to fix the error.", "Unable to enter current scene from kernel: there is no current scene"],
            log.Warnings);
    }

    [Fact]
    public void The_exit_waits_for_a_loading_screen_that_takes_frames_to_show()
    {
        using var kernel = new KernelFixture();
        kernel.Until(() => kernel.Journal.Count == 1);
        var screen = kernel.LoadingScreen;
        screen.transitionSeconds = 0.1f;
        kernel.Kernel.EnterScene(1, screen);
        // Three frames are 0.05 s, half of the 0.1 s transition. The screen does not count as
        // visible yet, so the exit tasks must not have run, or the player would see the old scene
        // being taken down.
        kernel.Frames(3);
        Assert.False(screen.IsVisible);
        Assert.Equal(["Boot enter"], kernel.Journal);
        kernel.Until(() => kernel.Journal.Count == 2);
        Assert.True(screen.IsVisible);
        kernel.Until(() => !kernel.Kernel.changingMainScene);
        Assert.False(screen.IsVisible);
        Assert.Equal(1f, screen.Progress);
        Assert.Equal(["Boot enter", "Boot exit", "Game enter"], kernel.Journal);
    }

    [Fact]
    public void The_loading_screen_draws_its_bar_on_a_canvas_while_shown()
    {
        using var kernel = new KernelFixture();
        kernel.Until(() => kernel.Journal.Count == 1);
        var screen = kernel.LoadingScreen;
        kernel.Kernel.EnterScene(1, screen);
        kernel.Until(() => screen.IsVisible);
        // Set by hand to a known value, then one frame is run so that the draw list shows it.
        screen.Progress = 0.5f;
        kernel.Frames(1);
        var commands = kernel.Engine.DrawList.Commands.ToArray();
        Assert.Contains(commands, c => c.Text == LoadingScreen_Title);
        // The bar's pieces are sliced: each draws as several parts, whose union is the bar.
        float Width(string source) => commands.Where(c => c.Source == source).Max(c => c.Rect.Right) - commands.Where(c => c.Source == source).Min(c => c.Rect.Left);
        var inner = Width(Duskwold.UI.Framework.Core.LoadingScreen.BarBackName);
        // At a progress of 0.5 the fill must be half as wide as the bar's back, compared to one
        // decimal place.
        Assert.Equal(inner * 0.5f, Width(Duskwold.UI.Framework.Core.LoadingScreen.BarFillName), 1);
        kernel.Until(() => !kernel.Kernel.changingMainScene);
        // The draw list still holds the last frame's commands, so one more frame is needed before
        // the bar can be gone from it.
        kernel.Frames(1);
        Assert.DoesNotContain(kernel.Engine.DrawList.Commands.ToArray(), c => c.Source == "ProgressBack");
    }

    private const string LoadingScreen_Title = Duskwold.UI.Framework.Core.LoadingScreen.Title;
}
