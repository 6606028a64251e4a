using Duskwold.Framework;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Gallery;

namespace Duskwold.Playthrough.UI;

public class WidgetGalleryPlaythroughTests
{
    [Fact]
    public void F2_opens_the_gallery_over_a_dim_background_and_its_close_button_or_escape_closes_it()
    {
        var scene = new UIScene();
        using var game = new GameHarness([scene]);
        Assert.Null(game.TryFind(WidgetGalleryMenu.CloseButtonName));

        game.PressKey(WidgetGalleryHotkey.OpenKey);
        game.Advance(0.5);
        Assert.NotNull(game.TryFind("ConfirmButton"));
        Assert.NotNull(game.TryFind("BackgroundTransparent"));
        Assert.True(scene.System.IsMenuOpened(WidgetGalleryMenu.Id));

        game.Tap(WidgetGalleryMenu.CloseButtonName);
        game.Advance(0.5);
        Assert.Null(game.TryFind("ConfirmButton"));
        Assert.Null(game.TryFind("BackgroundTransparent"));
        Assert.False(scene.System.IsMenuOpened(WidgetGalleryMenu.Id));

        game.PressKey(WidgetGalleryHotkey.OpenKey);
        game.Advance(0.5);
        game.Back();
        game.Advance(0.5);
        Assert.False(scene.System.IsMenuOpened(WidgetGalleryMenu.Id));
    }

    [Fact]
    public void Taps_during_the_open_transition_reach_nothing_and_the_disabled_button_never_clicks()
    {
        var scene = new UIScene();
        using var game = new GameHarness([scene]);
        game.PressKey(WidgetGalleryHotkey.OpenKey);
        Assert.True(game.Ui.EventSystem.Filter.IsFiltering);
        game.Advance(0.5);
        Assert.False(game.Ui.EventSystem.Filter.IsFiltering);
        var menu = scene.System.TopmostMenu as WidgetGalleryMenu;
        Assert.NotNull(menu);
        var clicks = 0;
        menu!.disabledButton!.onClick.AddListener(() => clicks++);
        game.Tap("DisabledButton");
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Escape_with_no_menu_open_does_nothing()
    {
        var scene = new UIScene();
        using var game = new GameHarness([scene]);
        var errors = new List<string>();
        using (FrameworkLog.Listen(OnWritten))
        {
            game.Back();
            game.Advance(0.2);
        }

        Assert.Empty(errors);
        Assert.Equal(0, scene.System.StackCount);

        void OnWritten(FrameworkLogLevel level, string message)
        {
            if (level == FrameworkLogLevel.Error)
            {
                errors.Add(message);
            }
        }
    }
}
