/*
 * Exercises how the engine loop ticks the systems bound to a dependency container. The nested
 * systems write to one shared journal list, whose order of entries is the order of ticking. A test
 * binds the systems, starts the context, runs frames and then compares the journal or the logged
 * errors. Failures in a tick or at a context's start reach the log and not the caller, so the
 * tests listen to the log before starting anything.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Tests.Framework;

public sealed class ContextTickerTests
{
    /// <summary>
    /// The invariant format keeps the journal text "early 0.2" the same under a culture that writes
    /// a decimal comma.
    /// </summary>
    [GameLoopPlace(Tick = 10)]
    public sealed class Early(List<string> journal) : IGameTickable
    {
        public void Tick(float deltaTime) => journal.Add(FormattableString.Invariant($"early {deltaTime}"));
    }

    [GameLoopPlace(Tick = 20)]
    public sealed class Late(List<string> journal) : IGameTickable
    {
        public void Tick(float deltaTime) => journal.Add("late");
    }

    /// <summary>Declares the lowest key but follows <see cref="Late"/>: the declared dependency wins.</summary>
    [GameLoopPlace(Tick = 5)]
    [GameLoopAfter(typeof(Late))]
    public sealed class AfterLate(List<string> journal) : IGameTickable
    {
        public void Tick(float deltaTime) => journal.Add("after late");
    }

    /// <summary>
    /// Its key of 10 puts it ahead of Scene at 20, so a "scene" entry proves that ticking went on
    /// after the exception.
    /// </summary>
    [GameLoopPlace(Tick = 10)]
    public sealed class Throwing : IGameTickable
    {
        public void Tick(float deltaTime) => throw new InvalidOperationException("no");
    }

    [GameLoopPlace(Tick = 20)]
    public sealed class Scene(List<string> journal) : IGameTickable
    {
        public void Tick(float deltaTime) => journal.Add("scene");
    }

    /// <summary>
    /// Carries no place attribute on purpose; its empty Tick is there only to satisfy the
    /// interface.
    /// </summary>
    public sealed class NoPlace : IGameTickable
    {
        public void Tick(float deltaTime)
        {
        }
    }

    /// <summary>
    /// Every frame, after the components' Update: the app-wide context's systems in their declared order (not the
    /// binding order), then a scene context's own (its parent's are not ticked again), a throwing one logged with its
    /// type and context while the others go on; a stopped context ticks no more.
    /// </summary>
    [Fact]
    public void Each_context_ticks_its_own_systems_in_their_declared_order_every_frame_until_it_stops()
    {
        using var loop = new EngineLoop();
        var journal = new List<string>();
        var errors = new List<string>();
        loop.Log.MessageLogged += e => errors.Add(e.Message);
        var app = loop.ProjectContainer;
        // Bound in the app container only; the scene's system gets the same list through its
        // parent container.
        app.BindInstance(journal);
        // The binding order is the reverse of the expected one, so a ticker that merely followed
        // bindings would fail.
        app.Bind<AfterLate>().AsSingle();
        app.BindContextSystem<AfterLate>();
        app.Bind<Late>().AsSingle();
        app.BindContextSystem<Late>();
        app.Bind<Early>().AsSingle();
        app.BindContextSystem<Early>();
        var scene = new DiContainer(app, "scene");
        scene.Bind<Throwing>().AsSingle();
        scene.BindContextSystem<Throwing>();
        scene.Bind<Scene>().AsSingle();
        scene.BindContextSystem<Scene>();
        loop.StartContext(app);
        loop.StartContext(scene);

        loop.RunFrame(0.2);
        // Stopping the scene between the frames leaves the app's three systems as the only ones in
        // the second frame.
        loop.StopContext(scene);
        loop.RunFrame(0.1);

        Assert.Equal(["early 0.2", "late", "after late", "scene", "early 0.1", "late", "after late"], journal);
        // The predicate must match exactly once: Throwing ticks in the first frame only, as its
        // context is stopped before the second.
        Assert.Single(errors, e => e == "#DI# Tick of Throwing failed in scene: no");
    }

    [Fact]
    public void A_context_system_without_a_place_is_refused_with_its_name_when_its_context_starts()
    {
        using var loop = new EngineLoop();
        var errors = new List<string>();
        loop.Log.MessageLogged += e => errors.Add(e.Message);
        var context = new DiContainer(loop.ProjectContainer, "context");
        context.Bind<NoPlace>().AsSingle();
        context.BindContextSystem<NoPlace>();

        // Starting does not throw here; the refusal is caught and logged, with the offending
        // type's name in the message.
        loop.StartContext(context);

        Assert.Contains(errors, e => e.StartsWith("#Engine# making the ticker of context failed", StringComparison.Ordinal) && e.Contains("NoPlace is bound to the game loop as IGameTickable but has no place in its order", StringComparison.Ordinal));
    }
}
