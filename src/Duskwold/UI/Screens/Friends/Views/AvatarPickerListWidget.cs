using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Screens.Friends.Services;
using Velmora.Core.Game.UI.Kit;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Buttons;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Kit;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Widgets.WidgetsPool;

namespace Duskwold.UI.Screens.Friends.Views;

public sealed class AvatarPickerListWidget : WidgetsPool<AvatarPickerWidget, IAvatarUIModel>
{
    public static readonly Template Template = new("Duskwold/UI/Friends/" + nameof(AvatarPickerWidget), AvatarPickerWidget.Build);
}
