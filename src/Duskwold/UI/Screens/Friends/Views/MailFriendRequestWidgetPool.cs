/*
 * Pools friend request widgets for MailMenu, with a template that pairs a path with the builder of
 * a new widget.
 */
using Duskwold.Engine.Templates;
using Duskwold.UI.Screens.Friends.Services;
using Duskwold.UI.Framework.Widgets.WidgetsPool;

namespace Duskwold.UI.Screens.Friends.Views;

public sealed class MailFriendRequestWidgetPool : WidgetsPool<MailFriendRequestWidget, IMailBaseUIModel>
{
    public static readonly Template Template = new("Duskwold/UI/Mail/" + nameof(MailFriendRequestWidget), MailFriendRequestWidget.Build);
}
