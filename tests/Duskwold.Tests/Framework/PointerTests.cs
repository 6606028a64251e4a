/*
 * Tests the on-screen and in-world pointer hands through their services, on an engine stepped by
 * frames. A nested fixture builds both hands and a target element, and each test calls a service,
 * lets some time pass, then reads the hand's state. The waits matter because showing and hiding
 * play out over several frames, and some tests step in while one is still under way. Completion
 * callbacks are counted to tell a finished action from a cancelled one.
 */
using System.Numerics;
using Duskwold.Engine.Animation;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Kernel.Pointers;

namespace Duskwold.Tests.Framework;

public sealed class PointerTests
{
    private sealed class Fixture : IDisposable
    {
        public readonly EngineFixture Engine;
        /// <summary>
        /// Filled in by the scene-building callback in the constructor, which the tests rely on
        /// having run by the time the fixture exists.
        /// </summary>
        public ScreenPointer Screen = null!;
        public WorldPointer World = null!;
        public RectTransform Element = null!;

        public Fixture() => Engine = new EngineFixture(scene =>
        {
            var canvas = scene.CreateRectRoot("Canvas");
            var hand = SceneObject.CreateRect("Hand", canvas);
            Screen = hand.AddComponent<ScreenPointer>();
            Screen.Pointer = hand.AddComponent<Animator>();
            Screen.ClickPointer = SceneObject.CreateRect("TappingHand", hand);
            Screen.FocusPointer = SceneObject.CreateRect("PointingHand", hand);
            Element = SceneObject.CreateRect("Button", canvas).RectTransform;
            var worldHand = scene.CreateRoot("WorldHand");
            World = worldHand.AddComponent<WorldPointer>();
            World.Animator = worldHand.AddComponent<Animator>();
        });

        public void Dispose() => Engine.Dispose();

        /// <summary>
        /// Turns seconds into frames at sixty a second, rounding up so that a wait is not cut
        /// short; 0.1 gives 6 frames.
        /// </summary>
        public void Seconds(float seconds) => Engine.Frames((int)MathF.Ceiling(seconds * 60));
    }

    [Theory]
    [InlineData("CLICK", true, false)]
    [InlineData("FOCUS", false, true)]
    [InlineData("click", false, false)]
    public void Each_hand_shows_for_its_own_pointer_type_only(string type, bool tapping, bool pointing)
    {
        using var fixture = new Fixture();
        var service = new ScreenPointerService(fixture.Screen);
        // Sets a different type first, so the hand that must end up hidden was on before; for
        // "click" this shows that an unmatched, case-sensitive type turns both hands off.
        service.SetPointerType(type == "CLICK" ? "FOCUS" : "CLICK");
        service.SetPointerType(type);
        Assert.Equal((tapping, pointing), (fixture.Screen.ClickPointer!.ActiveSelf, fixture.Screen.FocusPointer!.ActiveSelf));
    }

    [Fact]
    public void Showing_while_visible_hides_waits_and_shows_again_calling_back_twice()
    {
        using var fixture = new Fixture();
        var service = new ScreenPointerService(fixture.Screen);
        var calls = 0;
        service.ShowScreenPointer(fixture.Element, new Vector2(10, 0), false, () => calls++);
        fixture.Seconds(0.1f);
        Assert.True(fixture.Screen.IsShown);
        Assert.Equal(1, calls);
        // The pointer is already visible, so this callback runs once for the hide and once for the
        // new show, taking the count from 1 to 3.
        service.ShowScreenPointer(fixture.Element, new Vector2(10, 0), false, () => calls++);
        fixture.Seconds(0.2f);
        Assert.False(fixture.Screen.IsShown);
        // Together with the 0.2 seconds above, this covers the hide, the pause and the second
        // show.
        fixture.Seconds(0.6f);
        Assert.True(fixture.Screen.IsShown);
        Assert.Equal(3, calls);
    }

    [Theory]
    [InlineData(-5f, -1f)]
    [InlineData(0f, -1f)]
    [InlineData(5f, 1f)]
    public void The_hand_mirrors_for_offsets_not_to_the_right(float offsetX, float scaleX)
    {
        using var fixture = new Fixture();
        new ScreenPointerService(fixture.Screen).ShowScreenPointer(fixture.Element, new Vector2(offsetX, 0), false, null);
        fixture.Seconds(0.1f);
        Assert.Equal(scaleX, fixture.Screen.SceneObject.Transform.LocalScale.X);
    }

    [Fact]
    public void A_show_right_after_a_hide_keeps_the_pointer_shown()
    {
        using var fixture = new Fixture();
        var service = new ScreenPointerService(fixture.Screen);
        service.ShowScreenPointer(fixture.Element, Vector2.One, true, null);
        fixture.Seconds(0.1f);
        service.HideScreenPointer(null);
        fixture.Seconds(0.1f);
        service.ShowScreenPointer(fixture.Element, Vector2.One, true, null);
        // A full second gives a hide left over from before the time to switch the hand off, if the
        // new show had not overruled it.
        fixture.Seconds(1f);
        Assert.True(fixture.Screen.SceneObject.ActiveSelf);
        Assert.True(fixture.Screen.IsShown);
    }

    [Fact]
    public void Killing_the_ui_tweens_cancels_a_world_pointer_show_and_its_completion()
    {
        using var fixture = new Fixture();
        var service = new WorldPointerService(fixture.World);
        var finished = 0;
        service.ShowWorldPointer(new Vector3(3, 4, 0), () => finished++);
        fixture.Seconds(0.2f);
        // The target lies at z 0 but the hand is placed at z -1, with x and y unchanged.
        Assert.Equal(new Vector3(3, 4, -1), fixture.World.Transform.Position);
        // The show is still running after 0.2 seconds, so killing its tweens by id must also drop
        // the completion; the 2 seconds that follow would reveal a late call.
        fixture.World.Tweens.Kill("UI");
        fixture.Seconds(2f);
        Assert.Equal(0, finished);
        // The cancelled show must not block a later hide, which completes once and switches the
        // object off.
        service.HideWorldPointer(() => finished++);
        fixture.Seconds(1.2f);
        Assert.Equal(1, finished);
        Assert.False(fixture.World.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_missing_element_is_logged()
    {
        using var fixture = new Fixture();
        using var log = new LogCapture();
        new ScreenPointerService(fixture.Screen).ShowScreenPointer(null, Vector2.Zero, true, null);
        Assert.Equal(["Unable to show pointer over null object."], log.Errors);
    }
}
