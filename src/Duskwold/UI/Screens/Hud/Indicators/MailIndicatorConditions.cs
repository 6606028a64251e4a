using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Framework.Widgets.Common;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.UI.Screens.Hud.Indicators;

/// <summary>The mail button's notice: a mail waits for the player (a friend request not answered yet).</summary>
public sealed class MailIndicatorConditions : SceneComponent, IIndicatorConditions
{
    [Inject(Optional = true)] private IMainMenuNotices? _notices = null;

    public void Initialize()
    {
    }

    public void Dispose()
    {
    }

    public bool HasSomethingNew() => false;

    public bool HasSomethingToNotice() => _notices?.MailHasImportantMails() ?? false;
}
