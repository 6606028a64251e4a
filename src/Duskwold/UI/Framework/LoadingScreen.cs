using Duskwold.Engine;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Framework.Kernel;

namespace Duskwold.UI.Framework;

/// <summary>
/// The screen the kernel may show over a scene change: a full-window canvas with the game's name and a progress
/// bar. Its show transition starts from an empty bar and tells the kernel when it has ended.
/// </summary>
public sealed class LoadingScreen : Menu, ILoadingScreen
{
    public const int SortingOrder = 1000;
    public const string Title = "Duskwold";
    public const string BarFillName = "ProgressFill";

    private static readonly Color Cover = new(0.07f, 0.06f, 0.09f);
    private static readonly Color BarBack = new(0.22f, 0.20f, 0.26f);
    private static readonly Color BarFill = new(0.85f, 0.65f, 0.25f);
    private static readonly Color TitleColor = new(0.93f, 0.90f, 0.84f);

    private Image? _bar;

    /// <summary>The value of the progress bar, 0 to 1.</summary>
    public float Progress
    {
        get => _bar?.FillAmount ?? 0f;
        set
        {
            if (_bar != null)
            {
                _bar.FillAmount = Math.Clamp(value, 0f, 1f);
            }
        }
    }

    public event Action? ShowFinished;

    /// <summary>Builds the screen, hidden, as a canvas under <paramref name="parent"/>.</summary>
    public static LoadingScreen Create(SceneObject parent)
    {
        var root = SceneObject.CreateRect("LoadingScreen", parent);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        root.AddComponent<CanvasScaler>();
        root.AddComponent<CanvasGroup>().Alpha = 0f;
        Stretched(root, "Cover").AddComponent<Image>().Color = Cover;
        var title = Placed(root, "Title", new(0.1f, 0.55f), new(0.9f, 0.65f)).AddComponent<Text>();
        title.Value = Title;
        title.FontSize = 96f;
        title.Alignment = TextAlignment.Center;
        title.Color = TitleColor;
        var barArea = Placed(root, "ProgressBar", new(0.15f, 0.22f), new(0.85f, 0.24f));
        Stretched(barArea, "ProgressBack").AddComponent<Image>().Color = BarBack;
        var bar = Stretched(barArea, BarFillName).AddComponent<Image>();
        bar.Color = BarFill;
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        var screen = root.AddComponent<LoadingScreen>();
        screen._bar = bar;
        return screen;
    }

    protected override void OnPreShow() => Progress = 0;

    protected override void OnPostShow() => ShowFinished?.Invoke();

    private static SceneObject Stretched(SceneObject parent, string name)
    {
        var child = SceneObject.CreateRect(name, parent);
        child.RectTransform.Stretch();
        return child;
    }

    private static SceneObject Placed(SceneObject parent, string name, System.Numerics.Vector2 anchorMin, System.Numerics.Vector2 anchorMax)
    {
        var child = SceneObject.CreateRect(name, parent);
        child.RectTransform.AnchorMin = anchorMin;
        child.RectTransform.AnchorMax = anchorMax;
        child.RectTransform.SizeDelta = System.Numerics.Vector2.Zero;
        return child;
    }
}
