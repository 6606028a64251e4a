using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.UI.Screens.Friends.Services;
using Velmora.Core.Game.UI.Kit;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Widgets.WidgetsPool;

namespace Duskwold.UI.Screens.Friends.Views;

public sealed class MailAttackReportWidgetPool : WidgetsPool<MailAttackReportWidget, IMailBaseUIModel>
{
    public static readonly Template Template = new("Duskwold/UI/Mail/" + nameof(MailAttackReportWidget), MailAttackReportWidget.Build);
}
