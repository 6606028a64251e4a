/*
 * Drives a VillagerController and its VillagerMainBehaviour by hand and checks their states
 * against the slots they ask for, lock and free. A villager gets its behaviour, is initialised and
 * spawned, and then moves on by Tick. Arrivals are reported by calling OnNavigationCompleted
 * directly, so no walk has to be played out. The Slots journal keeps the calls in order, which
 * makes the order of freeing, finding and locking part of the check.
 */
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Platform;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.Slots.Domain;
using Duskwold.Modules.VillagersWorld.Domain;
using Duskwold.Modules.VillagersWorld.Services;
using Duskwold.Modules.VillagersWorld.Views;
using Duskwold.Modules.Walk.Domain;
using Duskwold.Modules.Walk.Services;

namespace Duskwold.Tests.City;

/// <summary>A villager's round in the city: out of its door at once, a stay of 3 to 7 s at each idle spot it holds,
/// and out through an entrance, holding one slot at a time.</summary>
public sealed class VillagerBehaviourTests
{
    /// <summary>Hands out the slots the test queues and keeps what was asked, locked and freed.</summary>
    private sealed class Slots(params SlotData[] next) : ISlotsSystem
    {
        private readonly Queue<SlotData> _next = new(next);

        public List<string> Journal { get; } = [];

        public void Rescan() { }

        public void Initialize() { }

        /// <summary>
        /// Dequeue throws on an empty queue, so a villager that asks for more slots than the test
        /// has queued fails the test.
        /// </summary>
        public SlotData FindAnyRandomSlotSafe(string context, string? slotIdToIgnore)
        {
            Journal.Add($"find {context} but {slotIdToIgnore ?? "none"}");
            return _next.Dequeue();
        }

        public SlotData FindRandomSlot(string context, Func<SlotData, bool> filter) => throw new NotSupportedException();

        public void LockSlot(string context, string? slotId) => Journal.Add($"lock {slotId}");

        public void FreeSlot(SlotData slot)
        {
            // Freeing the empty slot leaves no line, so the journal shows only slots that were
            // really given back.
            if (!slot.IsEmpty) Journal.Add($"free {slot.Id}");
        }
    }

    private sealed class Figures : IVillagerViewsPoolService
    {
        public VillagerView Spawn(string villagerType) => new SceneObject("villager").AddComponent<VillagerView>();

        /// <summary>
        /// The figure is only hidden, not destroyed.
        /// </summary>
        public void Despawn(VillagerView view) => view.SceneObject.SetActive(false);
    }

    [Fact]
    public void A_villager_leaves_its_door_at_once_loiters_at_an_idle_spot_and_fades_out_at_an_entrance()
    {
        using var engine = new EngineLoop(EngineBackends.Headless(10, 10));
        var idle = new SlotData("IDLE_001", SlotContexts.Main, eSlotType.IDLE, new Vector3(3, 0, 0));
        var door = new SlotData("C01_HOUSE_01_ENTRANCE_002", SlotContexts.Main, eSlotType.ENTRANCE, new Vector3(6, 0, 0));
        var slots = new Slots(idle, door);
        var villager = new VillagerController("1_0", "normal", new Figures(), new UnitWalkSystem(), engine.World.PathFinding);
        var behaviour = new VillagerMainBehaviour(villager, slots, new SeededRandom(7), new Log());
        villager.SetBehaviour(behaviour);
        villager.Initialize();
        villager.Spawn(Vector3.Zero);

        // One tick of 0.01 s is far shorter than any stay, so a target that is already chosen and
        // locked shows that there is no wait at the door.
        villager.Tick(0.01f);
        Assert.Equal((eVillagerMainState.HEADING_TOWARDS_TARGET, false), (behaviour.State, villager.ShouldBeDisposed));
        Assert.Equal(["find MAIN but none", "lock IDLE_001"], slots.Journal);

        ((INavigationEventsListener)villager).OnNavigationCompleted();
        Assert.Equal(eVillagerMainState.IDLE, behaviour.State);
        var stay = 0f;
        // The 60 s limit ends the loop if the villager never leaves, and the range check below
        // then fails instead of the test hanging.
        while (behaviour.State == eVillagerMainState.IDLE && stay < 60f)
        {
            villager.Tick(0.1f);
            stay += 0.1f;
        }
        // Time moves in steps of 0.1 s, so a stay is noticed up to one step late: one of 6.95 s is
        // measured as about 7.0 s. The upper bound allows for that step.
        Assert.InRange(stay, VillagerMainBehaviour.MIN_IDLE_TIME, VillagerMainBehaviour.MAX_IDLE_TIME + 0.1f);
        // The old slot is freed before the next is sought, so it is available again by then.
        // Passing its id as the one to ignore keeps the villager from being sent straight back to
        // it.
        Assert.Equal(["find MAIN but none", "lock IDLE_001", "free IDLE_001", "find MAIN but IDLE_001", "lock C01_HOUSE_01_ENTRANCE_002"], slots.Journal);

        ((INavigationEventsListener)villager).OnNavigationCompleted();
        // Reaching an entrance marks the villager for disposal at once, but it goes on holding
        // that slot until Dispose frees it.
        Assert.Equal((eVillagerMainState.PENDING_DESPAWN, true), (behaviour.State, villager.ShouldBeDisposed));
        villager.Dispose();
        Assert.Equal("free C01_HOUSE_01_ENTRANCE_002", slots.Journal[^1]);
        Assert.Null(villager.View);
    }

    /// <summary>With nowhere to go, or at a slot that is no place to stay, a villager leaves rather than stand there for ever.</summary>
    [Theory]
    [InlineData(false, null)]
    [InlineData(true, "could not handle slotType = ATTACK")]
    public void A_villager_with_nowhere_to_go_or_at_a_slot_of_another_kind_leaves_holding_nothing(bool slotGiven, string? error)
    {
        using var engine = new EngineLoop(EngineBackends.Headless(10, 10));
        // The default SlotData is the empty slot, which tells the villager that there is nowhere
        // to go.
        var slots = new Slots(slotGiven ? new SlotData("ATTACK_001", SlotContexts.Main, eSlotType.ATTACK, new Vector3(2, 0, 0)) : default);
        var lines = new List<string>();
        var log = new Log();
        log.MessageLogged += entry => lines.Add(entry.Message);
        var villager = new VillagerController("1_0", "normal", new Figures(), new UnitWalkSystem(), engine.World.PathFinding);
        var behaviour = new VillagerMainBehaviour(villager, slots, new SeededRandom(7), log);
        villager.SetBehaviour(behaviour);
        villager.Initialize();
        villager.Spawn(Vector3.Zero);

        villager.Tick(0.01f);
        // Without a slot the villager gives up in the tick itself. With one it first walks there,
        // and turns away only on arrival.
        if (slotGiven) ((INavigationEventsListener)villager).OnNavigationCompleted();

        Assert.Equal((eVillagerMainState.PENDING_DESPAWN, true), (behaviour.State, villager.ShouldBeDisposed));
        // SingleOrDefault gives null when nothing was logged and throws on more than one line, so
        // this also checks that the error is logged just once.
        Assert.Equal(error, lines.SingleOrDefault());
        villager.Dispose();
        // An empty slot is neither locked nor freed, so the search is the only entry in that case.
        Assert.Equal(slotGiven ? ["find MAIN but none", "lock ATTACK_001", "free ATTACK_001"] : ["find MAIN but none"], slots.Journal);
    }
}
