using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.Mail.Domain;
using Duskwold.UI.Framework.Widgets.Common;

namespace Duskwold.UI.Screens.Hud.Indicators;

/// <summary>The mail button's notice: a mail waits for the player (a friend request not answered yet).</summary>
public sealed class MailIndicatorConditions : SceneComponent, IIndicatorConditions
{
    [Inject] private IMailSystem? _mail = null;

    public void Initialize()
    {
    }

    public void Dispose()
    {
    }

    public bool HasSomethingNew() => false;

    public bool HasSomethingToNotice() => _mail?.HasImportantMails() ?? false;
}
