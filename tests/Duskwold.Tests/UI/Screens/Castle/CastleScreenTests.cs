using System.Numerics;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.Castle.Domain;
using Duskwold.TestSupport;
using Duskwold.Tests.UI.Screens.Heroes;
using Duskwold.UI.Screens.Heroes.Installer;
using Duskwold.Tests.Modules.Castle;
using Duskwold.Tests.Modules.Improvements;
using Duskwold.UI.Screens.Castle.Installer;
using Duskwold.UI.Screens.Castle.Services;
using Duskwold.UI.Screens.Castle.Views;

namespace Duskwold.Tests.UI.Screens.Castle;

/// <summary>
/// The bare castle screen alone, over the real castle: a plate floats over each drawn room with its name and tier
/// (or "build", or its step's progress), a tap on a plate opens that room's panel, and the way out leaves the castle.
/// </summary>
[Collection(ScreenWindowCollection.Name)]
public sealed class CastleScreenTests
{
    /// <summary>A drawn room at a place in the world.</summary>
    private sealed class RoomView(string roomId, Vector3 position) : ICastleRoomSceneView
    {
        public string RoomId => roomId;

        public Vector3 Position => position;

        public void Initialize()
        {
        }

        public void ShowVisual(int tier, string suffix)
        {
        }

        public void RefreshAssignedHero()
        {
        }

        public void Tick(float deltaTime)
        {
        }

        public void Dispose()
        {
        }
    }

    private sealed class Castle : IDisposable
    {
        public Castle(bool window = false)
        {
            Screen = new ScreenFixture(window);
            World = new CastleWorld(engine: Screen.Engine);
            World.Scene.Open = true;
            World.Scene.Views.Add(new RoomView("THRONE_ROOM", new Vector3(0f, -1f, 0f)));
            World.Scene.Views.Add(new RoomView("TAVERN", new Vector3(0f, -5f, 0f)));
            World.System.BindViews();
            var camera = Fake.Of<ICameraService>((nameof(ICameraService.Camera), Screen.Engine.World.MainCamera));
            Screen.Show(new HeroScreensSupport.Features(new CastleScreensInstaller(), new HeroScreensInstaller()), World.Heroes.Container, c =>
            {
                c.BindInstance(GameTexts.Load()).AsSingle();
                c.BindInstance(camera).AsSingle();
                HeroScreensSupport.BindDependencies(c, new HeroScreensSupport.FakeSelect());
                c.BindInstance<Duskwold.UI.Screens.Buildings.Services.IBuildersUIService>(new TestBuilders()).AsSingle();
            });
            Screen.Menus.SwapUIContext(CastleSceneConstants.CASTLE_CONTEXT, true);
            Screen.StepUntil(() => Screen.TryFind(CastleMainMenu.PlatePrefix + "TAVERN") != null, "the rooms' plates");
        }

        public ScreenFixture Screen { get; }

        public CastleWorld World { get; }

        public void Dispose()
        {
            World.Dispose();
            Screen.Dispose();
        }
    }

    [Fact]
    public async Task Each_drawn_room_has_its_plate_and_a_plate_opens_its_rooms_panel_in_the_castle()
    {
        using var castle = new Castle();
        var (screen, world) = (castle.Screen, castle.World);
        Assert.Equal(["Throne Room I"], screen.TextsWithin(CastleMainMenu.PlatePrefix + "THRONE_ROOM"));
        Assert.Equal(["Tavern · build"], screen.TextsWithin(CastleMainMenu.PlatePrefix + "TAVERN"));
        Assert.True(screen.Find(CastleMainMenu.PlatePrefix + "THRONE_ROOM").ScreenRect.Y < screen.Find(CastleMainMenu.PlatePrefix + "TAVERN").ScreenRect.Y,
            "the throne room's plate floats above the tavern's, as the rooms lie");

        // outside the castle's phase a plate opens nothing; in it, the room's panel
        screen.Tap(CastleMainMenu.PlatePrefix + "TAVERN");
        Assert.False(screen.Menus.IsMenuOpened(CastleRoomMenu.Id));
        Assert.True(await world.System.EnterCastleCity(true, CancellationToken.None));
        screen.Tap(CastleMainMenu.PlatePrefix + "TAVERN");
        screen.StepUntil(() => screen.CanTap(CastleRoomMenu.CloseButtonName), "the tavern's panel opening");
        Assert.Equal("Tavern", screen.Find("Title").Text);

        world.Heroes.Currencies.Add("gold", 100);
        screen.Step();
        screen.Tap(CastleRoomMenu.TierUpButtonName);
        screen.Step();
        Assert.StartsWith("Tavern · ", screen.TextsWithin(CastleMainMenu.PlatePrefix + "TAVERN").Single());
        Assert.EndsWith("%", screen.TextsWithin(CastleMainMenu.PlatePrefix + "TAVERN").Single());
    }

    [Fact]
    public async Task A_rooms_plate_tells_its_state_not_built_ready_building_then_built()
    {
        using var castle = new Castle();
        var (screen, world) = (castle.Screen, castle.World);
        var models = screen.Resolve<ICastleUIModelsService>();
        var plate = ((CastleMainMenu)screen.Menus.MainMenu!).Plates["TAVERN"].Button;
        Assert.Equal(eCastleRoomWorldIndicatorState.NOT_BUILT, models.GetRoomIndicatorState("TAVERN"));
        Assert.Equal(CastleMainMenu.PlateColour(eCastleRoomWorldIndicatorState.NOT_BUILT), plate._background!.Color);
        // the throne room's next tier is out of reach: it reads built
        Assert.Equal(eCastleRoomWorldIndicatorState.BUILT, models.GetRoomIndicatorState("THRONE_ROOM"));

        world.Heroes.Currencies.Add("gold", 100);
        screen.Step();
        Assert.Equal(eCastleRoomWorldIndicatorState.READY_TO_BUILD, models.GetRoomIndicatorState("TAVERN"));
        Assert.Equal(CastleMainMenu.PlateColour(eCastleRoomWorldIndicatorState.READY_TO_BUILD), plate._background!.Color);

        Assert.True(await world.System.EnterCastleCity(true, CancellationToken.None));
        await world.Room("TAVERN").LevelUpSubController.TryLevelUp();
        Assert.Equal(eCastleRoomWorldIndicatorState.BUILDING, models.GetRoomIndicatorState("TAVERN"));
        world.Tick(60f);
        Assert.Equal(eCastleRoomWorldIndicatorState.BUILT, models.GetRoomIndicatorState("TAVERN"));
    }

    [Fact]
    public async Task The_way_out_leaves_the_castle()
    {
        using var castle = new Castle();
        var (screen, world) = (castle.Screen, castle.World);
        Assert.True(await world.System.EnterCastleCity(true, CancellationToken.None));
        Assert.Equal("Back to the village", screen.TextsWithin(CastleMainMenu.LeaveButtonName).Single());

        screen.Tap(CastleMainMenu.LeaveButtonName);
        screen.Step();

        Assert.False(world.System.IsCastlePhase);
    }

    [ScreenshotFact]
    public void The_castle_screen_is_drawn()
    {
        using var castle = new Castle(window: true);
        castle.Screen.Step(30);
        castle.Screen.Screenshot("castle", "castle_screen.png");
    }
}
