/*
 * Builds one fixed screen through the engine's scene objects, so that different engines can be
 * given the same content and compared. Build creates the tree from the canvas down, with Rect
 * placing each object and Add attaching and setting up its components. Object names and the public
 * colours are what a test uses to find an element and check its pixels, so changing them changes
 * what those tests look for.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Text = Duskwold.Engine.UI.Text;

namespace Duskwold.Engine.Raylib.Tests;

/// <summary>A canvas with the usual pieces: a panel, a title, two buttons, a coin image and a clipped scroll list.</summary>
internal static class TestCanvas
{
    public static readonly Color PanelColor = new(0.2f, 0.3f, 0.6f);
    public static readonly Color OkColor = new(0.2f, 0.75f, 0.3f);
    public static readonly Color CancelColor = new(0.85f, 0.25f, 0.25f);

    public static void Build(EngineLoop engine)
    {
        var ui = engine.Ui;
        var root = engine.Scenes.PersistentScene.CreateRectRoot("Canvas");
        root.AddComponent<Canvas>();
        // Sizes below are canvas units, not pixels: the list alone is 800 wide, more than a 540
        // pixel window.
        root.AddComponent<CanvasScaler>();
        // Anchored to all of the canvas, with a negative size that makes the panel 80 units
        // smaller in each direction.
        var panel = Rect("Panel", root, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-80f, -80f));
        Add<Image>(panel, i => { i.Sprite = ui.Resources.Sprites.Get("ui_panel"); i.Type = ImageType.Sliced; i.Color = PanelColor; });
        var title = Rect("Title", panel, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -60f), new Vector2(-80f, 120f));
        Add<Text>(title, t => { t.Value = "Duskwold — <b>Village</b> ×2 é"; t.FontSize = 56f; t.Alignment = TextAlignment.Center; t.Color = Color.White; });
        // The buttons' positions are 440 apart and each is 400 wide, which leaves a gap of 40.
        Button(ui, "Ok", panel, new Vector2(-220f, -700f), OkColor, "OK");
        Button(ui, "Cancel", panel, new Vector2(220f, -700f), CancelColor, "Cancel");
        var coin = Rect("Coin", panel, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -330f), new Vector2(256f, 256f));
        Add<Image>(coin, i => i.Sprite = ui.Resources.Sprites.Get("ui_circle"));

        var view = Rect("List", panel, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 450f), new Vector2(800f, 600f));
        Add<Image>(view, i => i.Color = new Color(0.1f, 0.1f, 0.15f));
        view.AddComponent<RectMask>();
        // The height starts at zero because the size fitter below sets it from the rows.
        var content = Rect("Content", view, new Vector2(0f, 1f), new Vector2(1f, 1f), Vector2.Zero, new Vector2(0f, 0f));
        // With the pivot on the top edge, the content grows downwards as its height is set.
        content.RectTransform.Pivot = new Vector2(0.5f, 1f);
        var list = content.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 10f;
        list.Padding = new RectPadding(10f, 10f, 10f, 10f);
        // The group gives the rows their width, so each row is created with a width of zero.
        list.ChildControlWidth = list.ChildForceExpandWidth = true;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        // Twelve rows of 110, eleven gaps of 10 and padding of 10 at both ends make 1450 units.
        // The view is 600 high, so there are rows to clip and scroll.
        for (int i = 0; i < 12; i++)
        {
            var row = Rect($"Row{i}", content, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(0f, 110f));
            Add<Image>(row, image => image.Color = i % 2 == 0 ? new Color(0.85f, 0.8f, 0.65f) : new Color(0.75f, 0.7f, 0.55f));
            var label = Rect($"RowLabel{i}", row, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-40f, 0f));
            Add<Text>(label, t => { t.Value = $"Row {i + 1}: <color=#8F623E>wood</color> +{(i + 1) * 10}"; t.FontSize = 48f; t.Alignment = TextAlignment.Left; t.Color = Color.Black; t.RaycastTarget = false; });
        }
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content.RectTransform;
        scroll.Horizontal = false;
    }

    private static void Button(UiSystem ui, string name, SceneObject parent, Vector2 position, Color color, string label)
    {
        var button = Rect(name, parent, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), position, new Vector2(400f, 140f));
        Add<Image>(button, i => { i.Sprite = ui.Resources.Sprites.Get("ui_button"); i.Type = ImageType.Sliced; i.Color = color; });
        button.AddComponent<Button>();
        // The label covers the whole button, so it is not a raycast target and leaves the pointer
        // to the button under it. Its name is the button's plus "Label", as in "OkLabel".
        var text = Rect(name + "Label", button, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        Add<Text>(text, t => { t.Value = label; t.FontSize = 60f; t.Alignment = TextAlignment.Center; t.Color = Color.White; t.RaycastTarget = false; });
    }

    /// <summary>
    /// The pivot stays as created; a caller that needs another sets it afterwards.
    /// </summary>
    private static SceneObject Rect(string name, SceneObject parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var o = SceneObject.CreateRect(name, parent);
        var rect = o.RectTransform;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return o;
    }

    /// <summary>
    /// The setup runs before this returns, so the lambdas in the row loop read the current index:
    /// the first row says "Row 1" and "+10".
    /// </summary>
    private static void Add<T>(SceneObject o, Action<T> setup) where T : Duskwold.Engine.Scenes.SceneComponent, new() => setup(o.AddComponent<T>());
}
