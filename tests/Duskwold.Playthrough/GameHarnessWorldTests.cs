/*
 * Checks the harness's world side against a town of two houses, one of them covered by a UI bar.
 * The test subscribes to the world's gesture events, performs taps, a camera drag and a pinch, and
 * compares the collected log in order. A gesture the UI absorbs shows up only as a missing entry,
 * so the log is compared whole.
 */
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Engine.World;
using Duskwold.Engine.World.Physics2D;

namespace Duskwold.Playthrough;

public class GameHarnessWorldTests
{
    /// <summary>Two houses in the world and a button along the bottom of the screen, over the lower house.</summary>
    private sealed class TownScene() : SceneDefinition("Town")
    {
        public override void Build(Scene scene)
        {
            foreach (var (name, y) in new[] { ("Tavern", 2f), ("Smithy", -4.5f) })
            {
                var house = scene.CreateRoot(name);
                house.Layer = Layers.Gameplay;
                // With a height of 1 centred on its position, the Smithy's collider spans y from
                // -5 to -4, low enough to fall behind the bar.
                house.Transform.Position = new Vector3(1, y, 0);
                house.AddComponent(new BoxCollider2D { Size = new Vector2(2, 1) });
            }
            var canvas = scene.CreateRectRoot("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<CanvasScaler>();
            var bar = SceneObject.CreateRect("BottomBar", canvas);
            bar.RectTransform.AnchorMin = new Vector2(0, 0);
            bar.RectTransform.AnchorMax = new Vector2(1, 0);
            bar.RectTransform.Pivot = new Vector2(0.5f, 0);
            bar.RectTransform.SizeDelta = new Vector2(0, 300);
            bar.AddComponent<Image>().Color = Color.Black;
        }
    }

    [Fact]
    public void The_harness_taps_world_objects_by_name_drags_and_pinches_the_camera()
    {
        using var harness = new GameHarness([new TownScene()]);
        var gestures = new List<string>();
        var world = harness.World.Gestures;
        // Names are looked up at the tapped point, so the entry shows which collider was hit
        // rather than which name was requested.
        world.SimpleTap += g => gestures.Add("tap " + string.Join(",", harness.WorldObjectsAt(g.ScreenPosition).Select(o => o.Name)));
        world.SwipeStart += _ => gestures.Add("swipe start");
        // Subtracting the start point gives the whole finger travel, so a drag of -120 pixels is
        // logged as <-120, 0>.
        world.SwipeEnd += g => gestures.Add($"swipe end {g.ScreenPosition - g.StartScreenPosition}");
        world.PinchOut += g => gestures.Add($"pinch out {g.DeltaPinch}");
        world.PinchEnd += _ => gestures.Add("pinch end");

        harness.TapWorldObject("Tavern");
        harness.TapWorldObject("Smithy"); // under the bottom bar: the UI takes the tap
        harness.DragCamera(new Vector2(-120, 0));
        harness.Pinch(2);

        // The Smithy tap leaves no entry, and "pinch end" appears because the pinch call steps on
        // until the wheel has gone idle.
        Assert.Equal(["tap Tavern", "swipe start", "swipe end <-120, 0>", "pinch out 750", "pinch end"], gestures);
        // This lookup asks colliders alone and ignores the UI, so it still finds the covered
        // house.
        Assert.Equal(["Smithy"], harness.WorldObjectsAt(harness.World.ScreenPointOf(harness.FindWorldObject("Smithy"))).Select(o => o.Name));
        Assert.Throws<InvalidOperationException>(() => harness.TapWorldObject("Nowhere"));
    }
}
