/*
 * Tests two widgets that show or hide a child mark: an indicator with a new icon and a notice
 * icon, and an info button whose new mark goes away once pressed. The indicator reads its answers
 * from a conditions component on its own object, plus an outside validator. The info buttons share
 * one preference store, which is how a press on one reaches the others.
 */
using Duskwold.Engine;
using Duskwold.Engine.Platform;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Framework.Widgets.Common;

namespace Duskwold.Tests.UI;

/// <summary>
/// Answers come straight from the two fields, so a test sets them before calling Refresh.
/// </summary>
public sealed class FixedConditions : SceneComponent, IIndicatorConditions
{
    public bool New;
    public bool Notice;

    public void Initialize()
    {
    }

    public void Dispose()
    {
    }

    public bool HasSomethingNew() => New;

    public bool HasSomethingToNotice() => Notice;
}

public sealed class SmallWidgetTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// New beats notice when both are true (first row), and a false validator hides even an icon
    /// whose condition holds (last row).
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true, false)]
    [InlineData(false, true, true, false, true)]
    [InlineData(false, false, true, false, false)]
    [InlineData(true, true, false, false, false)]
    public void The_new_icon_wins_over_the_notice_icon_and_a_failed_check_hides_both(bool isNew, bool notice, bool valid, bool newShown, bool noticeShown)
    {
        var root = _ui.Scene.CreateRoot("Tab");
        var conditions = root.AddComponent<FixedConditions>();
        (conditions.New, conditions.Notice) = (isNew, notice);
        var indicator = root.AddComponent<Indicator>();
        indicator.NewIcon = new SceneObject("New", root);
        indicator.NoticeIcon = new SceneObject("Notice", root);
        indicator.ExternalValidator = () => valid;
        indicator.Initialize();
        indicator.Refresh();
        Assert.Equal((newShown, noticeShown), (indicator.NewIcon.ActiveSelf, indicator.NoticeIcon.ActiveSelf));
    }

    [Fact]
    public void An_info_button_shows_its_new_mark_until_pressed_once_on_this_device_for_every_button_of_its_key()
    {
        // A fresh folder means no earlier press is stored when the first button is made.
        var folder = Directory.CreateTempSubdirectory("dw-info").FullName;
        var preferences = new PreferenceStore(Path.Combine(folder, "preferences.json"), new Log());
        InfoButton Make(string name)
        {
            var root = _ui.Scene.CreateRoot(name);
            var button = root.AddComponent<InfoButton>();
            button.LocalizationKey = "UI_INFO_PRODUCTION";
            button.NewIndicator = new SceneObject("New", root);
            button.Inject(preferences, null, null);
            button.Initialize();
            return button;
        }

        var first = Make("First");
        // Made before the press on purpose: its mark is already showing when the key is marked as
        // seen.
        var shownBefore = Make("ShownBefore");
        Assert.True(first.NewIndicator!.ActiveSelf);
        first.OnClick();
        Assert.False(first.NewIndicator.ActiveSelf);
        Assert.False(Make("Second").NewIndicator!.ActiveSelf);

        // one made before the press reads the mark again the next time it shows
        shownBefore.SceneObject.SetActive(false);
        shownBefore.SceneObject.SetActive(true);
        Assert.False(shownBefore.NewIndicator!.ActiveSelf);
    }
}
