using Duskwold.Engine;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Framework.Kernel;

namespace Duskwold.UI.Framework;

/// <summary>
/// The screen the kernel may show over a scene change: a full-window canvas with the game's name and a progress
/// bar. Its show transition starts from an empty bar and tells the kernel when it has ended. When the start-up is
/// held up (the login failed, the server's copy of the game could not be read) it says what failed and offers a
/// retry below the bar.
/// </summary>
public sealed class LoadingScreen : Menu
{
    public const int SortingOrder = 1000;
    public const string Title = "Duskwold";
    public const string BarFillName = "ProgressFill";
    public const string ProblemName = "LoadingProblem";
    public const string RetryName = "LoadingRetry";
    public const string RetryLabel = "Try again";

    private static readonly Color Cover = new(0.07f, 0.06f, 0.09f);
    private static readonly Color BarBack = new(0.22f, 0.20f, 0.26f);
    private static readonly Color BarFill = new(0.85f, 0.65f, 0.25f);
    private static readonly Color TitleColor = new(0.93f, 0.90f, 0.84f);

    private static readonly Color ProblemColor = new(0.95f, 0.55f, 0.45f);
    private static readonly Color RetryBack = new(0.32f, 0.24f, 0.40f);

    private Image? _bar;
    private Text? _problem;
    private SceneObject? _retry;
    private Action? _retryAction;

    /// <summary>What the screen says failed; null while nothing does.</summary>
    public string? Problem => _problem is { SceneObject.ActiveSelf: true } ? _problem.Value : null;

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

    public Kernel? Kernel { get; set; }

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
        var problem = Placed(root, ProblemName, new(0.08f, 0.10f), new(0.92f, 0.20f)).AddComponent<Text>();
        problem.FontSize = 26f;
        problem.Alignment = TextAlignment.Center;
        problem.Color = ProblemColor;
        var retry = Placed(root, RetryName, new(0.32f, 0.04f), new(0.68f, 0.09f));
        var retryBack = retry.AddComponent<Image>();
        retryBack.Color = RetryBack;
        var button = retry.AddComponent<Button>();
        button.TargetGraphic = retryBack;
        var label = Stretched(retry, "Label").AddComponent<Text>();
        label.Value = RetryLabel;
        label.FontSize = 28f;
        label.Alignment = TextAlignment.Center;
        label.Color = TitleColor;
        var screen = root.AddComponent<LoadingScreen>();
        screen._bar = bar;
        screen._problem = problem;
        screen._retry = retry;
        button.OnClick.AddListener(() => screen._retryAction?.Invoke());
        screen.ClearProblem();
        return screen;
    }

    /// <summary>Shows the screen (unless it is already up) saying <paramref name="message"/>, with a retry button
    /// that calls <paramref name="retry"/> when one is given.</summary>
    public void ShowProblem(string message, Action? retry)
    {
        if (!IsVisible && !IsTransitioning)
        {
            Show();
        }
        if (_problem == null || _retry == null)
        {
            return;
        }
        _problem.Value = message;
        _problem.SceneObject.SetActive(true);
        _retryAction = retry;
        _retry.SetActive(retry != null);
    }

    public void ClearProblem()
    {
        _problem?.SceneObject.SetActive(false);
        _retry?.SetActive(false);
        _retryAction = null;
    }

    protected override void OnPreShow() => Progress = 0;

    protected override void OnPostShow() => Kernel?.MarksLoadingScreenAsShown();

    protected override void OnPostHide() => ClearProblem();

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
