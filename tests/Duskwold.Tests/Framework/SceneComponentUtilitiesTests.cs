/*
 * Tests small scene components and extensions for animation, fading and visibility by running
 * frames in an engine fixture. The scene callback fills the captured locals before the fixture's
 * constructor returns, so the tests can use them straight away.
 */
using Duskwold.Engine.Animation;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World.Rendering;
using Duskwold.Framework.Shared.Async;

namespace Duskwold.Tests.Framework;

public sealed class SceneComponentUtilitiesTests
{
    private sealed class Listener : SceneComponent, IAnimationFinishedListener
    {
        public readonly List<int> Heard = new();

        public void OnAnimationFinished(int stateHash) => Heard.Add(stateHash);
    }

    [Fact]
    public void Leaving_a_state_tells_the_listeners()
    {
        Animator animator = null!;
        Listener listener = null!;
        using var engine = new EngineFixture(scene =>
        {
            var root = scene.CreateRoot("Figure");
            // The listener shares the root with the informer, while the animator sits on a child
            // and is handed over explicitly.
            listener = root.AddComponent<Listener>();
            animator = new SceneObject("Body", root).AddComponent<Animator>();
            var controller = new AnimatorController { DefaultState = "Idle" };
            controller.AddState("Idle");
            controller.AddState("Walk");
            animator.Controller = controller;
            var informer = root.AddComponent<AnimationFinishedInformer>();
            informer.animator = animator;
            informer.state = "Idle";
        });
        // Lets the animator settle in its default state, so that Play has a state to leave; the
        // hash heard is that of the state left, Idle.
        engine.Frames(1);
        animator.Play("Walk");
        Assert.Equal([AnimationFinishedInformer.StateHash("Idle")], listener.Heard);
    }

    [Fact]
    public void A_fade_targets_its_renderer_so_killing_the_renderers_tweens_stops_it()
    {
        SpriteRenderer renderer = null!;
        using var engine = new EngineFixture(scene => renderer = scene.CreateRoot("Sprite").AddComponent<SpriteRenderer>());
        var tweens = engine.Engine.Tweens;
        renderer.DOFade(tweens, 0f, 1f);
        // About half of the one-second fade. The range check proves it was under way and
        // unfinished when killed.
        engine.Frames(30);
        var halfway = renderer.Color.A;
        Assert.InRange(halfway, 0.05f, 0.95f);
        tweens.Kill(renderer);
        // Enough frames to finish the fade had the kill missed it.
        engine.Frames(60);
        Assert.Equal(halfway, renderer.Color.A);
    }
}

/// <summary>
/// Follows one visibility notifier through being shown, disabled, enabled again and emptied, with
/// the heard values as a log.
/// </summary>
public sealed class UiAndVisibilityUtilitiesTests
{
    [Fact]
    public void Visibility_changes_are_told_and_disabling_while_visible_counts_as_hidden()
    {
        VisibilityNotifierBehaviour notifier = null!;
        Duskwold.Engine.World.Rendering.SpriteRenderer renderer = null!;
        using var engine = new EngineFixture(scene =>
        {
            var root = scene.CreateRoot("Thing");
            renderer = root.AddComponent<Duskwold.Engine.World.Rendering.SpriteRenderer>();
            notifier = root.AddComponent<VisibilityNotifierBehaviour>();
        });
        var heard = new List<bool>();
        notifier.onVisibilityChanged += heard.Add;
        engine.Frames(1);
        // A renderer without a sprite does not count as visible, so the first frame reports
        // nothing and setting the sprite yields true.
        renderer.Sprite = new Duskwold.Engine.Assets.Sprite("s", new Duskwold.Engine.Assets.PixelImage(2, 2));
        engine.Frames(1);
        // Disabling reports false. The notifier is back on and the sprite gone before another
        // frame runs, so neither a second true nor a second false follows.
        notifier.Enabled = false;
        notifier.Enabled = true;
        renderer.Sprite = null;
        engine.Frames(1);
        Assert.Equal([true, false], heard);
    }
}
