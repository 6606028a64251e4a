/*
 * Checks the reuse of villager figures and the behaviour of a single VillagerView. The pool test
 * runs VillagerViewsPoolService over templates that build a new figure for each request, so the
 * pool's own count shows when one was reused. The other tests put a VillagerView on a scene object
 * and call it directly, without ticking it, so they see the state right after each call.
 */
using Duskwold.Engine;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.VillagersWorld.Domain;
using Duskwold.Modules.VillagersWorld.Services;
using Duskwold.Modules.VillagersWorld.Views;

namespace Duskwold.Tests.City;

public sealed class VillagerViewsPoolTests
{
    private sealed class Figures : IVillagerViewTemplates
    {
        /// <summary>
        /// The type is stored on the figure as well as in its name, and the pool test expects a
        /// farmer and a monk never to be swapped.
        /// </summary>
        public VillagerView Create(string villagerType, SceneObject parent) =>
            new SceneObject(villagerType + "_figure", parent).AddComponent(new VillagerView { VillagerType = villagerType });
    }

    [Fact]
    public void Figures_are_made_once_and_handed_back_in_turn_and_going_back_to_the_pool_allocates_nothing()
    {
        var kit = new CityTestKit();
        using var engine = new EngineLoop(EngineBackends.Headless(10, 10));
        kit.Container.BindInstance(engine);
        kit.Container.Bind<IVillagerViewTemplates>().FromInstance(new Figures());
        var pool = kit.Make<VillagerViewsPoolService>();

        // a crowd comes out, then leaves one by one as each fade ends, in frames in which nothing else is made
        var farmers = Enumerable.Range(0, 6).Select(_ => pool.Spawn("farmer")).ToList();
        var monk = pool.Spawn("monk");
        // The figures and the list exist before this reading, so only the Despawn calls are
        // measured. The count is for this thread alone. Keep farmers a List: foreach over it uses
        // a struct enumerator, while going through an interface would allocate one.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The last farmer to go back is expected to be the first to come out again.
        foreach (var farmer in farmers) pool.Despawn(farmer);
        pool.Despawn(monk);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.All(farmers, f => Assert.False(f.SceneObject.ActiveSelf));

        // they come out again from the pool, of their own type: no figure is made anew
        Assert.Same(farmers[^1], pool.Spawn("farmer"));
        Assert.Same(monk, pool.Spawn("monk"));
        Assert.True(farmers[^1].SceneObject.ActiveSelf);
        // Six farmers and one monk make 7. The two later spawns leave the count as it was, because
        // both came from the pool.
        Assert.Equal(7, pool.Created);
    }

    [Fact]
    public void A_hide_right_after_a_show_fades_from_full_and_a_figure_already_hidden_calls_back_at_once()
    {
        var view = new SceneObject("villager").AddComponent(new VillagerView());
        view.Show();
        Assert.Equal(0f, view.Alpha);
        var hidden = false;
        // Show has just set the alpha to 0 and no time has passed. Hide starts from 1 all the
        // same, and the callback waits for the fade to end.
        view.Hide(() => hidden = true);
        Assert.Equal((1f, false), (view.Alpha, hidden));

        // An inactive figure has nothing to fade, so Hide has to call back within the call itself,
        // or a caller waiting for it would never go on.
        view.SceneObject.SetActive(false);
        view.Hide(() => hidden = true);
        Assert.True(hidden);
    }

    [Fact]
    public void A_figure_without_walk_frames_never_reads_as_moving_and_logs_a_try_with_its_name()
    {
        var errors = new List<string>();
        var bare = new SceneObject("villager_bare").AddComponent(new VillagerView());
        var frame = new Duskwold.Engine.Assets.Sprite("frame", new Duskwold.Engine.Assets.PixelImage(1, 1));
        var walking = new SceneObject("villager_walking").AddComponent(new VillagerView { WalkFrames = [frame, frame] });
        // The listener is removed at the end of this block, so only errors raised by the two
        // assignments are collected.
        using (Duskwold.Framework.FrameworkLog.Listen((level, line) => { if (level == Duskwold.Framework.FrameworkLogLevel.Error) errors.Add(line); }))
        {
            bare.IsMoving = true;
            walking.IsMoving = true;
        }

        // Without walk frames the assignment is logged and has no effect, so IsMoving still reads
        // false.
        Assert.Equal((false, true), (bare.IsMoving, walking.IsMoving));
        Assert.Equal(["Animator not assigned for: villager_bare"], errors);
    }

    [Fact]
    public void A_fade_changes_only_the_alpha_of_a_tinted_figure()
    {
        // The tint has full alpha, so the colour after Hide, which starts at alpha 1, must equal
        // it exactly. The uneven red, green and blue values would show a fade that reset the
        // colour to white.
        var tint = new Color(0.8f, 0.6f, 0.4f, 1f);
        var renderer = new Duskwold.Engine.World.Rendering.SpriteRenderer { Color = tint };
        var view = new SceneObject("villager").AddComponent(new VillagerView { Renderer = renderer });

        view.Show();
        Assert.Equal(tint.WithAlpha(0f), renderer.Color);
        view.Hide(null);
        Assert.Equal(tint, renderer.Color);
    }

    [Fact]
    public void Each_spawn_sets_the_figure_back_to_its_walking_speed()
    {
        var walks = new Duskwold.Modules.Walk.Services.UnitWalkSystem();
        var grid = new Duskwold.Engine.World.PathFinding.PathfindingWorld();
        var view = new SceneObject("villager").AddComponent(new VillagerView { MovementSpeed = 3f, RunSpeed = 6f });
        view.Initialize(walks, grid);
        Assert.Equal(3f, view.Speed);

        // Leaves the figure at its running speed of 6, as a reused one might be. Initialize must
        // bring it back to 3, or the next villager would start out running.
        view.Speed = view.RunSpeed;
        view.Initialize(walks, grid);
        Assert.Equal(3f, view.Speed);
    }

    /// <summary>
    /// Only the sign of x counts: (0.6, 0.8) goes more up than right and is still mirrored, while
    /// straight up or down is not.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, true)]
    [InlineData(-1f, 0f, false)]
    [InlineData(0f, 1f, false)]
    [InlineData(0f, -1f, false)]
    [InlineData(0.6f, 0.8f, true)]
    public void A_villager_drawn_facing_left_is_mirrored_only_while_it_walks_right(float x, float y, bool mirrored)
    {
        var renderer = new Duskwold.Engine.World.Rendering.SpriteRenderer();
        var view = new SceneObject("villager").AddComponent(new VillagerView { Renderer = renderer });
        // A first step to the right turns the mirroring on, so the cases that expect false prove
        // that it is cleared again and not merely never set.
        view.OnNavigationSegmentCompleted(new System.Numerics.Vector3(1f, 0f, 0f));
        view.OnNavigationSegmentCompleted(new System.Numerics.Vector3(x, y, 0f));
        Assert.Equal(mirrored, renderer.FlipX);
    }
}
