/*
 * Checks micro tasks, which run a piece of work and then its follow-ups, and the bundle
 * repositories that are initialised through such tasks. Plain tasks finish inside Run, while
 * routine tasks and repository set-up need engine frames before their outcome can be read.
 * Failures go to an error callback and keep the follow-ups from running. The repository tests use
 * one loader that is unavailable and one in-memory cache that becomes ready on its second look.
 */
using System.Collections;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.Framework.Assets;
using Duskwold.Framework.Kernel.MicroTasks;

namespace Duskwold.Tests.Framework;

public sealed class MicroTaskTests
{
    private readonly MicroTaskFactory _factory = new();

    [Fact]
    public void Follow_ups_run_in_order_in_one_run()
    {
        var steps = new List<string>();
        _factory.CreateMicroTask(() => steps.Add("work")).Then(() => steps.Add("first")).Then(() => steps.Add("second")).Run();
        Assert.Equal(["work", "first", "second"], steps);
    }

    [Fact]
    public void A_failing_work_skips_the_follow_ups_reports_once_and_runs_only_once()
    {
        var steps = new List<string>();
        var errors = new List<object>();
        var task = _factory.CreateMicroTask(() => throw new InvalidOperationException("boom"), errors.Add);
        task.Then(() => steps.Add("after"));
        task.Run();
        // The second run must neither repeat the work nor report again, which is why a single
        // error is expected below.
        task.Run();
        Assert.Empty(steps);
        Assert.Equal("boom", Assert.IsType<InvalidOperationException>(Assert.Single(errors)).Message);
        // Without an error callback the failure leaves Run as an InvalidOperationException with a
        // fixed message, in place of the ArgumentException that the work threw.
        Assert.Equal("task failed", Assert.Throws<InvalidOperationException>(() => _factory.CreateMicroTask(() => throw new ArgumentException("x")).Run()).Message);
    }

    /// <summary>
    /// Spans two frames through its yield; an error is reported only after step 2, so both steps
    /// are in the journal even when the task fails.
    /// </summary>
    private static IEnumerator Steps(List<string> journal, Action<object>? reportError)
    {
        journal.Add("step 1");
        yield return null;
        journal.Add("step 2");
        reportError?.Invoke("broken");
    }

    [Theory]
    [InlineData(false, "step 1,step 2,then")]
    [InlineData(true, "step 1,step 2")]
    public void A_frame_routine_task_runs_its_follow_ups_only_without_an_error(bool fails, string expected)
    {
        var journal = new List<string>();
        var errors = new List<object>();
        using var engine = new EngineFixture(scene => scene.CreateRoot("Host").AddComponent<Marker>());
        var host = engine.Scene.Find("Host")!.GetComponent<Marker>()!;
        // The factory passes the routine its own error callback; handing null to Steps when
        // nothing should fail leaves that callback unused, and "then" is journalled.
        _factory.CreateFrameRoutineMicroTask(host, onError => Steps(journal, fails ? onError : null), errors.Add).Then(() => journal.Add("then")).Run();
        engine.Frames(3);
        Assert.Equal(expected.Split(','), journal);
        Assert.Equal(fails ? 1 : 0, errors.Count);
    }

    [Fact]
    public void A_bundle_repository_without_a_server_reports_the_failure_and_stays_uninitialised()
    {
        using var engine = new EngineFixture(scene => scene.CreateRoot("Host").AddComponent<Marker>());
        var errors = new List<object>();
        var repositories = new BundleRepositories(new UnavailableAssetBundleLoader(), engine.Engine.Templates);
        var config = new RepositoryConfig { bundleName = "cards", url = "http://127.0.0.1/cards", monoB = engine.Scene.Find("Host")!.GetComponent<Marker>(), taskOnError = errors.Add };
        var repository = repositories.CreateNewBundleRepositoryWithConfig(config)!;
        // This config repeats the name and has neither url nor host; it yields null, and the
        // repository created first stays the one in use.
        Assert.Null(repositories.CreateNewBundleRepositoryWithConfig(new RepositoryConfig { bundleName = "cards" }));
        var followedUp = false;
        repository.InitializeRepositoryTask().Then(() => followedUp = true).Run();
        engine.Frames(2);
        Assert.False(followedUp);
        // The reported message joins the loader's own error text with the url that was asked for.
        Assert.Equal("WWW download had an error:not available (url:http://127.0.0.1/cards)", Assert.IsType<InvalidOperationException>(Assert.Single(errors)).Message);
        Assert.False(repositories.IsRepositoryInitializated("cards"));
        // Queries on a repository that failed to initialise give an empty list or null instead of
        // throwing, and it can still be unloaded.
        Assert.Empty(repositories.GetResourcesFromBundleWithComponent<Marker>("cards"));
        Assert.Null(repositories.GetResourceFromBundle("cards", "x"));
        Assert.True(repositories.UnloadRepository("cards"));
    }

    [Fact]
    public void A_downloaded_bundle_initialises_its_repository_and_hands_out_the_templates_carrying_a_component_in_order()
    {
        using var engine = new EngineFixture(scene => scene.CreateRoot("Host").AddComponent<Marker>());
        // Four assets cover the cases: no marker, a marker on a child, something that is not a
        // template, and a marker on the root.
        var loader = new CachedBundles("cards", new()
        {
            ["bare"] = new Template("Cards/Bare", () => new SceneObject("Bare")),
            ["marked child"] = new Template("Cards/MarkedChild", () =>
            {
                var root = new SceneObject("MarkedChild");
                new SceneObject("Inner", root).AddComponent<Marker>();
                return root;
            }),
            ["icon"] = "a picture, not a template",
            ["marked"] = new Template("Cards/Marked", () =>
            {
                var root = new SceneObject("Marked");
                root.AddComponent<Marker>();
                return root;
            }),
        });
        var repositories = new BundleRepositories(loader, engine.Engine.Templates);
        var errors = new List<object>();
        var config = new RepositoryConfig { bundleName = "cards", url = "http://127.0.0.1/cards", monoB = engine.Scene.Find("Host")!.GetComponent<Marker>(), taskOnError = errors.Add };
        var followedUp = false;
        repositories.CreateNewBundleRepositoryWithConfig(config)!.InitializeRepositoryTask().Then(() => followedUp = true).Run();

        // Run only starts the set-up: the cache answers not ready on its first look, so frames
        // must pass before the repository counts as initialised.
        Assert.False(repositories.IsRepositoryInitializated("cards"));
        engine.Frames(4);

        Assert.True(followedUp);
        Assert.Empty(errors);
        Assert.True(repositories.IsRepositoryInitializated("cards"));
        // A marker on the inner child counts as much as one on the root, and the names returned
        // are the templates' own, not the asset keys.
        Assert.Equal(["Cards/MarkedChild", "Cards/Marked"], repositories.GetResourcesFromBundleWithComponent<Marker>("cards").Select(t => t.Name));
        Assert.Equal("Cards/Bare", repositories.GetResourceFromBundle("cards", "bare")?.Name);
        // The key exists but holds a string, so asking for it as a template gives null, just as an
        // unknown bundle does.
        Assert.Null(repositories.GetResourceFromBundle("cards", "icon"));
        Assert.Null(repositories.GetResourceFromBundle("other", "bare"));
    }

    /// <summary>A bundle cache that is ready only after its first look and then serves one bundle of the given assets.</summary>
    private sealed class CachedBundles(string name, Dictionary<string, object> assets) : IAssetBundleLoader, IAssetBundle
    {
        private int _looks;

        /// <summary>
        /// Reading this property changes it: the first read gives false and later ones true, so a
        /// caller has to poll, and an extra read shortens the wait.
        /// </summary>
        public bool IsCacheReady => ++_looks > 1;

        /// <summary>
        /// Matches on the end of the url only and ignores hash and crc; exactly one of the result
        /// and the error is null.
        /// </summary>
        public IAssetBundle? Load(string url, UInt128 hash, uint crc, out string? error)
        {
            error = url.EndsWith("/" + name) ? null : "no such bundle";
            return error == null ? this : null;
        }

        public bool Contains(string asset) => assets.ContainsKey(asset);

        /// <summary>
        /// Gives null both for a missing key and for an asset of another type.
        /// </summary>
        public T? LoadAsset<T>(string asset) where T : class => assets.GetValueOrDefault(asset) as T;

        public IEnumerable<T> LoadAllAssets<T>() where T : class => assets.Values.OfType<T>();

        /// <summary>
        /// Empties the shared dictionary whatever the flag says, so later lookups find nothing.
        /// </summary>
        public void Unload(bool unloadAllLoadedObjects) => assets.Clear();
    }

    public sealed class Marker : SceneComponent
    {
    }
}
