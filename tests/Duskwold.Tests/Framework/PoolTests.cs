/*
 * Covers the pools that recycle scene objects and the controllers that show models in pooled
 * views. Each test gets a fresh engine with one loaded scene, whose container builds the pools,
 * and a shared template that makes an object with a marker and a view. The tests move from the
 * typed internal pool to the object pool, then to controllers with many views, with one view, and
 * with pools chosen by a type key. Most compare object identity to tell a reused element from a
 * new one, and pool sizes to see when one grew.
 */
using Duskwold.Engine;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.Framework.Pools;
using Duskwold.Framework.Pools.Mvc;

namespace Duskwold.Tests.Framework;

public sealed class PoolTests : IDisposable
{
    private readonly EngineLoop _engine = new();
    private readonly Scene _scene;
    /// <summary>
    /// Each call of the factory builds a new object with both components, so one template serves
    /// the marker pools and the view pools alike.
    /// </summary>
    private readonly Template _blueprint = new("Tests/Marker", () =>
    {
        var root = new SceneObject("Marker");
        root.AddComponent<Marker>();
        root.AddComponent<MarkerView>();
        return root;
    });

    public PoolTests()
    {
        // The scene has to be registered before it can be loaded by name; the synchronous load
        // lets the constructor read the scene at once.
        _engine.Scenes.Register(new EngineFixture.CodeScene("Pools", scene => scene.CreateRoot("Container"), _ => { }));
        _scene = _engine.Scenes.LoadScene("Pools", SceneLoadType.SYNC)!.Scene!;
    }

    public void Dispose() => _engine.Dispose();

    public sealed class Marker : SceneComponent
    {
    }

    public sealed class Item : IModel
    {
        public string Id { get; set; } = string.Empty;
    }

    public sealed class MarkerView : View<Item>
    {
        /// <summary>
        /// Counts calls to Show, so a test can tell that a reused view was really shown again.
        /// </summary>
        public int Shown;

        protected override void Show(Item? model) => Shown++;
    }

    private SceneObject Container => _scene.Find("Container")!;

    private InternalPool<Marker> NewPool(int size) => new(_blueprint, Container, size, _scene.Container!);

    /// <summary>An object pool of markers on a root of its own, which also parents its elements.</summary>
    private (SceneObject, ObjectPool) NewObjectPool(string name)
    {
        var poolObject = _scene.CreateRoot(name);
        // The pool is created through the scene container on its own object; template and parent
        // are set before any test asks it for elements.
        var pool = _scene.Container!.InstantiateComponent<ObjectPool>(poolObject);
        pool.blueprint = _blueprint;
        pool.pooledParent = poolObject;
        return (poolObject, pool);
    }

    [Fact]
    public void An_empty_pool_grows_by_one_per_miss_and_reuses_the_earliest_free_entry()
    {
        var pool = NewPool(0);
        Assert.Equal(0, pool.Size);
        var a = pool.Spawn();
        Assert.Equal(1, pool.Size);
        var b = pool.Spawn();
        Assert.Equal(2, pool.Size);
        pool.Despawn(b);
        // The elements go back in the order b, a, yet the next spawn gives a: the search follows
        // the order of the pool, not the order of return.
        pool.Despawn(a);
        Assert.False(a.SceneObject.ActiveSelf);
        Assert.Same(a, pool.Spawn());
        Assert.True(a.SceneObject.ActiveSelf);
        Assert.Equal(2, pool.Size);
    }

    [Fact]
    public void Components_already_in_the_container_are_taken_in()
    {
        for (var i = 0; i < 4; i++)
        {
            new SceneObject("placed " + i, Container).AddComponent<Marker>();
        }

        // Four components already in the container exceed the requested 3, so all four are kept
        // and none is added; the empty container below is filled up to 2.
        Assert.Equal(4, NewPool(3).Size);
        Assert.Equal(2, new InternalPool<Marker>(_blueprint, _scene.CreateRoot("Empty"), 2, _scene.Container!).Size);
    }

    [Fact]
    public void Giving_back_a_stranger_or_a_destroyed_element_changes_nothing()
    {
        var pool = NewPool(1);
        var other = new InternalPool<Marker>(_blueprint, _scene.CreateRoot("Other"), 1, _scene.Container!);
        var stranger = other.Spawn();
        pool.Despawn(stranger);
        // The stranger stays active, which shows that the pool did not switch off an element it
        // does not own.
        Assert.True(stranger.SceneObject.ActiveSelf);
        var element = pool.Spawn();
        element.SceneObject.DestroyImmediate();
        pool.Despawn(element);
        Assert.NotSame(element, pool.Spawn());
        // The destroyed element is not handed out again but still counts: one original entry plus
        // the one grown for this spawn.
        Assert.Equal(2, pool.Size);
        pool.Dispose();
        Assert.Equal(0, pool.Size);
        // Let runs the action and hands back the pool itself, so Size is read from the pool; a
        // disposed pool grows again from 0 to 1.
        Assert.Equal(1, pool.Let(p => p.Spawn()).Size);
    }

    [Fact]
    public void Object_pool_initialises_once_parks_frees_and_unregisters()
    {
        var (poolObject, pool) = NewObjectPool("Pool");
        pool.initialElements = 2;
        pool.pooledPosition = new System.Numerics.Vector3(0, 1000, 0);
        pool.Initialize();
        // A repeated call must add nothing, so the count stays at the 2 initial elements.
        pool.Initialize();
        Assert.Equal(2, pool.pooledElements.Count);
        var a = pool.Provide();
        // Detached first, so that finding it under the pool's object afterwards proves that Free
        // moved it back.
        a.SetParent(null);
        pool.Free(a);
        Assert.Same(poolObject, a.Parent);
        Assert.Equal(1000, a.Transform.Position.Y);
        // With this off, Free still deactivates the element but leaves it under whatever parent it
        // has.
        pool.reparentOnFree = false;
        var b = pool.Provide();
        b.SetParent(Container);
        pool.Free(b);
        Assert.Same(Container, b.Parent);
        Assert.False(b.ActiveSelf);
        Assert.True(pool.Unregister(a));
        // Once unregistered, the element is unknown to the pool, so Free refuses it and returns
        // false.
        Assert.False(pool.Free(a));
        pool.Dispose();
        Assert.Empty(pool.pooledElements);
        Assert.NotNull(pool.Provide());
    }

    [Fact]
    public void A_pooled_controller_frees_the_first_view_of_a_model()
    {
        var (poolObject, pool) = NewObjectPool("Views");
        // Sits on the same object as the pool, which is where its views come from.
        var controller = poolObject.AddComponent<PooledController<Item, MarkerView>>();
        var item = new Item { Id = "x" };
        var first = controller.Show(item);
        var second = controller.Show(item);
        Assert.NotSame(first, second);
        // Both views show the same item; one call releases only the earlier one and clears its
        // model, leaving the second to be found below.
        Assert.True(controller.FreeView(item));
        Assert.Null(first.Model);
        Assert.Same(item, second.Model);
        Assert.False(controller.FreeView(new Item()));
        Assert.Same(second, controller.Find(m => m == item));
    }

    [Fact]
    public void A_pooled_controller_forgets_a_view_destroyed_outside_its_pool()
    {
        var (poolObject, pool) = NewObjectPool("Views");
        var controller = poolObject.AddComponent<PooledController<Item, MarkerView>>();
        var first = controller.Show(new Item { Id = "a" });
        controller.Show(new Item { Id = "b" });
        Assert.True(controller.FreeView(first));
        first.SceneObject.DestroyImmediate();
        // Two views were made; the freed one, destroyed directly, no longer counts, so one remains
        // and the next show has to create a new view, making 2 again.
        Assert.Single(pool.pooledElements);
        var next = controller.Show(new Item { Id = "c" });
        Assert.False(next.IsDestroyed);
        Assert.NotSame(first, next);
        Assert.Equal(2, pool.pooledElements.Count);
    }

    [Fact]
    public void A_mono_controller_shows_every_model_in_its_one_view_and_parks_it_when_freed()
    {
        var controller = _scene.Container!.InstantiateComponent<MonoController<Item, MarkerView>>(_scene.CreateRoot("Mono"));
        controller.ViewBlueprint = _blueprint;
        controller.PooledPosition = new System.Numerics.Vector3(-50, 0, 0);
        var (first, second) = (new Item { Id = "a" }, new Item { Id = "b" });
        var view = controller.Show(first);
        Assert.Equal(controller.PooledPosition, view.Transform.Position);
        var parent = _scene.CreateRoot("Slot");
        parent.Transform.Position = new System.Numerics.Vector3(3, 4, 0);
        // Scaled away from one on purpose, so that the check below proves that Show resets the
        // scale as well as taking the parent's position.
        view.Transform.LocalScale = new System.Numerics.Vector3(2, 2, 1);
        Assert.Same(view, controller.Show(second, parent));
        Assert.Equal((parent.Transform.Position, System.Numerics.Vector3.One, 2), (view.Transform.Position, view.Transform.LocalScale, view.Shown));
        // The single view now holds the second model, so freeing the first finds no match and
        // changes nothing.
        Assert.False(controller.FreeView((IModel)first));
        Assert.Same(second, view.Model);
        Assert.True(controller.FreeView((IModel)second));
        Assert.Equal((false, controller.PooledPosition, (Item?)null), (view.SceneObject.ActiveSelf, view.Transform.Position, view.Model));
        Assert.Same(view, controller.Show(first));
    }

    [Fact]
    public void A_mono_controller_view_shown_with_no_model_is_freed_by_no_model_only()
    {
        var controller = _scene.Container!.InstantiateComponent<MonoController<Item, MarkerView>>(_scene.CreateRoot("Mono"));
        controller.ViewBlueprint = _blueprint;
        var view = controller.Show(new Item { Id = "a" });
        // No model is matched like any other value: it does not fit a view holding an item, but
        // does fit once the view has been shown with null.
        Assert.False(controller.FreeView((IModel?)null));
        Assert.True(view.SceneObject.ActiveSelf);
        controller.Show(null);
        Assert.True(controller.FreeView((IModel?)null));
        Assert.False(view.SceneObject.ActiveSelf);
    }

    /// <summary>The untyped pool behind a type key shows models in its views; disposing destroys them, and the next
    /// show grows the pool again with a fresh view.</summary>
    [Fact]
    public void A_by_type_controller_shows_through_its_keyed_pool_which_a_dispose_empties_and_a_show_grows_again()
    {
        var (poolObject, pool) = NewObjectPool("Markers");
        var controller = _scene.CreateRoot("ByType").AddComponent<PooledByTypeController>();
        controller.Pools = [new PoolByTypeNode { Type = "marker", Pool = poolObject.AddComponent<GenericPooledController>() }];
        var item = new Item { Id = "a" };

        var first = (MarkerView)controller.Show("marker", item)!;
        Assert.Same(item, first.Model);
        // Keys are compared with case, so "Marker" does not reach the pool registered as "marker".
        Assert.Null(controller.Show("Marker", item));

        controller.Dispose();
        Assert.Empty(pool.pooledElements);
        var next = (MarkerView)controller.Show("marker", item)!;
        Assert.NotSame(first, next);
        // The pool was emptied by the dispose, so a count of 1 means that only the fresh view was
        // added.
        Assert.Equal((false, 1), (next.IsDestroyed, pool.pooledElements.Count));
    }

    [Fact]
    public void By_type_controller_warns_about_unknown_keys()
    {
        using var log = new LogCapture();
        var controller = _scene.CreateRoot("ByType").AddComponent<PooledByTypeController>();
        Assert.Null(controller.Show("nothing", new Item()));
        Assert.Null(controller.Show("nothing", new Item()));
        // The warning is written at each failed call, not just the first time a key is missed, and
        // it names the controller's scene object.
        Assert.Equal(2, log.Warnings.Count);
        Assert.Equal("Controller ByType does not support the type nothing", log.Warnings[0]);
    }
}
