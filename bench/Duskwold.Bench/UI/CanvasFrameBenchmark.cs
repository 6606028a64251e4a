/*
 * Measures the time and allocations of one engine frame over a fixed canvas. Setup builds the
 * whole tree through the Rect helper and runs 30 frames, so that first-time work falls outside the
 * measurement. Frame then advances the same loop by a sixtieth of a second per call, and since
 * nothing here touches the tree between calls, it measures a canvas at rest.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Duskwold.Engine;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Text = Duskwold.Engine.UI.Text;

namespace Duskwold.Bench.UI;

/// <summary>
/// One headless frame of a 500-element canvas (panels, images, texts and a scroll list with a layout group):
/// event system, layout and drawing. Target: under 1 ms of CPU a frame with no allocation in steady state.
/// </summary>
[MemoryDiagnoser]
public class CanvasFrameBenchmark
{
    private EngineLoop _loop = null!;

    [GlobalSetup]
    public void Setup()
    {
        _loop = new EngineLoop();
        var ui = _loop.Ui;
        var root = _loop.Scenes.PersistentScene.CreateRectRoot("Canvas");
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        int made = 0;
        // A panel counts as 1 and its 14 icon and label pairs as 28, so ten panels bring made to
        // 290. The canvas root, the list view and its content are not counted.
        for (int p = 0; p < 10; p++)
        {
            var panel = Rect($"Panel{p}", root, new Vector2(-400f + p * 80f, 700f), new Vector2(200f, 200f));
            panel.AddComponent<Image>().Sprite = ui.Resources.Sprites.Get("ui_panel");
            made++;
            for (int i = 0; i < 14; i++, made += 2)
            {
                Rect($"Icon{p}_{i}", panel, new Vector2(i * 10f, 0f), new Vector2(64f, 64f)).AddComponent<Image>().Sprite = ui.Resources.Sprites.Get($"icon_currency_c{i}");
                var label = Rect($"Label{p}_{i}", panel, new Vector2(0f, i * 12f), new Vector2(180f, 40f)).AddComponent<Text>();
                label.Value = $"<b>{i}</b> coins <color=#FFAE00>+{p * i}</color>";
                label.FontSize = 28f;
            }
        }
        var view = Rect("List", root, new Vector2(0f, -400f), new Vector2(900f, 900f));
        view.AddComponent<Image>();
        view.AddComponent<RectMask>();
        var content = Rect("Content", view, Vector2.Zero, Vector2.Zero);
        // Anchored along the view's top edge and pivoted at its own top, the content spans the
        // view's width and grows downwards as the fitter sets its height.
        content.RectTransform.AnchorMin = new Vector2(0f, 1f);
        content.RectTransform.AnchorMax = Vector2.One;
        content.RectTransform.Pivot = new Vector2(0.5f, 1f);
        var group = content.AddComponent<VerticalLayoutGroup>();
        group.ChildControlWidth = group.ChildForceExpandWidth = true;
        group.Spacing = 8f;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        view.AddComponent<ScrollRect>().Content = content.RectTransform;
        // Fills up whatever the panels left: from 290, two elements a turn, 105 rows end at
        // exactly 500. Changing the panels changes the number of rows, not the total, as long as
        // made stays even.
        for (int i = 0; made < 500; i++, made += 2)
        {
            var row = Rect($"Row{i}", content, Vector2.Zero, new Vector2(0f, 90f));
            row.AddComponent<Image>();
            var text = Rect($"RowText{i}", row, Vector2.Zero, new Vector2(800f, 80f)).AddComponent<Text>();
            text.Value = $"Row {i}: wood, stone and gold";
        }
        for (int i = 0; i < 30; i++) _loop.RunFrame(1.0 / 60.0);
    }

    [GlobalCleanup]
    public void Cleanup() => _loop.Dispose();

    [Benchmark]
    public void Frame() => _loop.RunFrame(1.0 / 60.0);

    private static SceneObject Rect(string name, SceneObject parent, Vector2 position, Vector2 size)
    {
        var o = SceneObject.CreateRect(name, parent);
        o.RectTransform.AnchoredPosition = position;
        o.RectTransform.SizeDelta = size;
        return o;
    }
}
