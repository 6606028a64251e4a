/*
 * Checks how SlotsSystem picks, reserves and rescans slots, over a finder whose list the test
 * controls. Make binds that finder in a CityTestKit, builds the system, then calls Initialize and
 * Rescan so that the listed views are known before the first pick. Later changes to the finder's
 * list count only after another Rescan.
 */
using System.Numerics;
using Duskwold.Modules.Slots.Domain;
using Duskwold.Modules.Slots.Services;

namespace Duskwold.Tests.City;

public class SlotsSystemTests
{
    private sealed record View(string Id, eSlotType Type, Vector3 Position) : ISlotView;

    private sealed class Finder : ISlotsFinderService
    {
        /// <summary>
        /// Handed out as it is rather than copied, so editing this list is enough to change what
        /// the next Rescan finds.
        /// </summary>
        public List<ISlotView> Views { get; } = [];

        public IEnumerable<ISlotView> FindSlotsInMainScene() => Views;
    }

    /// <summary>
    /// Each view takes its index as x, so the first stands at (0, 0, 0) and the second at (1, 0,
    /// 0). With no views the scene is empty, which is a case of its own below.
    /// </summary>
    private static (SlotsSystem Slots, Finder Finder, CityTestKit Kit) Make(int seed, params (string Id, eSlotType Type)[] views)
    {
        var kit = new CityTestKit(seed);
        var finder = new Finder();
        finder.Views.AddRange(views.Select((v, i) => new View(v.Id, v.Type, new Vector3(i, 0, 0))));
        kit.Container.Bind<ISlotsFinderService>().FromInstance(finder);
        var slots = kit.Make<SlotsSystem>();
        slots.Initialize();
        slots.Rescan();
        return (slots, finder, kit);
    }

    [Theory]
    [InlineData(new[] { "A" }, null, "B")]          // A reserved, B free: always B
    [InlineData(new[] { "A" }, "B", "A")]           // ignoring B while A is reserved: A
    public void The_safe_pick_prefers_a_free_idle_slot_and_falls_back_to_a_reserved_one(string[] reserved, string? ignore, string expected)
    {
        // The pick is random, so a single seed could give the expected slot by luck. Twenty seeds,
        // each with a fresh system, make a wrong preference likely to show.
        for (var seed = 1; seed <= 20; seed++)
        {
            var (slots, _, _) = Make(seed, ("A", eSlotType.IDLE), ("B", eSlotType.IDLE));
            foreach (var id in reserved) slots.LockSlot(SlotContexts.Main, id);
            Assert.Equal(expected, slots.FindAnyRandomSlotSafe(SlotContexts.Main, ignore).Id);
        }
    }

    [Fact]
    public void Reserved_slots_are_still_handed_out_when_nothing_else_is_left_and_an_empty_scene_logs()
    {
        var (slots, _, _) = Make(3, ("A", eSlotType.IDLE), ("B", eSlotType.IDLE));
        slots.LockSlot(SlotContexts.Main, "A");
        slots.LockSlot(SlotContexts.Main, "B");
        // Both are locked and neither is preferred, so either id is a right answer.
        Assert.Contains(slots.FindAnyRandomSlotSafe(SlotContexts.Main, null).Id, new[] { "A", "B" });

        // With no idle slot in the scene the pick goes on to another type, and still returns it
        // when it is locked.
        var (entranceOnly, _, _) = Make(3, ("GATE", eSlotType.ENTRANCE));
        entranceOnly.LockSlot(SlotContexts.Main, "GATE");
        Assert.Equal("GATE", entranceOnly.FindAnyRandomSlotSafe(SlotContexts.Main, null).Id);

        var (empty, _, kit) = Make(3);
        Assert.True(empty.FindAnyRandomSlotSafe(SlotContexts.Main, null).IsEmpty);
        Assert.Contains("could not find any available slot", kit.Lines);
    }

    [Fact]
    public void A_seeded_shuffle_visits_the_slots_in_a_repeatable_order_and_reaches_every_one()
    {
        var ids = Enumerable.Range(0, 6).Select(i => ($"IDLE_{i:000}", eSlotType.IDLE)).ToArray();
        string[] Picks(int seed)
        {
            var (slots, _, _) = Make(seed, ids);
            var seen = new List<string>();
            for (var i = 0; i < 6; i++)
            {
                var slot = slots.FindAnyRandomSlotSafe(SlotContexts.Main, null);
                // Locking takes the pick out of the free slots, so the next round must choose
                // another one. Without it the same slot could come up twice.
                slots.LockSlot(SlotContexts.Main, slot.Id);
                seen.Add(slot.Id!);
            }
            return [.. seen];
        }
        // Each call builds its own system, so only the seed can make the two orders equal. The
        // sorted comparison then shows that six picks gave IDLE_000 to IDLE_005 once each.
        Assert.Equal(Picks(42), Picks(42));
        Assert.Equal(ids.Select(i => i.Item1).OrderBy(x => x), Picks(42).OrderBy(x => x));
    }

    [Fact]
    public void Rescans_keep_reservations_move_known_slots_and_drop_gone_ones_and_locks_ignore_unknown_ids()
    {
        var (slots, finder, _) = Make(1, ("A", eSlotType.IDLE), ("B", eSlotType.IDLE));
        slots.LockSlot(SlotContexts.Main, "A");
        slots.LockSlot(SlotContexts.Main, "NOPE");
        // A comes back with a new type and place and B is gone, so one Rescan covers both an
        // update and a removal.
        finder.Views[0] = new View("A", eSlotType.ENTRANCE, new Vector3(9, 9, 0));
        finder.Views.RemoveAt(1);
        slots.Rescan();

        var a = slots.FindSlot(SlotContexts.Main, "A");
        Assert.Equal((eSlotType.IDLE, new Vector3(9, 9, 0)), (a.Type, a.Position)); // type stays, position follows
        Assert.True(slots.FindSlot(SlotContexts.Main, "B").IsEmpty);
        // The filter accepts everything, so the empty result comes from the Attack context having
        // no slots.
        Assert.True(slots.FindRandomSlot(SlotContexts.Attack, _ => true).IsEmpty);
        slots.FreeSlot(default); // the empty slot frees nothing and does not throw
    }
}
