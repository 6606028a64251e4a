using System.Numerics;
using BenchmarkDotNet.Attributes;
using Duskwold.Engine;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Text = Duskwold.Engine.UI.Text;

namespace Duskwold.Bench.UI;

/// <summary>
/// A canvas the size of the game's: a HUD (a top bar of 12 counters in a horizontal group, side buttons) and an
/// open menu (a masked scroll list of rows in a vertical group, most of them scrolled out of view), 3,000 elements
/// in all. One frame steady, and one with the 12 counters' texts changing. Targets: steady under 0.3 ms and 0 B;
/// counters changing under 0.5 ms and 0 B. The floor is a bare walk of the same tree calling one virtual method on
/// every component (the Ratio column).
/// </summary>
[MemoryDiagnoser]
public class GameCanvasBenchmark
{
    public const int Elements = 3000;

    private readonly Text[] _counters = new Text[12];
    private readonly string[][] _values = new string[12][];
    private EngineLoop _loop = null!;
    private SceneObject _root = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _loop = new EngineLoop();
        var sprites = _loop.Ui.Resources.Sprites;
        _root = _loop.Scenes.PersistentScene.CreateRectRoot("Canvas");
        _root.AddComponent<Canvas>();
        _root.AddComponent<CanvasScaler>();
        int made = 1;
        var bar = Rect("TopBar", _root, new Vector2(0f, 440f), new Vector2(520f, 60f), ref made);
        bar.AddComponent<Image>().Sprite = sprites.Get("ui_panel");
        var barGroup = bar.AddComponent<HorizontalLayoutGroup>();
        barGroup.Spacing = 4f;
        for (int i = 0; i < _counters.Length; i++)
        {
            var counter = Rect($"Counter{i}", bar, Vector2.Zero, new Vector2(40f, 50f), ref made);
            Rect($"CounterIcon{i}", counter, new Vector2(-10f, 0f), new Vector2(20f, 20f), ref made).AddComponent<Image>().Sprite = sprites.Get($"icon_currency_c{i}");
            var text = Rect($"CounterText{i}", counter, new Vector2(10f, 0f), new Vector2(30f, 20f), ref made).AddComponent<Text>();
            text.FontSize = 14f;
            text.Value = "0";
            _counters[i] = text;
            _values[i] = Enumerable.Range(0, 64).Select(v => (v * 37 + i).ToString()).ToArray();
        }
        for (int i = 0; i < 8; i++)
        {
            var button = Rect($"SideButton{i}", _root, new Vector2(-230f, 300f - i * 60f), new Vector2(50f, 50f), ref made);
            button.AddComponent<Image>().Sprite = sprites.Get("ui_panel");
            button.AddComponent<Button>();
            Rect($"SideLabel{i}", button, Vector2.Zero, new Vector2(50f, 16f), ref made).AddComponent<Text>().Value = $"Menu {i}";
        }
        var menu = Rect("Menu", _root, new Vector2(0f, -40f), new Vector2(500f, 760f), ref made);
        menu.AddComponent<Image>().Sprite = sprites.Get("ui_panel");
        Rect("MenuTitle", menu, new Vector2(0f, 350f), new Vector2(400f, 40f), ref made).AddComponent<Text>().Value = "<b>Buildings</b>";
        var view = Rect("List", menu, new Vector2(0f, -20f), new Vector2(480f, 680f), ref made);
        view.AddComponent<Image>();
        view.AddComponent<RectMask>();
        var content = Rect("Content", view, Vector2.Zero, Vector2.Zero, ref made);
        content.RectTransform.AnchorMin = new Vector2(0f, 1f);
        content.RectTransform.AnchorMax = Vector2.One;
        content.RectTransform.Pivot = new Vector2(0.5f, 1f);
        var group = content.AddComponent<VerticalLayoutGroup>();
        group.ChildControlWidth = group.ChildForceExpandWidth = true;
        group.Spacing = 6f;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        view.AddComponent<ScrollRect>().Content = content.RectTransform;
        for (int i = 0; made < Elements; i++)
        {
            var row = Rect($"Row{i}", content, Vector2.Zero, new Vector2(0f, 80f), ref made);
            row.AddComponent<Image>().Sprite = sprites.Get("ui_panel");
            row.AddComponent<LayoutElement>().PreferredHeight = 80f;
            Rect($"RowIcon{i}", row, new Vector2(-200f, 0f), new Vector2(60f, 60f), ref made).AddComponent<Image>().Sprite = sprites.Get($"icon_currency_c{i % 12}");
            Rect($"RowName{i}", row, new Vector2(-40f, 15f), new Vector2(240f, 30f), ref made).AddComponent<Text>().Value = $"Building {i}";
            Rect($"RowInfo{i}", row, new Vector2(-40f, -15f), new Vector2(240f, 24f), ref made).AddComponent<Text>().Value = $"Level {i % 9 + 1}: <color=#FFAE00>+{i * 3}</color> gold";
            var buy = Rect($"RowBuy{i}", row, new Vector2(180f, 0f), new Vector2(90f, 50f), ref made);
            buy.AddComponent<Image>().Sprite = sprites.Get("ui_panel");
            buy.AddComponent<Button>();
            Rect($"RowPrice{i}", buy, Vector2.Zero, new Vector2(80f, 30f), ref made).AddComponent<Text>().Value = $"{i * 10}";
        }
        // Warm up, including every counter value once, so text layout and glyph caches are in their steady state.
        for (int i = 0; i < 70; i++)
        {
            ChangeCounters();
            _loop.RunFrame(1.0 / 60.0);
        }
        for (int i = 0; i < 5; i++) _loop.RunFrame(1.0 / 60.0);
    }

    [GlobalCleanup]
    public void Cleanup() => _loop.Dispose();

    /// <summary>The floor: visiting every object of the canvas and one virtual call per component.</summary>
    [Benchmark(Baseline = true)]
    public int BareWalk() => Walk(_root);

    [Benchmark]
    public void SteadyFrame() => _loop.RunFrame(1.0 / 60.0);

    [Benchmark]
    public void CountersChangingFrame()
    {
        ChangeCounters();
        _loop.RunFrame(1.0 / 60.0);
    }

    private void ChangeCounters()
    {
        _frame++;
        for (int i = 0; i < _counters.Length; i++) _counters[i].Value = _values[i][(_frame + i) & 63];
    }

    internal static int Walk(SceneObject node)
    {
        int sum = 0;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++) sum += components[i].GetHashCode() & 1;
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) sum += Walk(children[i]);
        return sum;
    }

    private static SceneObject Rect(string name, SceneObject parent, Vector2 position, Vector2 size, ref int made)
    {
        made++;
        var o = SceneObject.CreateRect(name, parent);
        o.RectTransform.AnchoredPosition = position;
        o.RectTransform.SizeDelta = size;
        return o;
    }
}
