/*
 * Checks how DataWarehouse stores entities by id and resolves the references between them.
 * Register stores an entity and also queues it in FailedElements, where it waits until its
 * ResolveReferences hook returns true. The resolve methods work through that queue and return
 * whether nothing is left pending. The plain warehouse covers entities without references, while
 * TargetWarehouse supplies a hook that can fail and counts its calls, which shows how many passes
 * were made.
 */
using Duskwold.Server.Model;

namespace Duskwold.Tests.Save;

public class DataWarehouseTests
{
    private static readonly Duskwold.Engine.Log Log = new();

    private sealed class Entity(string id, string? target = null)
    {
        public string Id { get; } = id;
        public string? Target { get; } = target;
        public Entity? Resolved { get; set; }
    }

    /// <summary>An entity kind whose entities refer to another one of the same warehouse, as characters refer to
    /// their evolution target.</summary>
    private sealed class TargetWarehouse() : DataWarehouse<Entity>(Log)
    {
        public int HookCalls { get; private set; }

        /// <summary>
        /// Succeeds at once without a target; otherwise the target only has to be registered, not
        /// resolved itself. Returning false keeps the entity pending for a later pass.
        /// </summary>
        protected override bool ResolveReferences(Entity entity)
        {
            HookCalls++;
            if (entity.Target == null)
                return true;
            entity.Resolved = Find(entity.Target);
            return entity.Resolved != null;
        }
    }

    [Fact]
    public void A_duplicate_id_keeps_the_first_entity_and_queues_it_once()
    {
        var warehouse = new DataWarehouse<Entity>(Log);
        var first = new Entity("a");

        warehouse.Register("a", first);
        warehouse.Register("a", new Entity("a"));

        Assert.Same(first, warehouse.Find("a"));
        Assert.Single(warehouse);
        // The refused duplicate must not enter the queue either, and the one entry waiting there
        // is the first entity.
        Assert.Equal(1, warehouse.FailedElements.Count);
        Assert.Same(first, warehouse.FailedElements.Peek());
    }

    [Fact]
    public void Entities_without_references_resolve_in_one_pass()
    {
        var warehouse = new DataWarehouse<Entity>(Log);
        foreach (var id in new[] { "a", "b", "c" })
            warehouse.Register(id, new Entity(id));

        Assert.True(warehouse.ResolvePending());
        Assert.Equal(0, warehouse.FailedElements.Count);
        // An empty queue counts as success, so resolving again is harmless.
        Assert.True(warehouse.ResolveFailed());
    }

    [Fact]
    public void An_entity_registered_before_its_target_resolves_in_the_first_pass()
    {
        var warehouse = new TargetWarehouse();
        var character = new Entity("c1", target: "c2");
        var target = new Entity("c2");

        warehouse.Register("c1", character);
        warehouse.Register("c2", target);

        // One pass is enough although c1 stands before c2 in the queue, because both were
        // registered before resolving began and the hook looks in the warehouse, not in the queue.
        Assert.True(warehouse.ResolveFailed());
        Assert.Same(target, character.Resolved);
    }

    [Fact]
    public void An_entity_that_never_resolves_stays_pending_after_the_passes_the_operations_promise()
    {
        var warehouse = new TargetWarehouse();
        var orphan = new Entity("o", target: "missing");
        warehouse.Register("o", orphan);

        Assert.False(warehouse.ResolvePending());
        // With a single entity pending, the hook count equals the number of passes: two here, and
        // two more from ResolveAllReferences make four.
        Assert.Equal(2, warehouse.HookCalls);

        Assert.False(warehouse.ResolveAllReferences());
        Assert.Equal(4, warehouse.HookCalls);
        Assert.Same(orphan, warehouse.FailedElements.Peek());
        // The orphan is put back after each failed pass but stands in the queue only once.
        Assert.Equal(1, warehouse.FailedElements.Count);
    }

    [Fact]
    public void Unregistering_a_pending_entity_takes_it_out_of_the_queue()
    {
        var warehouse = new TargetWarehouse();
        warehouse.Register("o", new Entity("o", target: "missing"));
        warehouse.Register("k", new Entity("k"));

        warehouse.Unregister("o");
        // An id that was never registered is passed over without an exception.
        warehouse.Unregister("never");

        Assert.True(warehouse.ResolveFailed());
        // Only "k" reaches the hook. Had "o" stayed queued, its missing target would have raised
        // this count and made ResolveFailed return false.
        Assert.Equal(1, warehouse.HookCalls);
        Assert.Null(warehouse.Find("o"));
    }

    [Fact]
    public void Register_and_resolve_also_retries_the_pending_ones()
    {
        var warehouse = new TargetWarehouse();
        var waiting = new Entity("w", target: "t");
        warehouse.Register("w", waiting);

        // The arrival of "t" is what "w" was waiting for, so this one call empties the queue of
        // both.
        warehouse.RegisterAndResolve("t", new Entity("t"));

        Assert.Equal(0, warehouse.FailedElements.Count);
        Assert.NotNull(waiting.Resolved);

        warehouse.Register("o", new Entity("o", target: "missing"));
        // An unknown id gives false, whatever else is pending.
        Assert.False(warehouse.ResolveReferences("not-registered"));
    }

    [Fact]
    public void Find_by_filter_is_lazy_and_clear_empties_everything()
    {
        var warehouse = new DataWarehouse<Entity>(Log);
        // Built while the warehouse is still empty. The filter runs anew at each enumeration, so
        // the same variable yields x1 and x2 later and nothing after Clear.
        var matches = warehouse.Find(e => e.Id.StartsWith('x'));
        warehouse.Register("x1", new Entity("x1"));
        warehouse.Register("y1", new Entity("y1"));
        warehouse.Register("x2", new Entity("x2"));

        Assert.Equal(new[] { "x1", "x2" }, matches.Select(e => e.Id));
        // The cast picks the overload that takes an id, since a bare null would fit the filter
        // overload as well.
        Assert.Null(warehouse.Find((string?)null));
        Assert.Null(warehouse.Find("zz"));

        warehouse.Clear();

        Assert.Empty(warehouse);
        Assert.Empty(matches);
        // The three entities were never resolved, so this shows that Clear empties the queue along
        // with the store.
        Assert.Equal(0, warehouse.FailedElements.Count);
    }
}
