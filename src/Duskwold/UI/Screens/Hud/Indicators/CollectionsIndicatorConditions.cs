using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Framework.Widgets.Common;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.UI.Screens.Hud.Indicators;

/// <summary>The collections button's notice: an unlocked collection that can be claimed, or that holds a card won since the player last looked.</summary>
public sealed class CollectionsIndicatorConditions : SceneComponent, IIndicatorConditions
{
    [Inject(Optional = true)] private IMainMenuNotices? _notices = null;

    public void Initialize()
    {
    }

    public void Dispose()
    {
    }

    public bool HasSomethingNew() => false;

    public bool HasSomethingToNotice() => _notices?.CollectionsHaveSomethingToClaimOrNew() ?? false;
}
