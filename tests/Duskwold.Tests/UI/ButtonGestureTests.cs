/*
 * Feeds pointer events straight into a button's handlers, in the order a real press would raise
 * them, and counts the resulting clicks. No event system takes part, so each test decides exactly
 * which events the button hears.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Engine.UI.Events;
using Duskwold.UI.Framework.Core.Buttons;

namespace Duskwold.Tests.UI;

/// <summary>The framework button's gestures: a tap clicks on release inside; sliding off releases it for good; a press
/// that travels half an inch is a drag only when a scroll view around the button can take it.</summary>
public sealed class ButtonGestureTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Clicks come back as a function because the counter is a captured local: returning the int
    /// would freeze it at zero.
    /// </summary>
    private (ButtonBase Button, Func<int> Clicks) Button(bool inScroll)
    {
        var root = _ui.Scene.CreateRectRoot("List");
        // Added to the parent before the button is created and initialised, so the button can find
        // it above itself.
        if (inScroll)
            root.AddComponent<ScrollRect>();
        var button = new SceneObject("Button", root).AddComponent<ButtonBase>();
        button.Initialize();
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        _ui.Frames(1);
        return (button, () => clicks);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_press_that_travels_half_an_inch_and_ends_inside_clicks_unless_a_scroll_view_takes_the_drag(bool inScroll, int clicks)
    {
        var (button, clicked) = Button(inScroll);
        var pointer = new PointerEventData();
        button.OnPointerEnter(pointer);
        button.OnPointerDown(pointer);
        // The threshold is in inches, so multiplying by the screen's dots per inch gives the
        // travel in pixels.
        pointer.Delta = new Vector2(0f, ButtonBase.INCH_THRESHOLD * _ui.Engine.Ui.Screen.Dpi);
        button.OnDrag(pointer);
        // Release comes before the end of the drag, so the button must already know at this point
        // whether the press became a drag.
        button.OnPointerUp(pointer);
        button.OnEndDrag(pointer);

        Assert.Equal(clicks, clicked());
        Assert.False(button.IsPressedDown);
    }

    [Fact]
    public void A_press_whose_pointer_leaves_and_comes_back_clicks_nothing_on_release()
    {
        var (button, clicked) = Button(inScroll: false);
        var pointer = new PointerEventData();
        button.OnPointerEnter(pointer);
        button.OnPointerDown(pointer);
        // Leaving ends the press for good. Coming back only hovers, so the release that follows
        // has no press to complete.
        button.OnPointerExit(pointer);
        button.OnPointerEnter(pointer);
        button.OnPointerUp(pointer);

        Assert.Equal(0, clicked());
        Assert.False(button.IsPressedDown);
    }
}
