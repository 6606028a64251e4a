/*
 * Drives a CharacterWorldView through an engine run frame by frame, covering its walking,
 * teleporting, poses, mirroring and change of look. The constructor sets up the path grid and two
 * look templates first, then injects, initializes and places the figure, so each test only loads a
 * look and moves it. StepUntil advances the engine to a wanted moment, and Pose reads the animator
 * flags of the look shown at that time.
 */
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Animation;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World.PathFinding;
using Duskwold.Modules.Characters.Domain;
using Duskwold.Modules.Characters.Views;

namespace Duskwold.Tests.City;

/// <summary>
/// A scripted figure on a walk grid three cells wide and twelve high: a look with up and down poses ("Tall") and
/// one without ("Plain"). What it shows follows its follower's velocity; its arrival is called back once.
/// </summary>
public sealed class WalkingCharacterTests : IDisposable
{
    private const double Frame = 1.0 / 60.0;
    private readonly EngineLoop _engine = new(EngineBackends.Headless(10, 10));
    private readonly CharacterWorldView _figure;

    public WalkingCharacterTests()
    {
        // With 1-unit cells centred on (1.5, 6) the grid covers x from 0 to 3 and y from 0 to 12.
        // The tests walk between cell centres such as (1.5, 9.5), which lets them compare end
        // positions exactly.
        _engine.World.PathFinding.AddGraph(new GridGraph("city", 3, 12, 1f, new Vector2(1.5f, 6f)));
        _engine.Templates.Register(CharacterNames.VisualPrefix + "Tall", () => Look("Tall", vertical: true));
        _engine.Templates.Register(CharacterNames.VisualPrefix + "Plain", () => Look("Plain", vertical: false));
        var kit = new CityTestKit();
        kit.Container.BindInstance(_engine);
        kit.Container.BindInstance(_engine.Templates);
        _figure = _engine.Scenes.PersistentScene.CreateRoot("Actor").AddComponent<CharacterWorldView>();
        // A component added by the scene is not built by the container, so its dependencies are
        // injected here, before Initialize and before any call that needs them.
        kit.Container.Inject(_figure);
        _figure.Initialize();
        _figure.Teleport(new Vector3(1.5f, 0.5f, 7f));
    }

    public void Dispose() => _engine.Dispose();

    private static SceneObject Look(string name, bool vertical)
    {
        var look = new SceneObject(name);
        // The controller holds parameters and no states: the tests read the flags the figure sets
        // and play no animation.
        var poses = new AnimatorController()
            .AddParameter(CharacterNames.IsMoving, ParameterType.Bool)
            .AddParameter(CharacterNames.IsVertical, ParameterType.Bool)
            .AddParameter(CharacterNames.IsLookingUp, ParameterType.Bool)
            .AddParameter(CharacterNames.IsLookingDown, ParameterType.Bool);
        look.AddComponent<Animator>().Controller = poses;
        look.AddComponent(new CharacterLocomotionData { speed = 3f, hasVerticalVisuals = vertical, size = 0.1f });
        return look;
    }

    /// <summary>
    /// Looked up afresh on each read, because LoadVisual replaces the look and its animator with
    /// it. It needs a look to be loaded.
    /// </summary>
    private Animator Poses => _figure.Visual!.GetComponent<Animator>()!;

    private (bool Moving, bool Vertical, bool Up, bool Down) Pose =>
        (Poses.GetBool(CharacterNames.IsMoving), Poses.GetBool(CharacterNames.IsVertical), Poses.GetBool(CharacterNames.IsLookingUp), Poses.GetBool(CharacterNames.IsLookingDown));

    /// <summary>
    /// Stops after 3000 frames, 50 s of engine time, so a walk that never gets there fails the
    /// assertion instead of hanging the run.
    /// </summary>
    private void StepUntil(Func<bool> done)
    {
        for (var i = 0; i < 3000 && !done(); i++) _engine.RunFrame(Frame);
        Assert.True(done());
    }

    [Fact]
    public void Walking_up_shows_the_pose_looking_up_and_at_its_place_it_stands_called_back_once_keeping_its_vertical_pose()
    {
        _figure.LoadVisual("Tall", 1f);
        var arrivals = 0;
        _figure.MoveTo(new Vector3(1.5f, 9.5f, 3f), () => arrivals++);

        // Waiting until y passes 3, well short of the goal at 9.5, catches the pose in mid-walk.
        StepUntil(() => _figure.Transform.Position.Y > 3f);
        Assert.Equal((true, true, true, false), Pose);
        StepUntil(() => arrivals > 0);
        // called back within the follower's reach of the place, it stands once it has walked the last step
        StepUntil(() => !Pose.Moving);

        Assert.Equal(1, arrivals);
        // Standing clears moving and looking up, but vertical stays set, so the figure does not
        // snap to its side pose on arrival.
        Assert.Equal((false, true, false, false), Pose);
        // Only x and y are compared; the figure started at depth 7 and the goal was given with
        // depth 3.
        Assert.Equal(new Vector2(1.5f, 9.5f), new Vector2(_figure.Transform.Position.X, _figure.Transform.Position.Y));
    }

    [Fact]
    public void A_teleport_while_a_walk_is_pending_ends_the_walk_there()
    {
        _figure.LoadVisual("Tall", 1f);
        var arrivals = 0;
        _figure.MoveTo(new Vector3(1.5f, 11.5f, 0f), () => arrivals++);
        StepUntil(() => _figure.Transform.Position.Y > 2f);

        // The jump comes in mid-walk, over y = 2 on the way to 11.5. The pending callback must
        // still fire, once, and the figure must stay at the new place instead of walking on to the
        // old goal.
        _figure.Teleport(new Vector3(0.5f, 6.5f, 0f));
        StepUntil(() => arrivals > 0);

        Assert.Equal(1, arrivals);
        Assert.Equal(new Vector3(0.5f, 6.5f, 0f), _figure.Transform.Position);
    }

    /// <summary>Looks face left: walking right mirrors the look once, walking left mirrors it back, standing keeps its side.</summary>
    [Fact]
    public void Walking_right_mirrors_the_look_walking_left_turns_it_back_and_standing_keeps_its_side()
    {
        _figure.Teleport(new Vector3(0.5f, 6.5f, 0f));
        _figure.LoadVisual("Plain", 1f);
        // The sign of the x scale tells the side: 1 is the look as made, -1 is mirrored.
        float Side() => _figure.Visual!.Transform.LocalScale.X;
        var arrivals = 0;

        _figure.MoveTo(new Vector3(2.5f, 6.5f, 0f), () => arrivals++);
        StepUntil(() => _figure.Transform.Position.X > 1.2f);
        Assert.Equal(-1f, Side());
        // Arrival alone is not enough to wait for, as the callback comes before the last step is
        // walked; the side has to be read once the figure stands.
        StepUntil(() => arrivals == 1 && !Pose.Moving);
        // Half a second of standing frames would show a mirror that is undone when the velocity
        // drops to zero.
        for (var i = 0; i < 30; i++) _engine.RunFrame(Frame);
        Assert.Equal(-1f, Side());

        _figure.MoveTo(new Vector3(0.5f, 6.5f, 0f), () => arrivals++);
        StepUntil(() => _figure.Transform.Position.X < 1.8f);
        Assert.Equal(1f, Side());
        StepUntil(() => arrivals == 2 && !Pose.Moving);
        // The whole scale is compared, so turning back must restore x without altering y or z.
        Assert.Equal(new Vector3(1f), _figure.Visual!.Transform.LocalScale);
    }

    [Fact]
    public void A_second_look_replaces_the_first_and_one_without_up_and_down_poses_never_turns_vertical()
    {
        _figure.LoadVisual("Tall", 1f);
        var first = _figure.Visual!;
        _figure.LoadVisual("Plain", 2f);
        // A frame is run before checking that the first look is destroyed.
        _engine.RunFrame(Frame);

        Assert.True(first.IsDestroyed);
        Assert.Equal(new Vector3(2f), _figure.Visual!.Transform.LocalScale);
        // Walking without a callback is allowed, so null must not break the arrival.
        _figure.MoveTo(new Vector3(1.5f, 9.5f, 0f), null);
        StepUntil(() => _figure.Transform.Position.Y > 3f);
        // The figure walks straight up, yet only moving is set, since the Plain look has no
        // vertical visuals.
        Assert.Equal((true, false, false, false), Pose);
    }
}
