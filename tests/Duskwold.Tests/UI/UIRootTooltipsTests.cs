using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game;

namespace Duskwold.Tests.UI;

public sealed class UIRootTooltipsTests
{
    /// <summary>
    /// The tooltips' canvases sort above the loading screen, and a scene is drawn for a frame or more before its UI
    /// system initialises the widgets: a tooltip built showing would be drawn over the loading screen until then.
    /// </summary>
    [Fact]
    public void The_roots_tooltips_draw_nothing_before_the_ui_system_is_initialised()
    {
        using var ui = new UiFixture();
        var system = DuskwoldUIRoot.Create(ui.Scene);
        ui.Frames(2);
        var tooltips = new (string Name, BaseWidget? Widget)[]
        {
            ("tooltip", system.TooltipWidget),
            ("floating tooltip", system.FloatingTooltipWidget),
            ("bonuses tooltip", system.BonusesTooltipWidget),
            ("rewards tooltip", system.RewardsTooltipWidget),
        };
        foreach (var (name, widget) in tooltips)
        {
            Assert.NotNull(widget);
            Assert.True(widget!.SceneObject.GetComponentsInChildren<Graphic>(includeInactive: true).Count > 0, $"the {name} has nothing to draw");
            Assert.Empty(widget.SceneObject.GetComponentsInChildren<Graphic>());
        }
    }
}
