/*
 * Pools raid mails under the common mail model type, with a template built by
 * MailAttackReportWidget.Build.
 */
using Duskwold.Engine.Templates;
using Duskwold.UI.Screens.Friends.Services;
using Duskwold.UI.Framework.Widgets.WidgetsPool;

namespace Duskwold.UI.Screens.Friends.Views;

public sealed class MailAttackReportWidgetPool : WidgetsPool<MailAttackReportWidget, IMailBaseUIModel>
{
    public static readonly Template Template = new("Duskwold/UI/Mail/" + nameof(MailAttackReportWidget), MailAttackReportWidget.Build);
}
