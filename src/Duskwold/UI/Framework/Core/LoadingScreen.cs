using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Engine.UI.Events;
using Duskwold.Framework.Kernel.Scenes;
using Duskwold.UI.Framework.Core.Kit;

namespace Duskwold.UI.Framework.Core;

/// <summary>
/// The screen the kernel shows over a scene change: the game's name on a dark cover and a progress bar the kernel
/// fills with its loading progress. When its show has ended it tells the kernel. When the start-up is held up (the
/// login failed, the server's copy of the game could not be read) it says what failed and offers a retry below the
/// bar. A notice (what the start-up had to give up) is said above the bar with an OK button, and the screen stays up
/// until the player has tapped it (or pressed the back key), so it is read before play shows. Play starts behind the
/// screen meanwhile, so while a notice waits the screen stands over every screen of play and its OK passes the taps'
/// filter, whatever a screen of play has narrowed it to.
/// </summary>
public class LoadingScreen : FadeMenu, ILoadingScreen
{
    public const int ScreenSortingOrder = 1000;
    public const string Title = "Duskwold";
    public const string CoverName = "LoadingCover";
    public const string BarFillName = "ProgressFill";
    public const string BarBackName = "ProgressBack";
    public const string ProblemName = "LoadingProblem";
    public const string RetryName = "LoadingRetry";
    public const string RetryLabel = "Try again";
    public const string NoticeName = "LoadingNotice";
    public const string NoticeOkName = "LoadingNoticeOk";
    public const string NoticeOkLabel = "OK";

    /// <summary>The screen's order while a notice waits: over the menus, the popups and a tutorial's dialog and hand,
    /// under the black overlay of the scene changes.</summary>
    public const int NoticeSortingOrder = 1900;

    private Image? _bar;
    private float _progress;
    private Text? _problem;
    private SceneObject? _retry;
    private Action? _retryAction;
    private Text? _notice;
    private SceneObject? _noticeOk;
    private bool _hideOnceRead;
    private EventSystem? _noticeEvents;

    /// <summary>What the screen says failed; null while nothing does.</summary>
    public string? Problem => _problem is { SceneObject.ActiveSelf: true } ? _problem.Value : null;

    /// <summary>The notice the player has not tapped away yet; null while there is none.</summary>
    public string? Notice => _notice is { SceneObject.ActiveSelf: true } ? _notice.Value : null;

    /// <summary>The value of the progress bar, 0 to 1; the sliced fill grows from the left.</summary>
    public float Progress
    {
        get => _progress;
        set
        {
            _progress = Math.Clamp(value, 0f, 1f);
            if (_bar != null)
            {
                _bar.SceneObject.RectTransform.AnchorMax = new System.Numerics.Vector2(_progress, 1f);
            }
        }
    }

    public event Action? ShowFinished;

    /// <summary>Builds the screen, hidden, as a canvas under <paramref name="parent"/>.</summary>
    public static LoadingScreen Create(SceneObject parent) => Build<LoadingScreen>(parent);

    /// <summary>
    /// The screen's cover and title alone, shown, as a canvas under <paramref name="parent"/> just below the screen:
    /// the program's first picture, drawn before the game is put together. The screen fades in over it, and the same
    /// cover and title leave only the bar and the texts to appear.
    /// </summary>
    public static SceneObject CreateCover(SceneObject parent)
    {
        var root = UiKit.Screen(CoverName, parent, ScreenSortingOrder - 1);
        // A picture only: the taps go to what is shown over or under it.
        root.GetComponent<CanvasGroup>()!.BlocksRaycasts = false;
        AddCover(root);
        return root;
    }

    private static void AddCover(SceneObject root)
    {
        UiKit.Stretch(UiKit.Child(root, "Cover")).AddComponent<Image>().Color = UiPalette.LoadingCover;
        var title = UiKit.Label(UiKit.Anchored(root, "Title", new(0.1f, 0.55f), new(0.9f, 0.65f)), Title, UiKit.TitleSize * 1.5f, UiPalette.ParchmentLight);
        title.Alignment = global::Duskwold.Engine.Typography.TextAlignment.Center;
    }

    /// <summary>Builds the screen's cover, title, bar and problem line, hidden, with <typeparamref name="T"/> as its component.</summary>
    protected static T Build<T>(SceneObject parent) where T : LoadingScreen, new()
    {
        var root = UiKit.Screen("LoadingScreen", parent, ScreenSortingOrder);
        root.GetComponent<CanvasGroup>()!.Alpha = 0f;
        AddCover(root);
        var barArea = UiKit.Anchored(root, "ProgressBar", new(0.15f, 0.22f), new(0.85f, 0.245f));
        var back = UiKit.Stretch(UiKit.Child(barArea, BarBackName)).AddComponent<Image>();
        UiKit.Slice(back, UiSprites.BarFrame, global::Duskwold.Engine.Color.White);
        var bar = UiKit.Stretch(UiKit.Child(barArea, BarFillName)).AddComponent<Image>();
        UiKit.Slice(bar, UiSprites.Bar, UiPalette.KingdomGold);
        var problem = UiKit.Label(UiKit.Anchored(root, ProblemName, new(0.06f, 0.11f), new(0.94f, 0.19f)), "", 24f, UiPalette.ParchmentDark);
        problem.Wrap = true;
        problem.Overflow = global::Duskwold.Engine.Typography.TextOverflow.Overflow;
        var retry = UiKit.Anchored(root, RetryName, new(0.30f, 0.04f), new(0.70f, 0.095f));
        var retryFace = UiKit.Slice(retry.AddComponent<Image>(), UiSprites.Button, UiPalette.KingdomBlue);
        var button = retry.AddComponent<Button>();
        button.TargetGraphic = retryFace;
        UiKit.Label(UiKit.Stretch(UiKit.Child(retry, "Label")), RetryLabel, 28f, UiPalette.ParchmentLight);
        var notice = UiKit.Label(UiKit.Anchored(root, NoticeName, new(0.08f, 0.315f), new(0.92f, 0.52f)), "", UiKit.BodySize, UiPalette.ParchmentLight);
        notice.Wrap = true;
        notice.Alignment = global::Duskwold.Engine.Typography.TextAlignment.Center;
        var noticeOk = UiKit.Anchored(root, NoticeOkName, new(0.36f, 0.255f), new(0.64f, 0.305f));
        var noticeOkButton = noticeOk.AddComponent<Button>();
        noticeOkButton.TargetGraphic = UiKit.Slice(noticeOk.AddComponent<Image>(), UiSprites.Button, UiPalette.KingdomBlue);
        UiKit.Label(UiKit.Stretch(UiKit.Child(noticeOk, "Label")), NoticeOkLabel, 28f, UiPalette.ParchmentLight);
        var screen = root.AddComponent<T>();
        screen._bar = bar;
        screen._problem = problem;
        screen._retry = retry;
        screen._notice = notice;
        screen._noticeOk = noticeOk;
        button.OnClick.AddListener(() => screen._retryAction?.Invoke());
        noticeOkButton.OnClick.AddListener(screen.NoticeRead);
        screen.ClearProblem();
        screen.SetNoticeShown(false);
        screen.Progress = 0f;
        return screen;
    }

    /// <summary>Shows the screen (unless it is up or on its way) saying <paramref name="message"/>, with a retry
    /// button that calls <paramref name="retry"/> when one is given.</summary>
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

    /// <summary>Shows the screen (unless it is up or on its way) saying <paramref name="message"/> with an OK button;
    /// until the player taps it, a hide of the screen waits.</summary>
    public void ShowNotice(string message)
    {
        if (!IsVisible && !IsTransitioning)
        {
            Show();
        }
        if (_notice == null)
        {
            return;
        }
        _notice.Value = message;
        SetNoticeShown(true);
    }

    private void NoticeRead()
    {
        SetNoticeShown(false);
        if (_hideOnceRead)
        {
            _hideOnceRead = false;
            Hide();
        }
    }

    private void SetNoticeShown(bool shown)
    {
        _notice?.SceneObject.SetActive(shown);
        _noticeOk?.SetActive(shown);
        if (Canvas is { } canvas)
        {
            canvas.SortingOrder = shown ? NoticeSortingOrder : ScreenSortingOrder;
        }
        TakeInputForNotice(shown ? SceneObject.Engine?.Ui.EventSystem : null);
        OnNoticeShown(shown);
    }

    private void TakeInputForNotice(EventSystem? events)
    {
        if (_noticeEvents == events)
        {
            return;
        }
        if (_noticeEvents is { } previous)
        {
            previous.Filter.AlwaysClickable.Remove(NoticeOkName);
            previous.BackPressed -= NoticeRead;
        }
        _noticeEvents = events;
        if (events is not null)
        {
            events.Filter.AlwaysClickable.Add(NoticeOkName);
            events.BackPressed += NoticeRead;
        }
    }

    /// <summary>A notice has come or gone; a screen with more in the notice's place makes way for it meanwhile.</summary>
    protected virtual void OnNoticeShown(bool shown)
    {
    }

    protected override void PreShow() => Progress = 0;

    protected override void PostShow() => ShowFinished?.Invoke();

    protected override void PostHide() => ClearProblem();

    protected override void OnDestroy() => TakeInputForNotice(null);

    void ILoadingScreen.Show() => Show();

    void ILoadingScreen.Hide()
    {
        if (Notice != null)
        {
            _hideOnceRead = true;
            return;
        }
        Hide();
    }
}
