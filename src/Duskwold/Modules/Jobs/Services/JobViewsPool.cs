/*
 * Keeps job views for reuse, grouped by type. The constructor builds the pools, Spawn activates
 * and initializes a view, and Despawn disposes it and puts it back on its pool's Free stack.
 * Dispose on a view is thus the end of one use, not of the object, and Initialize must be able to
 * follow it.
 */
using Duskwold.Engine;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.Jobs.Domain;

namespace Duskwold.Modules.Jobs.Services;

/// <summary>
/// One pool per view type, each under its own object ("{template}_POOL") in the container, three views made ahead.
/// A despawned view waits there inactive and is handed out again.
/// </summary>
public sealed class JobViewsPool : IJobViewsPool
{
    public const int InitialSize = 3;

    private readonly Dictionary<string, Pool> _pools = new(StringComparer.Ordinal);
    private readonly Log _log;

    public JobViewsPool(IReadOnlyList<JobViewTemplate> templates, SceneObject container, Log log)
    {
        _log = log;
        foreach (var template in templates)
        {
            var holder = new SceneObject(template.Name + "_POOL", container);
            var pool = new Pool(template, holder);
            for (var i = 0; i < InitialSize; i++) pool.Free.Push(pool.Make());
            if (!_pools.TryAdd(template.Type, pool))
                log.Error("#JOBS# two job view templates have the type " + template.Type + "; the first is kept");
        }
    }

    public IJobView? Spawn(string type)
    {
        if (Find(type) is not { } pool) return null;
        // An empty stack makes a new view, so a pool grows past InitialSize: a fourth view in use
        // at once is built here and joins the stack when despawned.
        var view = pool.Free.Count > 0 ? pool.Free.Pop() : pool.Make();
        if (view is SceneComponent component) component.SceneObject.SetActive(true);
        view.Initialize();
        return view;
    }

    public void Despawn(IJobView? view)
    {
        if (view == null) return;
        view.Dispose();
        // A view already in Free isn't pushed again; otherwise two later spawns would hand out the
        // same view.
        if (Find(view.Type) is not { } pool || pool.Free.Contains(view)) return;
        if (view is SceneComponent component) component.SceneObject.SetActive(false);
        pool.Free.Push(view);
    }

    private Pool? Find(string type)
    {
        if (_pools.TryGetValue(type, out var pool)) return pool;
        _log.Error("could not find pool for type = " + type);
        return null;
    }

    private sealed class Pool(JobViewTemplate template, SceneObject holder)
    {
        public Stack<IJobView> Free { get; } = new();

        public IJobView Make()
        {
            var view = template.Make(holder);
            // New views start inactive, as despawned ones do, so Spawn can treat both alike.
            if (view is SceneComponent component) component.SceneObject.SetActive(false);
            return view;
        }
    }
}
