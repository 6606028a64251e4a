using Duskwold.UI.Shell.Kit;

namespace Duskwold.UI.Screens.Hud.Indicators;

/// <summary>The mail button's notice: a mail waits for the player (a friend request not answered yet).</summary>
public sealed class InboxIndicatorConditions : NoticeIndicatorConditions<MailNotice>
{
    protected override bool IsDue(MailNotice notice) => notice.HasImportantMails();
}
