/*
 * Checks whether a drag that begins on a game button moves the scroll view around it. A small
 * scene holds one button in a vertical list, the harness drags upwards over it, and the content's
 * offset before and after gives the answer. The cases vary the event system's clickable filter and
 * whether the button was initialised inside the list or outside it.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Game.Buttons;

namespace Duskwold.Playthrough.UI;

public class ButtonDragPlaythroughTests
{
    /// <summary>A vertical list of game buttons in a scroll view.</summary>
    /// <param name="placedAfterInitialize">The button is initialised outside the list, then put in it and shown (a
    /// pooled row): it finds the list as it is shown.</param>
    private sealed class ListScene(bool placedAfterInitialize = false) : SceneDefinition("List")
    {
        /// <summary>
        /// Null until Build has run, so the test reads it only once the harness has been created
        /// with the scene.
        /// </summary>
        public RectTransform Content { get; private set; } = null!;

        public override void Build(Scene scene)
        {
            var root = scene.CreateRectRoot("Canvas");
            root.AddComponent<Canvas>();
            root.AddComponent<CanvasScaler>();
            var view = SceneObject.CreateRect("View", root);
            view.RectTransform.SizeDelta = new Vector2(800f, 800f);
            view.AddComponent<Image>();
            view.AddComponent<RectMask>();
            var content = SceneObject.CreateRect("Content", view);
            // The content is 2200 taller than its 800 view, which leaves room for a 200 drag to
            // show.
            content.RectTransform.SizeDelta = new Vector2(800f, 3000f);
            var scroll = view.AddComponent<ScrollRect>();
            scroll.Content = content.RectTransform;
            scroll.Horizontal = false;
            // Without inertia the offset measured comes from the drag itself and not from a glide
            // after the release.
            scroll.Inertia = false;
            var row = SceneObject.CreateRect("RowButton", placedAfterInitialize ? root : content);
            row.RectTransform.SizeDelta = new Vector2(700f, 600f);
            row.AddComponent<Image>();
            var button = row.AddComponent<DuskwoldButtonBase>();
            Content = content.RectTransform;
            button.Initialize();
            if (!placedAfterInitialize)
                return;
            // Hiding the row first makes the later SetActive(true) a real change; a row left
            // active would move into the list without being shown anew.
            row.SetActive(false);
            row.SetParent(content, keepWorldPosition: false);
            row.SetActive(true);
        }
    }

    [Theory]
    [InlineData("", false, true)]
    [InlineData("RowButton", false, false)]
    [InlineData("", true, true)]
    public void A_drag_on_a_button_scrolls_its_list_unless_the_tutorial_singles_the_button_out(string filter, bool placedAfterInitialize, bool scrolls)
    {
        var scene = new ListScene(placedAfterInitialize);
        using var game = new GameHarness([scene]);
        game.Ui.EventSystem.Filter.ClickableObject = filter;
        var before = scene.Content.AnchoredPosition.Y;
        var centre = new Vector2(270f, 480f);
        game.Drag(centre, centre + new Vector2(0f, -200f), frames: 12);
        // A shift of more than 1 counts as scrolling, so rounding noise does not; the absolute
        // value leaves the direction untested.
        Assert.Equal(scrolls, MathF.Abs(scene.Content.AnchoredPosition.Y - before) > 1f);
    }
}
