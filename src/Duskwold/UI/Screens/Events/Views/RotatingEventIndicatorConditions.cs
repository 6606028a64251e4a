using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Framework.Widgets.Common;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.UI.Screens.Events.Views;

/// <summary>The event button's notice: the running event has a free or premium reward waiting to be claimed.</summary>
public sealed class RotatingEventIndicatorConditions : SceneComponent, IIndicatorConditions
{
    [Inject(Optional = true)] private IMainMenuNotices? _notices = null;

    public void Initialize()
    {
    }

    public void Dispose()
    {
    }

    public bool HasSomethingNew() => false;

    public bool HasSomethingToNotice() => HasRewardToClaim();

    public bool HasRewardToClaim() => _notices?.RotatingEventHasRewardToClaim() ?? false;
}
