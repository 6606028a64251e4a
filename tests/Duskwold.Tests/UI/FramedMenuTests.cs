using System.Numerics;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.Tests.UI;

/// <summary>The kit's one framed menu: its title and close button stay on the panel's top edge as it grows, a title
/// written later draws its outline with it, and the panel keeps inside a narrowed safe area.</summary>
public sealed class FramedMenuTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private sealed class Framed : DuskwoldMenu
    {
        public override string MenuId => "FRAMED";
    }

    private MenuFrame Show(string title, Vector2 size, Vector2 offset = default)
    {
        var (_, frame) = FramedMenu.Build<Framed>(title, size, offset, "Close");
        _ui.Scene.AddRoot(frame.Root);
        frame.Root.SetActive(true);
        _ui.Frames(2);
        return frame;
    }

    private VisibleElement Shown(Duskwold.Engine.Scenes.SceneObject part) => _ui.Engine.Ui.VisibleElements.Single(e => e.Object == part);

    [Fact]
    public void The_title_and_the_close_button_stay_on_the_top_edge_as_the_panel_grows()
    {
        var frame = Show("Workers", new Vector2(800f, 600f));
        Assert.Same(frame.Root.GetComponent<Framed>()!.DuskCloseButton!.SceneObject, frame.Panel.Find("Close"));

        foreach (var height in new[] { 600f, 1200f })
        {
            frame.SetPanelHeight(height);
            _ui.Frames(1);
            var panel = Shown(frame.Panel.Find("Face")!).ScreenRect;
            var ribbon = Shown(frame.Panel.Find("Title/Ribbon")!).ScreenRect;
            var close = Shown(frame.Panel.Find("Close/Face")!).ScreenRect;
            // at 540 px for the 1080 reference: the ribbon's middle on the top edge, the cross 20 px in and 15 px down
            Assert.Equal(panel.Top, ribbon.Top + ribbon.Height / 2f, 1);
            Assert.Equal(panel.Right - 20f, close.Left + close.Width / 2f, 1);
            Assert.Equal(panel.Top + 15f, close.Top + close.Height / 2f, 1);
            Assert.Equal(height / 2f, panel.Height, 1);
        }
    }

    [Fact]
    public void A_title_written_after_the_build_is_outlined_with_its_own_text()
    {
        var frame = Show("Workers", new Vector2(800f, 600f));

        frame.Title.Value = "Meadow Farm";
        _ui.Frames(1);

        Assert.Equal(["Meadow Farm", "Meadow Farm"], _ui.Engine.Ui.VisibleElements.Where(e => e.Name.StartsWith("Title", StringComparison.Ordinal) && e.Text != null).Select(e => e.Text));
    }

    [Fact]
    public void The_panel_keeps_inside_a_narrowed_safe_area()
    {
        var screen = _ui.Engine.Ui.Screen;
        // a notch of 100 px at the top of the 960 px window
        screen.SafeArea = new UiRect(0f, 0f, screen.Width, screen.Height - 100f);
        var frame = Show("Settings", new Vector2(900f, 1700f));

        var panel = Shown(frame.Panel.Find("Face")!).ScreenRect;
        Assert.Equal(100f + (screen.Height - 100f - 850f) / 2f, panel.Top, 1);
    }
}
