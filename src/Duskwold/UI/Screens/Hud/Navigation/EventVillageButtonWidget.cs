using Duskwold.Framework;
using Duskwold.UI.Shell.Navigation;

namespace Duskwold.UI.Screens.Hud.Navigation;

/// <summary>The footer's way into the weekly event's city while an event runs: from the player's village, or from the
/// castle back to the event's city the player left for it.</summary>
public sealed class EventVillageButtonWidget : PlaceButtonWidget
{
    protected override bool IsAvailable(NavigationUIService navigation) =>
        Events is { HasActiveEvent: true } && (IsInCastle || !IsInEventCity);

    protected override void Open(NavigationUIService navigation)
    {
        if (!IsInEventCity)
        {
            Events?.EnterEvent();
        }
        else if (IsInCastle)
        {
            ExitCastle();
        }
        else
        {
            FrameworkLog.Error("#FooterButtonWidget_EventVillage# Unsupported case");
        }
    }
}
