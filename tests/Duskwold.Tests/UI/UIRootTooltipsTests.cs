using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.UI;
using Duskwold.Framework.Audio;
using Duskwold.Tests.Game;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Gallery;
using Duskwold.UI.Framework.Widgets.Tooltips;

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

    /// <summary>
    /// Each bubble grows in from nothing with its sound and shrinks away with its own; a show while one runs starts
    /// again from nothing and is heard again, an instant hide is still heard and reported, and a hidden bubble hidden
    /// again (as at start-up) is silent.
    /// </summary>
    [Theory]
    [InlineData("text")]
    [InlineData("rewards")]
    [InlineData("bonuses")]
    public void A_bubble_grows_in_and_shrinks_away_each_with_its_sound(string kind)
    {
        using var ui = new UiFixture();
        var system = DuskwoldUIRoot.Create(ui.Scene);
        BubbleTooltipWidget tooltip = kind switch
        {
            "text" => system.TooltipWidget!,
            "rewards" => system.RewardsTooltipWidget!,
            _ => system.BonusesTooltipWidget!,
        };
        var heard = new List<string>();
        var container = new DiContainer();
        container.BindInstance(CallLog.Create<ISoundService>(heard)).AsSingle();
        container.BindInstance(CallLog.Create<ITooltipEventsEmitter>(heard)).AsSingle();
        container.Inject(tooltip);
        tooltip.Initialize();
        ui.Frames(1);
        Assert.Empty(heard);
        var grown = tooltip.SceneObject.FindChild("Point")!.RectTransform;

        void Show()
        {
            switch (tooltip)
            {
                case TooltipWidget text: text.Show("Wood is cut at the sawmill.", Vector2.Zero, showUp: true); break;
                case RewardsTooltipWidget rewards: rewards.Show([("wood", 10d)], Vector2.Zero); break;
                case BonusesTooltipWidget bonuses: bonuses.Show(Vector2.Zero, new GalleryBonuses()); break;
            }
        }

        Show();
        Assert.Equal(0f, grown.LocalScale.X);
        ui.Frames(3);
        Show();
        Assert.Equal(0f, grown.LocalScale.X);
        ui.Seconds(BubbleTooltipWidget.TransitionSeconds);
        Assert.Equal(Vector3.One, grown.LocalScale);
        Assert.Equal(["PlaySound(TooltipOpen)", "PlaySound(TooltipOpen)", "OnTooltipShown()"], heard);

        heard.Clear();
        tooltip.Hide(instantly: false);
        ui.Frames(3);
        Assert.InRange(grown.LocalScale.X, 0.01f, 0.99f);
        Assert.True(tooltip.IsShown);
        ui.Seconds(BubbleTooltipWidget.TransitionSeconds);
        Assert.False(tooltip.IsShown);
        Assert.Equal(["PlaySound(TooltipClose)", "OnTooltipHidden()"], heard);

        heard.Clear();
        Show();
        tooltip.Hide(instantly: true);
        Assert.False(tooltip.IsShown);
        tooltip.Hide(instantly: true);
        Assert.Equal(["PlaySound(TooltipOpen)", "PlaySound(TooltipClose)", "OnTooltipHidden()"], heard);
    }

    /// <summary>The bonuses tooltip's two lists are set up with it, before any show, and let go with it, rows and all.</summary>
    [Fact]
    public void The_bonuses_tooltip_sets_up_its_lists_with_itself_and_lets_their_rows_go_with_itself()
    {
        using var ui = new UiFixture();
        var tooltip = DuskwoldUIRoot.Create(ui.Scene).BonusesTooltipWidget!;
        var lists = tooltip.SceneObject.GetComponentsInChildren<CombatTooltipBonusesMultipliersPool>(includeInactive: true);
        Assert.Equal(2, lists.Count);

        tooltip.Initialize();
        Assert.All(lists, list => Assert.True(list.IsInitialized));
        tooltip.Show(Vector2.Zero, new GalleryBonuses());
        ui.Seconds(BubbleTooltipWidget.TransitionSeconds);
        Assert.Equal(2, tooltip.SceneObject.GetComponentsInChildren<BonusTooltipElementWidget>(includeInactive: true).Count);

        tooltip.Dispose();
        ui.Frames(1);
        Assert.All(lists, list => Assert.False(list.IsInitialized));
        Assert.Empty(tooltip.SceneObject.GetComponentsInChildren<BonusTooltipElementWidget>(includeInactive: true));
        Assert.All(lists, list => Assert.Empty(list.Models));
    }
}
