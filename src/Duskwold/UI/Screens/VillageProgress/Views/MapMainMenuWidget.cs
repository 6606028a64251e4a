using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Screens.VillageProgress.Domain;
using Duskwold.UI.Shell.Icons;

namespace Duskwold.UI.Screens.VillageProgress.Views;

/// <summary>
/// The map button's prestige mark: a green arrow over the button while the village is complete and another one
/// follows, so the player sees the map has somewhere new to go. The button itself opens the map as the footer's
/// other buttons open their menus.
/// </summary>
public sealed class MapMainMenuWidget : BaseWidget
{
    public const string IndicatorName = "PrestigeMark";

    public SceneObject? Indicator { get; set; }

    [Inject(Optional = true)] private IPrestigeUIModelsService? _prestige = null;

    /// <summary>Puts the mark on the button's upper left, where the badge on its upper right leaves room.</summary>
    public static MapMainMenuWidget On(SceneObject button, float buttonSize)
    {
        var widget = button.AddComponent<MapMainMenuWidget>();
        widget.Indicator = UiKit.Icon(button, IndicatorName, HudIcons.Upgrade, new Vector2(-buttonSize * 0.36f, buttonSize * 0.36f), buttonSize * 0.36f).SceneObject;
        widget.Indicator.SetActive(false);
        return widget;
    }

    public void Refresh() => Indicator?.SetActive(_prestige?.CanPrestige() == true);
}
