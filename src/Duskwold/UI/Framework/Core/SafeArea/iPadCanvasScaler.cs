using System.Collections;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;

namespace Duskwold.UI.Framework.Core.SafeArea;

/// <summary>
/// Decides once, the first time its screen is shown, whether the canvas follows the reference width (phone shapes)
/// or the reference height (tablet shapes): a few known screens by their pixel size, any other by the main camera's
/// width-to-height ratio. A window as wide as a tablet then keeps the whole height of every screen on it.
/// </summary>
public sealed class iPadCanvasScaler : SceneComponent
{
    public const float MobileMatch = 0f;
    public const float TabletMatch = 1f;
    private const float TabletAspect = 0.625f;

    public CanvasScaler? canvasScaler;

    private bool _isSetup;

    public bool IsSetUp => _isSetup;

    public bool IsiPhoneX => IsScreen(1125, 2436);

    public bool IsGalaxy9 => IsScreen(1440, 2960);

    public bool IsiPadPro12 => IsScreen(2048, 2732);

    public bool IsiPadPro11 => IsScreen(1668, 2388);

    public bool IsiPadAir2 => IsScreen(1536, 2048);

    public bool IsMobileAspectRatio => CameraAspect < TabletAspect;

    public void AdjustForMobile() => SetMatch(MobileMatch);

    public void AdjustForTablet() => SetMatch(TabletMatch);

    protected override void OnEnable()
    {
        if (!_isSetup)
        {
            StartRoutine(SetUpWhenTheCameraDraws());
        }
    }

    private IEnumerator SetUpWhenTheCameraDraws()
    {
        // decided on the frame after it is shown, once the main camera has a picture size
        do
        {
            yield return null;
        }
        while (!(CameraAspect > 0f));

        if (_isSetup)
        {
            yield break;
        }

        if (IsiPhoneX || IsGalaxy9)
        {
            AdjustForMobile();
        }
        else if (IsiPadPro12 || IsiPadPro11 || IsiPadAir2)
        {
            AdjustForTablet();
        }
        else if (IsMobileAspectRatio)
        {
            AdjustForMobile();
        }
        else
        {
            AdjustForTablet();
        }

        _isSetup = true;
    }

    private bool IsScreen(int width, int height) => SceneObject.Engine?.Ui.Screen is { } screen && screen.Width == width && screen.Height == height;

    private float CameraAspect => SceneObject.Engine?.World.MainCamera.Aspect ?? 0f;

    private void SetMatch(float match)
    {
        canvasScaler ??= GetComponent<CanvasScaler>();
        if (canvasScaler != null)
        {
            canvasScaler.MatchWidthOrHeight = match;
        }
    }
}
