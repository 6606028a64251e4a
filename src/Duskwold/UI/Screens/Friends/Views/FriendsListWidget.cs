using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Screens.Friends.Services;
using Duskwold.UI.Framework.Widgets.WidgetsPool;
using Color = Duskwold.Engine.Color;
using Text = Duskwold.Engine.UI.Text;

namespace Duskwold.UI.Screens.Friends.Views;

/// <summary>The pooled rows of the friends list.</summary>
public sealed class FriendsListWidget : WidgetsPool<FriendsListItemWidget, IFriendUIModel>
{
    public static readonly Template Template = new("Duskwold/UI/Friends/" + nameof(FriendsListItemWidget), FriendsListItemWidget.Build);
}
