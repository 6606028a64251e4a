using Duskwold.TestSupport;
using Duskwold.Tests.Modules.Castle;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Screens.Castle.Installer;
using Duskwold.UI.Screens.Castle.Views;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Buttons;

namespace Duskwold.Tests.UI.Screens.Castle;

/// <summary>
/// The castle room's panel alone, over the real castle, heroes and currencies: what it says of a room, raising a
/// room through its paid step and its job, and seating and freeing a hero, all by taps.
/// </summary>
[Collection(ScreenWindowCollection.Name)]
public sealed class CastleRoomPanelTests
{
    /// <summary>The castle's screens on a screen fixture over the castle's test world (the game's texts, real).</summary>
    private sealed class Panel : IDisposable
    {
        public Panel(bool window = false)
        {
            Screen = new ScreenFixture(window);
            World = new CastleWorld(engine: Screen.Engine);
            Screen.Show(new CastleScreensInstaller(), World.Heroes.Container, c =>
            {
                c.BindInstance(GameTexts.Load()).AsSingle();
                c.BindInstance<IBuildersUIService>(Builders).AsSingle();
            });
        }

        public ScreenFixture Screen { get; }

        public TestBuilders Builders { get; } = new();

        public CastleWorld World { get; }

        public void Open(string roomId)
        {
            Screen.Controller<CastleRoomMenuController>().ShowOrRefreshMenu(roomId);
            Screen.StepUntil(() => Screen.CanTap(CastleRoomMenu.CloseButtonName), "the room's panel opening");
        }

        public DuskwoldButtonBase RaiseButton => Screen.Find(CastleRoomMenu.TierUpButtonName).Object.GetComponent<DuskwoldButtonBase>()!;

        public void Dispose()
        {
            World.Dispose();
            Screen.Dispose();
        }
    }

    [Fact]
    public void An_unbuilt_room_is_built_by_its_paid_step_and_its_job_under_the_open_panel()
    {
        using var panel = new Panel();
        var (screen, world) = (panel.Screen, panel.World);
        panel.Open("TAVERN");

        Assert.Equal("Tavern", screen.Find("Title").Text);
        Assert.Equal("Not built yet", screen.Find("TierLabel").Text);
        Assert.Equal("Build", screen.TextsWithin(CastleRoomMenu.TierUpButtonName).Single());
        Assert.Equal("Build, takes 1 min 00 s\n0/100 gold\nNot enough resources", screen.Find("StatusLabel").Text);
        Assert.False(panel.RaiseButton.Interactable);

        world.Heroes.Currencies.Add("gold", 100);
        screen.Step();
        Assert.True(panel.RaiseButton.Interactable);
        // every builder at work: the raise pays nothing (the busy-builders screen is the building screens')
        panel.Builders.HasAnyBuildJobAvailable = false;
        screen.Tap(CastleRoomMenu.TierUpButtonName);
        screen.Step();
        Assert.Equal(100, world.Heroes.Currencies.Get("gold"));
        panel.Builders.HasAnyBuildJobAvailable = true;
        screen.Tap(CastleRoomMenu.TierUpButtonName);
        screen.Step();

        Assert.Equal(0, world.Heroes.Currencies.Get("gold"));
        Assert.StartsWith("Raising to tier I: ", screen.Find("StatusLabel").Text);
        Assert.Null(screen.TryFind(CastleRoomMenu.TierUpButtonName));
        Assert.NotNull(screen.TryFind("JobProgress"));

        world.Tick(60f);
        screen.Step();
        Assert.Equal("Tier I of II", screen.Find("TierLabel").Text);
        Assert.Equal("Raise to tier II, takes 60 min 00 s\n0/500 gold\nNot enough resources", screen.Find("StatusLabel").Text);
    }

    [Fact]
    public void A_hero_is_seated_and_freed_by_taps_and_a_room_without_a_seat_says_so()
    {
        using var panel = new Panel();
        var (screen, world) = (panel.Screen, panel.World);
        world.Heroes.Unlocked("WARRIOR");
        panel.Open("THRONE_ROOM");
        Assert.Equal("No hero is seated", screen.Find("HeroLabel").Text);

        screen.Tap(CastleRoomMenu.SeatButtonPrefix + "WARRIOR");
        Assert.Equal("Seated: Warrior", screen.Find("HeroLabel").Text);
        Assert.True(world.Heroes.System.TryFindHeroAssignedTo(Duskwold.Framework.Shared.eHeroAssignment.CastleRoom, "THRONE_ROOM", out _));

        screen.Tap(CastleRoomMenu.FreeHeroButtonName);
        Assert.Equal("No hero is seated", screen.Find("HeroLabel").Text);
        Assert.NotNull(screen.TryFind(CastleRoomMenu.SeatButtonPrefix + "WARRIOR"));

        screen.Controller<CastleRoomMenuController>().ShowOrRefreshMenu("TAVERN");
        screen.Step();
        Assert.Equal("No hero can sit in this room", screen.Find("HeroLabel").Text);
        Assert.Null(screen.TryFind(CastleRoomMenu.SeatButtonPrefix + "WARRIOR"));
    }

    [ScreenshotFact]
    public void The_panel_is_drawn()
    {
        using var panel = new Panel(window: true);
        var (screen, world) = (panel.Screen, panel.World);
        world.Heroes.Unlocked("WARRIOR");
        world.Heroes.Currencies.Add("gold", 150);
        panel.Open("THRONE_ROOM");
        screen.Step(30);
        screen.Screenshot("castle", "throne_room_panel.png");
    }
}
