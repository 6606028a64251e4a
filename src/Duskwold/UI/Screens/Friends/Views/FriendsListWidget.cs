/*
 * Binds the friend row to its model type for pooling and holds the template, built by
 * FriendsListItemWidget.Build, that FriendsMenu assigns as WidgetTemplate.
 */
using Duskwold.Engine.Templates;
using Duskwold.UI.Screens.Friends.Services;
using Duskwold.UI.Framework.Widgets.WidgetsPool;

namespace Duskwold.UI.Screens.Friends.Views;

/// <summary>The pooled rows of the friends list.</summary>
public sealed class FriendsListWidget : WidgetsPool<FriendsListItemWidget, IFriendUIModel>
{
    public static readonly Template Template = new("Duskwold/UI/Friends/" + nameof(FriendsListItemWidget), FriendsListItemWidget.Build);
}
