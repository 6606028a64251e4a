using Duskwold.Framework;
using Duskwold.UI.Shell.Navigation;

namespace Duskwold.UI.Screens.Hud.Navigation;

/// <summary>The footer's way back to the player's own village: out of the event's city, else out of the castle.</summary>
public sealed class VillageButtonWidget : PlaceButtonWidget
{
    protected override bool IsAvailable(NavigationUIService navigation) => IsInEventCity || IsInCastle;

    protected override void Open(NavigationUIService navigation)
    {
        if (IsInEventCity)
        {
            Events?.ExitEvent();
        }
        else if (IsInCastle)
        {
            ExitCastle();
        }
        else
        {
            FrameworkLog.Error("#FooterButtonWidget_Village# Unsupported case");
        }
    }
}
