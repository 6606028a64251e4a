using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Framework.Widgets.Common;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.UI.Screens.Hud.Indicators;

/// <summary>The footer's quests button notice: any active group has a quest to claim or a gift waiting.</summary>
public sealed class QuestsIndicatorConditions : SceneComponent, IIndicatorConditions
{
    [Inject(Optional = true)] private IMainMenuNotices? _notices = null;

    public void Initialize()
    {
    }

    public void Dispose()
    {
    }

    public bool HasSomethingNew() => false;

    public bool HasSomethingToNotice() => _notices?.QuestsHaveSomethingToClaim() ?? false;
}
