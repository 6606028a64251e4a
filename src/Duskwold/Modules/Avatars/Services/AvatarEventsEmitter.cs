using Duskwold.Engine.Injection;
using Duskwold.Modules.Avatars.Domain;
using Duskwold.Modules.UserInterface.Domain;

namespace Duskwold.Modules.Avatars.Services;

/// <summary>A changed avatar is told to every open screen that shows it.</summary>
public sealed class AvatarEventsEmitter : IAvatarEventsListener
{
    [Inject] private IOpenScreens? _screens = null;

    public void OnAvatarSet(string id)
    {
        foreach (var menu in _screens?.GetListeningMenus<IAvatarRefreshMenu>().ToList() ?? [])
            menu.OnAvatarSet(id);
    }
}
