using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Velmora.Core.Game.UI.Kit;

namespace Velmora.Core.Game.UI;

/// <summary>
/// The screen the kernel shows over a scene change: the game's name on a dark cover and a progress bar the kernel
/// fills with its loading progress. When its show has ended it tells the kernel.
/// </summary>
public sealed class LoadingScreen : FadeMenu
{
    public const int ScreenSortingOrder = 1000;
    public const string Title = "Duskwold";
    public const string BarFillName = "ProgressFill";
    public const string BarBackName = "ProgressBack";

    private Image? _bar;
    private float _progress;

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

    public Duskwold.Framework.Kernel.Kernel? Kernel { get; set; }

    public void AddProgress(float progressDelta) => Progress += progressDelta;

    /// <summary>Builds the screen, hidden, as a canvas under <paramref name="parent"/>.</summary>
    public static LoadingScreen Create(SceneObject parent)
    {
        var root = UiKit.Screen("LoadingScreen", parent, ScreenSortingOrder);
        root.GetComponent<CanvasGroup>()!.Alpha = 0f;
        UiKit.Stretch(UiKit.Child(root, "Cover")).AddComponent<Image>().Color = UiPalette.LoadingCover;
        var title = UiKit.Label(UiKit.Anchored(root, "Title", new(0.1f, 0.55f), new(0.9f, 0.65f)), Title, UiKit.TitleSize * 1.5f, UiPalette.ParchmentLight);
        title.Alignment = Duskwold.Engine.Typography.TextAlignment.Center;
        var barArea = UiKit.Anchored(root, "ProgressBar", new(0.15f, 0.22f), new(0.85f, 0.245f));
        var back = UiKit.Stretch(UiKit.Child(barArea, BarBackName)).AddComponent<Image>();
        UiKit.Slice(back, UiSprites.BarFrame, Duskwold.Engine.Color.White);
        var bar = UiKit.Stretch(UiKit.Child(barArea, BarFillName)).AddComponent<Image>();
        UiKit.Slice(bar, UiSprites.Bar, UiPalette.KingdomGold);
        var screen = root.AddComponent<LoadingScreen>();
        screen._bar = bar;
        screen.Progress = 0f;
        return screen;
    }

    protected override void PreShow() => Progress = 0;

    protected override void PostShow() => Kernel?.MarksLoadingScreenAsShown();
}
