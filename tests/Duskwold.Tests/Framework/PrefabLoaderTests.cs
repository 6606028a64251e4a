/*
 * Exercises a prefab collection loader and a tag-based scene finder in a scene held by an engine
 * fixture. Setup registers code-built templates for the suffixes 01 and 03 only, and returns the
 * engine, the loader and a one-cell counter raised by the template builders, which tells an
 * adopted object from a built one. Callers of Setup own the engine and dispose it. The finder
 * tests build their own engine and tag a root object for the lookup.
 */
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Assets;
using SceneController = Duskwold.Framework.Kernel.Scenes.SceneController;

namespace Duskwold.Tests.Framework;

public sealed class PrefabLoaderTests
{
    private static (EngineFixture Engine, PrefabCollectionLoader Loader, int[] Builds) Setup(string folder = "Rooms", string prefix = "room", bool placed = false)
    {
        // An array rather than an int, so that builds made after Setup has returned still show
        // through the reference in the returned tuple.
        var builds = new int[1];
        var engine = new EngineFixture(scene =>
        {
            var container = scene.CreateRoot("Container");
            // The child sits in the container before the loader is created, under the name that
            // the default prefix gives for suffix 01, so the loader can take it over.
            if (placed)
            {
                new SceneObject("room_01", container);
            }
        });
        foreach (var suffix in new[] { "01", "03" })
        {
            engine.Engine.Templates.Register("Rooms/room_" + suffix, () =>
            {
                builds[0]++;
                return new SceneObject("built");
            });
        }

        var loader = new PrefabCollectionLoader.Factory(engine.Engine.Templates, engine.Scene.Container!).Create(folder, prefix, engine.Scene.Find("Container")!);
        return (engine, loader, builds);
    }

    /// <summary>
    /// A trailing slash on the folder or underscore on the prefix is not doubled, and an empty
    /// folder gives the bare name without a leading slash.
    /// </summary>
    [Theory]
    [InlineData("Rooms", "room", "room_03", "Rooms/room_03")]
    [InlineData("Rooms/", "room_", "room_03", "Rooms/room_03")]
    [InlineData("", "room", "room_03", "room_03")]
    public void Names_and_paths(string folder, string prefix, string name, string path)
    {
        var (engine, loader, _) = Setup(folder, prefix);
        using (engine)
        {
            Assert.Equal((name, path), (loader.GeneratePrefabName("03"), loader.GenerateFullPrefabPath("03")));
        }
    }

    [Fact]
    public void A_placed_instance_is_adopted_kept_for_its_suffix_and_replaced_for_another()
    {
        var (engine, loader, builds) = Setup(placed: true);
        using (engine)
        {
            var placed = loader.InstanceInScene!;
            Assert.Same(placed, loader.Load("01"));
            Assert.Equal(0, builds[0]);
            var other = loader.Load("03")!;
            // The builder called its object "built", so the name seen here was given after the
            // builder returned.
            Assert.Equal("room_03", other.Name);
            Assert.Same(engine.Scene.Find("Container"), other.Parent);
            Assert.Same(other, loader.Load("03"));
            Assert.Equal(1, builds[0]);
        }
    }

    [Fact]
    public void A_missing_variant_is_remembered_and_logged_with_its_path()
    {
        var (engine, loader, _) = Setup();
        using (engine)
        using (var log = new LogCapture())
        {
            // Gives the loader an instance to lose: the failed load of 09 has to clear it as well
            // as return null.
            loader.Load("01");
            Assert.False(loader.HasPrefabForSuffix("09"));
            Assert.Null(loader.Load("09"));
            Assert.Null(loader.InstanceInScene);
            // Two misses on 09, one by query and one by load, leave a single error because the
            // first miss is remembered.
            Assert.Equal(["No prefab found at path Rooms/room_09"], log.Errors);
        }
    }

    [Fact]
    public async Task A_cancelled_async_load_gives_none_and_leaves_no_instance()
    {
        var (engine, loader, _) = Setup();
        using (engine)
        {
            loader.Load("01");
            using var cancel = new CancellationTokenSource();
            // Cancelled before the load starts, so no build can win the race. The later load of 03
            // shows that a cancelled suffix is not remembered as missing.
            await cancel.CancelAsync();
            Assert.Null(await loader.LoadAsync("03", cancel.Token));
            Assert.Null(loader.InstanceInScene);
            Assert.Equal("room_03", (await loader.LoadAsync("03", CancellationToken.None))!.Name);
        }
    }

    [Fact]
    public void The_scene_finder_reports_missing_tags_and_components()
    {
        using var engine = new EngineFixture(scene => scene.CreateRoot("City").Tag = "CityView");
        using var log = new LogCapture();
        var finder = new SceneFinderService(engine.Scene.Container!, engine.Engine.Scenes);
        Assert.Null(finder.FindImplementationWithTag<SceneController>("Nowhere", false));
        Assert.Null(finder.FindImplementationWithTag<SceneController>("CityView", true));
        Assert.Equal(["FATAL: Unable to find gameobject with tag Nowhere", "FATAL: Unable to find gameobject with tag CityView with type Duskwold.Framework.Kernel.Scenes.SceneController"], log.Errors);
    }

    private sealed class TaggedProbe : SceneComponent
    {
        /// <summary>
        /// Starts as null and is optional, so a non-null value can only come from injection;
        /// IsInjected relies on that.
        /// </summary>
        [Duskwold.Engine.Injection.Inject(Optional = true)] private Duskwold.Engine.Injection.DiContainer? _container = null;

        public bool IsInjected => _container != null;
    }

    // the component on the tagged object is found either way, and only given its dependencies when asked to
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_scene_finder_gives_the_tagged_component_injected_when_asked(bool inject)
    {
        using var engine = new EngineFixture(scene => scene.CreateRoot("City").Tag = "CityView");
        var probe = engine.Scene.Find("City")!.AddComponent(new TaggedProbe());
        var finder = new SceneFinderService(engine.Scene.Container!, engine.Engine.Scenes);

        Assert.Same(probe, finder.FindImplementationWithTag<TaggedProbe>("CityView", inject));
        Assert.Equal(inject, probe.IsInjected);
    }
}
