/*
 * Runs a real CastleRoomView in an engine scene and checks which visual it shows, which day and
 * night elements the clock holds, and where the seated hero stands. Make builds the room,
 * registers templates for tiers 0 to 2 and a hero figure, then injects and initializes the view,
 * so each test starts with a view ready for ShowVisual. The recording clock is the shared witness:
 * its list must match the fixed lamp plus the lamp of the visual now showing. Disposing the
 * returned Room shuts the engine down, while releasing the view is left to the test.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Framework;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Castle.Services;
using Duskwold.Modules.Castle.Views;
using Duskwold.Modules.DayNightCycle.Domain;
using Duskwold.Modules.DayNightCycle.Views;
using Duskwold.Tests.City;
using Duskwold.Tests.Framework;

namespace Duskwold.Tests.Modules.Castle;

/// <summary>A room view in a live scene, over the real figure pools, with a clock that keeps what registers with it.</summary>
public class CastleRoomViewTests
{
    private const string Prefix = "ROOM";

    private sealed class Seated(string? seated) : ICastleAssignedHeroService
    {
        public bool TryGetAssignedHeroId(string castleRoomId, [NotNullWhen(true)] out string heroId)
        {
            // The null case still has to assign the out value, so it gives an empty id together
            // with false; callers must go by the result.
            heroId = seated ?? "";
            return seated != null;
        }
    }

    private sealed record Room(CastleRoomView View, RecordingDayNightClock Clock, EngineFixture Engine) : IDisposable
    {
        public void Dispose() => Engine.Dispose();
    }

    /// <summary>A lamp (an inactive element: elements are collected also when inactive) under <paramref name="parent"/>.</summary>
    private static IDayNightElement Lamp(SceneObject parent)
    {
        var element = new SceneObject("Lamp", parent).AddComponent<EnableVisualDayNightElement>();
        element.Visual = new SceneObject("Glow", parent);
        element.SceneObject.SetActive(false);
        return element;
    }

    /// <summary>Visuals of tiers 0, 1 and 2 (no building variants), each with its lamp, the first with its hero slot at (2, 0) when asked;
    /// the view at (10, 0) with its fixed lamp and, when asked, a child slot at (5, 0).</summary>
    private static Room Make(bool slotInVisual = false, bool slotOnChild = false, string? seated = null, bool placedVisual = false)
    {
        var clock = new RecordingDayNightClock();
        // Filled by the scene callback. The fixture has to have run it by the time its constructor
        // returns, because the template loop below reads the view.
        CastleRoomView view = null!;
        var engine = new EngineFixture(scene =>
        {
            var room = scene.CreateRoot("Room");
            room.Transform.Position = new Vector3(10, 0, 0);
            view = room.AddComponent<CastleRoomView>();
            view.Id = "ROOM";
            view.TemplatePrefix = Prefix;
            Lamp(new SceneObject(CastleRoomView.StaticDayNightElementsName, room));
            if (placedVisual)
            {
                // Placed before Initialize runs, since that is when the view looks for a visual
                // already under it.
                Lamp(new SceneObject(Prefix + "_01", room));
            }
            if (slotOnChild)
            {
                var child = new SceneObject("Bench", room);
                // Local to a room at x = 10, so the slot stands at 10 - 5 = 5 in the world.
                child.Transform.LocalPosition = new Vector3(-5, 0, 0);
                child.AddComponent<CastleHeroSlot>();
            }
        }, container =>
        {
            container.BindInstance<IDayNightCycleService>(clock);
            container.BindInstance<ICastleAssignedHeroService>(new Seated(seated));
            container.Bind<ICastleRoomHeroViewsPoolService>().To<CastleRoomHeroViewsPoolService>().AsSingle();
        });
        foreach (var tier in new[] { 0, 1, 2 })
        {
            // The name comes from the view itself, so the template matches what the view will look
            // up. The factory builds a new object per call, which lets tests tell one visual from
            // the next.
            engine.Engine.Templates.Register(view.TemplateName(tier, ""), () =>
            {
                var visual = new SceneObject("Visual");
                Lamp(visual);
                if (slotInVisual)
                {
                    var slot = new SceneObject("HeroSlot", visual);
                    slot.Transform.LocalPosition = new Vector3(2, 0, 0);
                    slot.AddComponent<CastleHeroSlot>();
                }
                return visual;
            });
        }
        // The seated id "warrior" is looked up as HERO_WARRIOR in the pool's figure folder.
        engine.Engine.Templates.Register(CastleRoomHeroViewsPoolService.FigureFolder + "HERO_WARRIOR", () =>
        {
            var figure = new SceneObject("Figure");
            figure.AddComponent<CastleRoomHeroView>();
            return figure;
        });
        // Injection comes first because Initialize already uses the clock: the fixed lamp is
        // registered by the time Make returns.
        engine.Scene.Container!.Inject(view);
        view.Initialize();
        return new Room(view, clock, engine);
    }

    /// <summary>
    /// The lamps are inactive, so a search without includeInactive would find nothing and return
    /// null.
    /// </summary>
    private static IDayNightElement Element(SceneObject under) => under.GetComponentInChildren<IDayNightElement>(includeInactive: true)!;

    [Fact]
    public void The_rooms_fixed_elements_and_those_of_the_visual_showing_follow_the_clock_until_the_room_is_released()
    {
        using var room = Make();
        var (view, clock, _) = room;
        var fixedLamp = Element(view.SceneObject.FindChild(CastleRoomView.StaticDayNightElementsName)!);
        Assert.Equal([fixedLamp], clock.Registered);

        view.ShowVisual(1, "");
        var first = view.Visual!;
        Assert.Equal([fixedLamp, Element(first)], clock.Registered);

        view.ShowVisual(1, "");
        Assert.Equal([fixedLamp, Element(first)], clock.Registered); // the same visual hands its lamp over again, once

        view.ShowVisual(2, "");
        Assert.NotSame(first, view.Visual);
        // The tier 1 lamp has to leave the clock with its visual; otherwise the list would hold
        // three entries.
        Assert.Equal([fixedLamp, Element(view.Visual!)], clock.Registered);

        view.Dispose();
        Assert.Empty(clock.Registered);
    }

    [Fact]
    public void A_visual_the_scene_placed_under_the_room_is_taken_over_and_kept_while_its_tier_shows()
    {
        using var room = Make(placedVisual: true);
        var (view, clock, _) = room;
        var placed = view.SceneObject.FindChild(Prefix + "_01")!;
        // Already adopted by Initialize, before any ShowVisual call.
        Assert.Same(placed, view.Visual);

        view.ShowVisual(1, "");
        Assert.Same(placed, view.Visual);
        Assert.Contains(Element(placed), clock.Registered);

        // A change of tier destroys the placed visual like any other, and the replacement carries
        // its template's name.
        view.ShowVisual(2, "");
        Assert.True(placed.IsDestroyed);
        Assert.Equal(view.TemplateName(2, ""), view.Visual!.Name);
    }

    [Theory]
    [InlineData(3, "", "ROOM_02", false)]          // a tier without a visual shows the highest lower one
    [InlineData(0, "", "ROOM_00", false)]
    [InlineData(2, "_BUILDING", "ROOM_02", true)]  // a missing variant shows that tier's plain visual, logged
    [InlineData(0, "_BUILDING", "ROOM_00", true)]
    [InlineData(3, "_BUILDING", "ROOM_02", true)]
    public void A_room_shows_the_visual_of_its_highest_drawn_tier_and_its_plain_visual_without_the_variant(int tier, string suffix, string shown, bool logged)
    {
        using var room = Make();
        var errors = new List<string>();
        // Listening only around this call keeps errors logged during setup out of the list.
        using (FrameworkLog.Listen((level, line) => { if (level == FrameworkLogLevel.Error) errors.Add(line); }))
        {
            room.View.ShowVisual(tier, suffix);
        }
        Assert.Equal(shown, room.View.Visual!.Name);
        Assert.Equal(logged ? ["#CASTLE# Building not found due to visualSuffix " + suffix] : [], errors);
    }

    [Fact]
    public void A_room_without_any_visual_for_its_tier_shows_none_and_hands_back_the_old_visuals_elements()
    {
        using var room = Make(slotInVisual: true, seated: "warrior");
        var (view, clock, _) = room;
        view.ShowVisual(1, "");
        var old = view.Visual!;

        // No template is registered under this folder, so the building variant, the plain visual
        // and the lower tiers are all missed and the view ends up with none.
        view.TemplateFolder = "Elsewhere/";
        view.ShowVisual(1, "_BUILDING");

        Assert.Null(view.Visual);
        Assert.True(old.IsDestroyed);
        Assert.Equal([Element(view.SceneObject.FindChild(CastleRoomView.StaticDayNightElementsName)!)], clock.Registered);
        Assert.Equal(new Vector3(10, 0, 0), view.Hero!.SceneObject.Transform.Position); // not on the gone visual's slot: the view's own place
    }

    [Theory]
    [InlineData(true, true, 12f)]   // the visual's slot wins
    [InlineData(false, true, 5f)]   // else a direct child of the view with a slot
    [InlineData(false, false, 10f)] // else the view's own place
    public void The_seated_heros_figure_stands_on_the_rooms_hero_slot(bool slotInVisual, bool slotOnChild, float x)
    {
        // Expected places follow from the room at x = 10: the visual's slot gives 10 + 2 = 12, the
        // bench 10 - 5 = 5, and no slot leaves 10.
        using var room = Make(slotInVisual, slotOnChild, seated: "warrior");
        room.View.ShowVisual(1, "");
        Assert.Equal("HERO_WARRIOR", room.View.Hero!.HeroID);
        Assert.Equal(new Vector3(x, 0, 0), room.View.Hero.SceneObject.Transform.Position);
    }
}
