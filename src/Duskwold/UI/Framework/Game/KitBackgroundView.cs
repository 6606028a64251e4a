using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Backgrounds;

namespace Duskwold.UI.Framework.Game;

/// <summary>
/// A shared menu background painted from the kit: a dim, a dark gradient, wood or black over the whole window. It
/// fades in as a menu asking for it shows and out as that menu goes, and leaves the screen
/// <see cref="DeactivateAfterSeconds"/> (game time) after being hidden; shown again before then, it stays and fades back
/// in from where it was. While it fades out it takes no tap: the menu it stood behind has gone.
/// </summary>
public sealed class KitBackgroundView : SceneComponent, IBackgroundView
{
    public const float FadeSeconds = 0.25f;
    public const float DeactivateAfterSeconds = 1f;

    public EBackground kind;
    private CanvasGroup _group = null!;

    public EBackground BackgroundType => kind;

    /// <summary>How much of it shows (0 to 1).</summary>
    public float Alpha => _group.Alpha;

    /// <summary>Builds the four kit backgrounds under <paramref name="container"/>.</summary>
    public static void CreateAll(SceneObject container)
    {
        Create(container, EBackground.Transparent, UiPalette.Dim, null);
        Create(container, EBackground.Gradient, UiPalette.Ink, "ui_gradient");
        Create(container, EBackground.Wood, UiPalette.WoodDark, null);
        Create(container, EBackground.Black, global::Duskwold.Engine.Color.Black, null);
    }

    public void Initialize() => Deactivate();

    public void Dispose() => Deactivate();

    public void Show()
    {
        Stop();
        SceneObject.SetActive(true);
        _group.BlocksRaycasts = true;
        Tweens().Sequence().SetTarget(this).Append(_group.DOFade(1f, FadeSeconds * (1f - _group.Alpha)));
    }

    public void Hide()
    {
        if (!SceneObject.ActiveSelf)
        {
            return;
        }

        Stop();
        _group.BlocksRaycasts = false;
        Tweens().Sequence().SetTarget(this)
            .Append(_group.DOFade(0f, FadeSeconds * _group.Alpha))
            .InsertCallback(DeactivateAfterSeconds, () => SceneObject.SetActive(false));
    }

    private TweenManager Tweens() => UiTweens.For(SceneObject);

    private void Stop() => this.DOKill(SceneObject);

    private void Deactivate()
    {
        Stop();
        _group.Alpha = 0f;
        SceneObject.SetActive(false);
    }

    private static void Create(SceneObject container, EBackground kind, global::Duskwold.Engine.Color color, string? sprite)
    {
        var root = UiKit.Stretch(UiKit.Child(container, "Background" + kind));
        var image = root.AddComponent<Image>();
        image.Color = color;
        if (sprite != null)
        {
            UiKit.Named(image, sprite, slice: false);
        }

        var view = root.AddComponent<KitBackgroundView>();
        view.kind = kind;
        view._group = root.AddComponent<CanvasGroup>();
    }
}
