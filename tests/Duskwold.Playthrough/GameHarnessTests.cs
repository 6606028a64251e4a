/*
 * Runs the harness against a small menu scene to check that simulated input reaches the UI as a
 * player's would. Each test boots its own headless engine, whose constructor loads the scene and
 * steps once, then drives it through taps, drags, time or the back key and reads the resulting
 * state. The scene's click counter and fading banner give the first test something to observe,
 * while the second test builds its own scrolling list under the same canvas.
 */
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Text = Duskwold.Engine.UI.Text;

namespace Duskwold.Playthrough;

public class GameHarnessTests
{
    /// <summary>A menu with a counter button, a fading banner and a message shown on the back key.</summary>
    internal sealed class MenuScene() : SceneDefinition("Menu")
    {
        public int Clicks { get; private set; }

        public override void Build(Scene scene)
        {
            var root = scene.CreateRectRoot("Canvas");
            root.AddComponent<Canvas>();
            root.AddComponent<CanvasScaler>();
            var button = SceneObject.CreateRect("PlayButton", root);
            button.RectTransform.SizeDelta = new Vector2(400f, 150f);
            button.AddComponent<Image>();
            var label = SceneObject.CreateRect("PlayLabel", button);
            label.RectTransform.Stretch();
            var text = label.AddComponent<Text>();
            text.Value = "Play";
            // The label covers the whole button, so it must let pointer hits through for a tap on
            // its text to click the button beneath.
            text.RaycastTarget = false;
            // The count rises before the text is formed, so the first tap shows "Played 1", which
            // the test then taps by that text.
            button.AddComponent<Button>().OnClick.AddListener(() => text.Value = $"Played {++Clicks}");

            var banner = SceneObject.CreateRect("Banner", root);
            banner.RectTransform.AnchoredPosition = new Vector2(0f, 600f);
            banner.AddComponent<Image>().Color = Color.Black;
            var group = banner.AddComponent<CanvasGroup>();
            group.DOFade(0f, 0.5f).SetEase(Ease.Linear);
        }
    }

    [Fact]
    public void A_player_taps_by_name_and_by_text_and_time_steps_exactly()
    {
        var menu = new MenuScene();
        using var game = new GameHarness([menu]);
        Assert.Equal("Play", game.Find("PlayLabel").Text);
        game.Tap("PlayButton");
        Assert.Equal(1, menu.Clicks);
        game.Tap("Played 1");
        Assert.Equal(1 + 1, menu.Clicks);
        Assert.NotNull(game.TryFind("Banner"));
        game.Advance(0.5);
        // The linear fade of 0.5 seconds began with the scene, so advancing that long brings the
        // group to zero alpha, and the lookup no longer returns the banner.
        Assert.Null(game.TryFind("Banner"));
        var error = Assert.Throws<InvalidOperationException>(() => game.Tap("Quit"));
        Assert.Contains("PlayButton", error.Message);
    }

    [Fact]
    public void A_drag_scrolls_a_list_and_the_back_key_reaches_the_ui()
    {
        using var game = new GameHarness([new MenuScene()]);
        var root = game.Engine.Scenes.Find("Canvas")!;
        var view = SceneObject.CreateRect("List", root);
        view.RectTransform.SizeDelta = new Vector2(600f, 400f);
        view.RectTransform.AnchoredPosition = new Vector2(0f, -500f);
        view.AddComponent<Image>();
        var content = SceneObject.CreateRect("Content", view);
        content.RectTransform.AnchorMin = new Vector2(0f, 1f);
        content.RectTransform.AnchorMax = Vector2.One;
        content.RectTransform.Pivot = new Vector2(0.5f, 1f);
        // Anchored across the view's top edge, the content keeps the view's width and is 2000 high
        // in a 400 high view, leaving 1600 to scroll.
        content.RectTransform.SizeDelta = new Vector2(0f, 2000f);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content.RectTransform;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        int backs = 0;
        game.Ui.EventSystem.BackPressed += () => backs++;
        game.Step();
        var centre = new Vector2(270f, 730f);
        game.Drag(centre, centre - new Vector2(0f, 100f));
        // The drag is measured in screen pixels and the content in canvas units, so 100 pixels
        // must move it by more than 150.
        Assert.True(content.RectTransform.AnchoredPosition.Y > 150f);
        game.Back();
        Assert.Equal(1, backs);
    }

    [Fact]
    public void A_headless_run_has_no_screenshot_to_save()
    {
        using var game = new GameHarness([new MenuScene()]);
        Assert.False(game.SaveScreenshot(Path.Combine(Path.GetTempPath(), "never.png"), out var error));
        Assert.NotNull(error);
    }
}
