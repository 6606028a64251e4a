using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Widgets.Common;
using Duskwold.UI.Screens.Buildings.Services;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>A progress bar in a resource's own look (background, fill and edge), blinking twice when flashed.</summary>
public sealed class BuildingResourceProgressBar : ProgressBarWidget
{
    public const float FlashSeconds = 0.1f;
    public const float FlashCount = 2f;

    public Image? Background { get; set; }
    public Image? Fill { get; set; }
    public Image? Outline { get; set; }

    [Inject] private IResourceGeneratorsUIService _generators = null!;

    public void SetVisuals(string resourceId)
    {
        Show(Background, _generators.GetProducerBarBGForResource(resourceId));
        Show(Fill, _generators.GetProducerBarFillForResource(resourceId));
        Show(Outline, _generators.GetProducerBarOutlineForResource(resourceId));
    }

    /// <summary>A look without its sprite leaves the image without one.</summary>
    private static void Show(Image? image, string? sprite)
    {
        if (image == null)
            return;
        if (sprite == null)
            image.Sprite = null;
        else
            UiKit.Named(image, sprite, slice: true);
    }

    /// <summary>A blink running is finished first; the flash then blinks twice in a tenth of a second.</summary>
    public override void Flash()
    {
        if (FlashImage == null)
            return;
        FlashImage.DOKill(FlashImage.SceneObject, complete: true);
        FlashImage.DOFade(1f, FlashSeconds).SetEase(Ease.Flash, FlashCount, 0f);
    }
}
