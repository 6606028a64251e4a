/*
 * Checks the pacing of TaskUpdateBuildingViews by running engine frames by hand. The test makes
 * the buildings, binds a counting view to each, starts the task on a persistent scene object and
 * writes down the views' counts after every frame. The list of those snapshots is then compared
 * with the expected staircase, so order, pace and repeated showings are all checked at once.
 */
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Bus;
using Duskwold.Framework.Kernel.Tasks;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Buildings.UseCases;
using static Duskwold.Tests.Modules.Buildings.BuildingsWorld;

namespace Duskwold.Tests.Modules.Buildings;

/// <summary>The start-up task that shows every building's view once the city has loaded.</summary>
public sealed class BuildingViewsTaskTests
{
    /// <summary>A plot that counts how often its picture is shown.</summary>
    private sealed class CountingView(string id) : IBuildingView
    {
        /// <summary>
        /// Settable so that the test can clear what binding the view has counted.
        /// </summary>
        public int Shown { get; set; }

        public string Id => id;

        public Transform TouchTarget { get; } = new SceneObject(id).Transform;

        public void ShowVisual(int visualLevel, string suffix, bool isPlayerBuilding) => Shown++;

        public void Flash()
        {
        }

        public void RefreshWorkers(int count)
        {
        }

        public void RefreshBuildIndicator()
        {
        }

        public void Dispose()
        {
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Views_are_shown_one_building_a_frame_after_an_empty_first_frame_and_the_task_then_completes(int buildings)
    {
        var config = new Config();
        for (var i = 0; i < buildings; i++)
            config.Add(Building("B" + i, "Basic", initialLevel: 1), Tier("B" + i, 1, 2));
        using var world = config.Start(w =>
        {
            w.Container.BindInstance(new TaskManagerSettings()).AsSingle();
            w.Container.Bind<IMessageBus>().FromInstance(new MessageBus()).AsSingle();
        });
        var views = new List<CountingView>();
        for (var i = 0; i < buildings; i++)
        {
            var view = new CountingView("B" + i);
            world.Buildings.Create(view.Id)!.BindView(view);
            // Binding may already show the picture, so the count restarts here and later values
            // come from the task alone.
            view.Shown = 0;
            views.Add(view);
        }

        var host = new SceneObject(nameof(TaskUpdateBuildingViews));
        world.Engine.Scenes.MakePersistent(host);
        var task = world.Container.InstantiateComponent<TaskUpdateBuildingViews>(host);
        task.TryStart();

        // the frame the task starts on shows nothing; each frame after it shows the next building, in order
        var shownAtEachFrame = new List<string> { string.Concat(views.Select(v => v.Shown)) };
        // The task must still be open before each of these frames and closed after the last, so it
        // takes exactly buildings + 1 frames: four for three buildings, one for none.
        for (var frame = 0; frame < buildings + 1; frame++)
        {
            Assert.False(task.IsCompleted);
            world.Engine.RunFrame(1f / 60f);
            shownAtEachFrame.Add(string.Concat(views.Select(v => v.Shown)));
        }

        Assert.True(task.IsCompleted);
        // For three buildings the snapshots are 000, 100, 110, 111, 111: the start, three showings
        // and a closing frame that shows nothing. A view shown twice would put a 2 in the text.
        var expected = Enumerable.Range(0, buildings + 2)
            .Select(frame => string.Concat(Enumerable.Range(0, buildings).Select(b => b < frame ? "1" : "0")))
            .ToList();
        Assert.Equal(expected, shownAtEachFrame);
    }
}
