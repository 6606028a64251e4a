using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Screens.Friends.Services;
using Duskwold.UI.Framework.Widgets.WidgetsPool;

namespace Duskwold.UI.Screens.Friends.Views;

public sealed class AvatarPickerListWidget : WidgetsPool<AvatarPickerWidget, IAvatarUIModel>
{
    public static readonly Template Template = new("Duskwold/UI/Friends/" + nameof(AvatarPickerWidget), AvatarPickerWidget.Build);
}
