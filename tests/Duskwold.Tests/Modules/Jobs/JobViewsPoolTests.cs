/*
 * Checks the pool that hands out job views by type, together with the position a view takes when
 * bound. Each test builds its own pool, parent object and log through Make, so no state passes
 * between them. The pool fills a child of the container up front, and Spawn and Despawn then move
 * views out of it and back.
 */
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.Jobs.Domain;
using Duskwold.Modules.Jobs.Services;
using Duskwold.Modules.Jobs.Views;

namespace Duskwold.Tests.Modules.Jobs;

public sealed class JobViewsPoolTests
{
    /// <summary>
    /// The log handler is attached before the pool is built, so the returned list also catches
    /// messages logged during construction.
    /// </summary>
    private static (JobViewsPool Pool, SceneObject Container, List<string> Lines) Make()
    {
        var log = new Log();
        var lines = new List<string>();
        log.MessageLogged += entry => lines.Add(entry.Message);
        var container = new SceneObject("Jobs");
        var template = new JobViewTemplate("ProgressJobView", ProgressJobView.ProgressType,
            parent => new SceneObject("ProgressJobView", parent).AddComponent<ProgressJobView>());
        return (new JobViewsPool([template], container, log), container, lines);
    }

    [Fact]
    public void The_progress_type_gives_a_view_from_its_pool_and_another_type_logs_and_gives_none()
    {
        var (pool, container, lines) = Make();
        Assert.Equal(["ProgressJobView_POOL"], container.Children.Select(c => c.Name));
        Assert.Equal(JobViewsPool.InitialSize, container.Children[0].Children.Count);
        var view = Assert.IsType<ProgressJobView>(pool.Spawn("progress"));
        Assert.True(view.SceneObject.ActiveSelf);
        Assert.Null(pool.Spawn("timer"));
        Assert.Contains("could not find pool for type = timer", lines);
    }

    [Fact]
    public void Bind_takes_the_x_and_y_of_the_point_and_keeps_the_views_z()
    {
        var (pool, _, _) = Make();
        var view = (ProgressJobView)pool.Spawn("progress")!;
        // The view starts at z 2 and the point at z 9, so an expected z of 2 shows that only x and
        // y are copied.
        view.Transform.Position = new Vector3(0, 0, 2);
        var point = new SceneObject("Point").Transform;
        point.Position = new Vector3(3, 4, 9);
        view.Bind(point);
        Assert.Equal(new Vector3(3, 4, 2), view.Transform.Position);
    }

    [Fact]
    public void A_despawned_view_is_handed_out_again_and_a_missing_one_changes_nothing()
    {
        var (pool, _, _) = Make();
        var first = pool.Spawn("progress")!;
        pool.Despawn(first);
        // The null goes in after the real view, so the two spawns that follow also show it added
        // nothing: the first gives the returned view, the second a different one.
        pool.Despawn(null);
        Assert.Same(first, pool.Spawn("progress"));
        Assert.NotSame(first, pool.Spawn("progress"));
    }
}
