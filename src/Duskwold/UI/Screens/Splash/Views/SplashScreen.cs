using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Platform;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Game.VersionCompensation.Domain;
using Duskwold.Server.Model;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Core.Kit;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Splash.Views;

/// <summary>
/// The loading screen of the start-up: beside the bar (the game scene's load progress, which the kernel fills) and
/// the problem line it shows a tip that changes every <see cref="secondsBetweenTips"/> with a bounce, the version
/// and the player's id once the login knows it. Shown again it keeps the bar where it was.
/// </summary>
public sealed class SplashScreen : LoadingScreen
{
    public const string Sheet = "UI";
    public const string TipKeyPrefix = "UI_TIP_";
    public const string TipName = "Tip";
    public const string VersionName = "Version";
    public const string UserIdName = "UserId";
    public const float TipBounciness = 1.7f;
    public const float TipScaleSeconds = 0.2f;

    public int tipsCount = 17;
    public float secondsBetweenTips = 5f;
    public CanvasGroup? tipArea;
    public Text? tipLabel;
    public Text? versionLabel;
    public Text? userIdLabel;

    [Inject(Optional = true)] private Texts? _texts = null;
    [Inject(Optional = true)] private UserModel? _user = null;
    [Inject(Optional = true)] private GameSettings? _settings = null;
    [Inject(Optional = true)] private IRandom? _random = null;
    [Inject(Optional = true)] private Log? _log = null;

    private float _secondsSinceLastTip;
    private bool _noticeShown;

    /// <summary>The number of the tip shown (1 to <see cref="tipsCount"/>; 0 before the first).</summary>
    public int TipNumber { get; private set; }

    public static new SplashScreen Create(SceneObject parent)
    {
        var screen = Build<SplashScreen>(parent);
        var root = screen.SceneObject;
        var tip = UiKit.Anchored(root, TipName, new(0.08f, 0.29f), new(0.92f, 0.40f));
        screen.tipArea = tip.AddComponent<CanvasGroup>();
        screen.tipLabel = UiKit.Label(tip, "", UiKit.BodySize, UiPalette.ParchmentLight);
        screen.tipLabel.Wrap = true;
        screen.versionLabel = UiKit.Label(UiKit.Anchored(root, VersionName, new(0.03f, 0.005f), new(0.3f, 0.035f)), "", UiKit.SmallSize, UiPalette.ParchmentDark);
        screen.versionLabel.Alignment = Duskwold.Engine.Typography.TextAlignment.Left;
        screen.userIdLabel = UiKit.Label(UiKit.Anchored(root, UserIdName, new(0.3f, 0.005f), new(0.97f, 0.035f)), "", UiKit.SmallSize, UiPalette.ParchmentDark);
        screen.userIdLabel.Alignment = Duskwold.Engine.Typography.TextAlignment.Right;
        screen.userIdLabel.AutoSize = true;
        screen.userIdLabel.FontSizeMin = 24f;
        screen.userIdLabel.FontSizeMax = UiKit.SmallSize;
        return screen;
    }

    /// <summary>A tip picked at random (the same may come twice in a row), shown at once.</summary>
    public void ChangeTipForRandomTip()
    {
        TipNumber = _random?.Range(1, tipsCount + 1) ?? 1;
        if (tipLabel != null)
            tipLabel.Value = _texts?.Get(TipKeyPrefix + TipNumber, Sheet) ?? TipKeyPrefix + TipNumber;
    }

    /// <summary>Changes the tip between a bouncy scale-out and scale-in of its area.</summary>
    public void ChangeRandomTipAnimated()
    {
        if (tipArea == null)
            return;
        var sequence = UiTweens.For(tipArea.SceneObject).Sequence().SetTarget(tipArea.SceneObject);
        sequence.Append(UIAnimations.BouncyScaleOut(tipArea, TipBounciness, TipScaleSeconds));
        sequence.AppendCallback(ChangeTipForRandomTip);
        sequence.Append(UIAnimations.BouncyScaleIn(tipArea, TipBounciness, TipScaleSeconds));
    }

    protected override void Start()
    {
        if (versionLabel != null)
            versionLabel.Value = "Version " + VersionUtils.Text(_settings?.APP_VERSION ?? 0f, _log);
        ChangeTipForRandomTip();
    }

    protected override void Update()
    {
        if (!IsVisible && !IsTransitioning)
            return;
        if (userIdLabel != null)
            userIdLabel.Value = _user is { id_user.Length: > 0 } user ? "ID " + user.id_user : "";
        _secondsSinceLastTip += SceneObject.Engine?.Time.UnscaledDeltaTime ?? 0f;
        if (_noticeShown || _secondsSinceLastTip < secondsBetweenTips)
            return;
        _secondsSinceLastTip = 0f;
        ChangeRandomTipAnimated();
    }

    /// <summary>The bar keeps its value: the start-up shows the screen again over a load already under way.</summary>
    protected override void PreShow()
    {
    }

    /// <summary>The tip makes way for a notice, which takes its place until the player has read it; no tip changes
    /// meanwhile.</summary>
    protected override void OnNoticeShown(bool shown)
    {
        _noticeShown = shown;
        ShowTipArea(!shown);
    }

    /// <summary>A tip change under way is cut off, its area left whole.</summary>
    protected override void PreHide()
    {
        base.PreHide();
        ShowTipArea(true);
    }

    private void ShowTipArea(bool shown)
    {
        if (tipArea == null)
            return;
        UiTweens.For(tipArea.SceneObject).Kill(tipArea.SceneObject);
        tipArea.Transform.LocalScale = System.Numerics.Vector3.One;
        tipArea.SceneObject.SetActive(shown);
    }
}
