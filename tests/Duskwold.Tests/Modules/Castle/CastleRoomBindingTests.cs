/*
 * Pairs the castle's rooms with scene views by room id and checks what each side is told. A
 * recording view appends each call it receives to a list, so the tests can read the order of calls
 * after BindViews, Tick and UnbindViews on a CastleWorld. The other tests skip the scene and use a
 * room directly, once with a null view and once with its tier raised by hand to see the next
 * step's costs run out.
 */
using System.Numerics;
using Duskwold.Modules.Castle.Domain;

namespace Duskwold.Tests.Modules.Castle;

/// <summary>The castle's rooms taking and releasing the room views the castle scene lays out.</summary>
public sealed class CastleRoomBindingTests
{
    /// <summary>A room view that writes down what the castle asks of it.</summary>
    private sealed class RecordingView(string roomId) : ICastleRoomSceneView
    {
        public List<string> Calls { get; } = [];

        public string RoomId => roomId;

        public Vector3 Position => Vector3.Zero;

        public void Initialize() => Calls.Add("initialize");

        public void ShowVisual(int tier, string suffix) => Calls.Add($"show {tier}{suffix}");

        public void RefreshAssignedHero() => Calls.Add("hero");

        public void Tick(float deltaTime) => Calls.Add("tick");

        public void Dispose() => Calls.Add("dispose");
    }

    [Fact]
    public void A_scene_view_is_set_up_shown_at_its_tier_and_released_while_one_for_an_unknown_room_is_left_alone()
    {
        using var world = new CastleWorld();
        var throne = new RecordingView("THRONE_ROOM");
        var stranger = new RecordingView("DUNGEON");
        world.Scene.Views.AddRange([throne, stranger]);

        // One tick after binding has to come out as the last of four entries, so setup, drawing
        // and the hero all precede it.
        world.System.BindViews();
        world.System.Tick(0.1f);

        Assert.Equal(["initialize", "show 1", "hero", "tick"], throne.Calls);
        Assert.Same(throne, world.Room("THRONE_ROOM").View);
        Assert.Empty(stranger.Calls);
        Assert.Contains("#CASTLE# could not find any castle room with id = DUNGEON", world.Heroes.Lines);

        // the scene laid out again: the room lets its old view go before it takes the new one
        var again = new RecordingView("THRONE_ROOM");
        // The old view leaves the scene's list first, so the second binding finds a single view
        // for this id.
        world.Scene.Views.Clear();
        world.Scene.Views.Add(again);
        world.System.BindViews();
        Assert.Equal("dispose", throne.Calls[^1]);
        Assert.Same(again, world.Room("THRONE_ROOM").View);

        world.System.UnbindViews();
        Assert.Equal("dispose", again.Calls[^1]);
        Assert.Null(world.Room("THRONE_ROOM").View);
    }

    [Fact]
    public void Binding_no_view_or_redrawing_an_unbound_room_logs_and_changes_nothing()
    {
        using var world = new CastleWorld();
        var room = world.Room("TAVERN");

        // The null bind leaves the room unbound, so the redraw that follows meets a null view as
        // well and logs its own line.
        room.BindView(null);
        room.UpdateView();

        Assert.Null(room.View);
        Assert.Contains("#CASTLE# trying to bind a null view", world.Heroes.Lines);
        Assert.Contains("#CASTLE# trying to update a null view", world.Heroes.Lines);
    }

    [Fact]
    public void A_room_at_its_last_tier_has_nothing_left_to_pay()
    {
        using var world = new CastleWorld();
        var throne = world.Room("THRONE_ROOM");
        // the step to tier 2: 200 gold and three of a jewel
        Assert.Equal(200, throne.NextTierCosts["gold"]);
        Assert.Equal(2, throne.NextTierCosts.Count);

        // Writing the state is enough, because the model reads the tier from it; at the last tier
        // the costs come back empty, not null.
        throne.State.Tier = 2;

        Assert.True(throne.Model.IsMaxed);
        Assert.Empty(throne.NextTierCosts);
    }
}
