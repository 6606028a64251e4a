/*
 * Pools the avatar picker's cells and holds the template that builds them; AvatarPickerPopup
 * assigns that template and spawns the cells.
 */
using Duskwold.Engine.Templates;
using Duskwold.UI.Screens.Friends.Services;
using Duskwold.UI.Framework.Widgets.WidgetsPool;

namespace Duskwold.UI.Screens.Friends.Views;

public sealed class AvatarPickerListWidget : WidgetsPool<AvatarPickerWidget, IAvatarUIModel>
{
    public static readonly Template Template = new("Duskwold/UI/Friends/" + nameof(AvatarPickerWidget), AvatarPickerWidget.Build);
}
