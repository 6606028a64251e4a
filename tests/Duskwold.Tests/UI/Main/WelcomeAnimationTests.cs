/*
 * Checks what TaskShowWelcomeAnimation does at start-up: which entry cinematic it plays, when it
 * completes and what becomes of the black overlay. Start binds the answers the task decides on,
 * blackens the screen and starts the task, which has already made its choice when Start returns.
 * The Cinematics fake accepts or refuses and keeps the finish callback, so a test can end the
 * cinematic itself. The returned host owns the engine and is disposed by the test.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.Cinematics.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Server.Model;
using Duskwold.Tests.Game;
using Duskwold.Tests.Save;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.Hud.Cinematics;
using Duskwold.UI.Screens.Hud.Tasks;

namespace Duskwold.Tests.UI.Main;

/// <summary>Which entry cinematic the welcome task plays, and that the start-up always goes on.</summary>
public sealed class WelcomeAnimationTests
{
    /// <summary>Records what it is asked to play and answers as told; the finish callback is the test's to call.</summary>
    private sealed class Cinematics(bool accepts) : ICinematicService
    {
        public ICinematic? Played { get; private set; }
        public Action? Finish { get; private set; }

        public bool IsPlayingAnyCinematic => Played != null;

        public bool TryGetCurrentCinematicId(out string? id)
        {
            id = Played?.Id;
            return Played != null;
        }

        public bool TryPlay(ICinematic? cinematic, Action? onCinematicFinishesCallback)
        {
            // A refusal returns before anything is stored, so Played and Finish stay null and the
            // callback is never called from here.
            if (!accepts) return false;
            Played = cinematic;
            Finish = onCinematicFinishesCallback;
            return true;
        }
    }

    private static (TaskShowWelcomeAnimation Task, DuskwoldUISystem Ui, TaskHost Host) Start(Cinematics cinematics, bool eventCity, string path, bool firstPlays)
    {
        var log = new Log();
        var container = new DiContainer(log: log);
        var host = new TaskHost(container);
        container.BindInstance(log).AsSingle();
        container.BindInstance(host.Engine).AsSingle();
        container.Bind<DiContainer>().FromInstance(container).AsSingle();
        container.Bind<ICinematicService>().FromInstance(cinematics).AsSingle();
        container.Bind<IDuskwoldCitySystem>().FromInstance(CallLog.Create<IDuskwoldCitySystem>([], c => c.Answers["get_IsCurrentCityEvent"] = _ => eventCity)).AsSingle();
        container.Bind<ICameraService>().FromInstance(CallLog.Create<ICameraService>([])).AsSingle();
        // The path is returned whichever variable is asked for, so these tests do not check the
        // variable's name.
        container.Bind<IGameDynamicModel>().FromInstance(CallLog.Create<IGameDynamicModel>([], c => c.Answers["GetVariableString"] = _ => path)).AsSingle();
        // Only the first tutorial can start, and only when firstPlays is set; asking about another
        // one gives false.
        container.Bind<ITutorialsSystem>().FromInstance(CallLog.Create<ITutorialsSystem>([], c =>
            c.Answers["CanStart"] = a => firstPlays && (string)a[0]! == TaskShowWelcomeAnimation.FirstTutorial)).AsSingle();
        var ui = DuskwoldUIRoot.Create(host.Engine.Scenes.PersistentScene);
        container.Bind<DuskwoldUISystem>().FromInstance(ui).AsSingle();
        // The screen must be black before the task starts. Otherwise the checks that the black
        // stays or fades away would prove nothing.
        ui.BlackOverlay!.SetAlpha(1f);
        return (host.Start<TaskShowWelcomeAnimation>(), ui, host);
    }

    /// <summary>
    /// Skipping the cinematic takes the normal city, the new_beginning path and a first tutorial
    /// that can start. The last two rows each drop one of these, and the village cinematic plays.
    /// </summary>
    [Theory]
    [InlineData(true, "new_beginning", true, EnterEventVillageCinematic.ID)] // the event check comes first
    [InlineData(false, "new_beginning", true, null)] // the first tutorial takes over the black screen
    // done, outgrown or the tutorials off: nothing would lift the black
    [InlineData(false, "new_beginning", false, EnterVillageCinematic.ID)]
    [InlineData(false, "default", true, EnterVillageCinematic.ID)]
    public void The_entry_cinematic_follows_the_city_and_the_tutorial_path(bool eventCity, string path, bool firstPlays, string? expected)
    {
        var cinematics = new Cinematics(accepts: true);
        var (task, ui, host) = Start(cinematics, eventCity, path, firstPlays);
        using (host)
        {
            Assert.Equal(expected, cinematics.Played?.Id);
            if (expected is null)
            {
                Assert.True(task.IsCompleted);
                // With the tutorial taking over, the task completes at once and must leave the
                // overlay fully black.
                Assert.Equal(1f, ui.BlackOverlay!.CurrentAlpha);
                return;
            }

            // An accepted cinematic holds the start-up back: the task stays open until the finish
            // callback runs, which the test calls by hand.
            Assert.False(task.IsCompleted);
            cinematics.Finish!();
            Assert.True(task.IsCompleted);
        }
    }

    [Fact]
    public void A_refused_cinematic_fades_the_black_away_and_lets_the_start_up_go_on()
    {
        var (task, ui, host) = Start(new Cinematics(accepts: false), eventCity: false, "default", firstPlays: false);
        using (host)
        {
            // Checked before any frame runs here, so the start-up does not wait for the fade. The
            // 60 frames that follow give the fade one second to reach 0.
            Assert.True(task.IsCompleted);
            for (var i = 0; i < 60; i++) host.Engine.RunFrame(1f / 60f);
            Assert.Equal(0f, ui.BlackOverlay!.CurrentAlpha);
            // Alpha 0 only makes the overlay invisible; it must also stop catching touches, or it
            // would go on blocking the screen beneath.
            Assert.False(ui.BlackOverlay.CatchesTouches);
        }
    }
}
