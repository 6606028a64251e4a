using Duskwold.Framework.Shared;
using Duskwold.Game.Away.Domain;

namespace Duskwold.Game.Away.UseCases;

/// <summary>Holds the place of the welcome-back screen where no UI draws it (a headless game): the screen counts as
/// closed at once with its claim button, so the production of the absence is credited plainly.</summary>
public sealed class WelcomeBackMenuStandIn() : StandIn("the welcome-back screen"), IWelcomeBackMenu
{
    public void ShowMenu(WelcomeUIModel model, Action<bool> onComplete)
    {
        Announce();
        onComplete(false);
    }
}
