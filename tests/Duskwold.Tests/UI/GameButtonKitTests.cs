using Duskwold.Engine.Injection;
using Duskwold.Engine.UI.Events;
using Duskwold.Framework.Audio;
using Duskwold.Tests.Game;
using Duskwold.UI.Framework.Game.Buttons;

namespace Duskwold.Tests.UI;

/// <summary>The long-press button raises its long press while still held and never a click then, and a short tap is a
/// plain click; the switch flips on a click, sounds its new state once and reports it, while showing a stored value
/// reports and sounds nothing.</summary>
public sealed class GameButtonKitTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData(1.2, 0, 1)]
    [InlineData(0.3, 1, 0)]
    public void A_long_press_raises_its_event_while_held_and_a_short_tap_clicks(double heldSeconds, int clicksExpected, int longPressesExpected)
    {
        var button = _ui.Scene.CreateRectRoot("LongPress").AddComponent<DuskwoldLongPressButton>();
        button.Initialize();
        var (clicks, longPresses) = (0, 0);
        button.onClick.AddListener(() => clicks++);
        button.onLongClick.AddListener(() => longPresses++);
        _ui.Frames(1);
        var pointer = new PointerEventData();

        button.OnPointerEnter(pointer);
        button.OnPointerDown(pointer);
        _ui.Seconds(heldSeconds);
        var longPressesWhileHeld = longPresses;
        button.OnPointerUp(pointer);
        _ui.Seconds(0.5);

        Assert.Equal(longPressesExpected, longPressesWhileHeld);
        Assert.Equal(longPressesExpected, longPresses);
        Assert.Equal(clicksExpected, clicks);
    }

    [Fact]
    public void A_click_on_the_switch_turns_it_off_and_reports_it_while_a_stored_value_is_shown_silently()
    {
        var toggle = _ui.Scene.CreateRectRoot("Switch").AddComponent<ToggleButton>();
        var heard = new List<string>();
        var container = new DiContainer();
        container.BindInstance(CallLog.Create<ISoundService>(heard)).AsSingle();
        container.Inject(toggle);
        toggle.Initialize();
        var values = new List<bool>();
        toggle.OnValueChanged.AddListener(values.Add);
        var clicked = new List<bool>();
        toggle.onClick.AddListener(() => clicked.Add(toggle.IsOn));
        _ui.Frames(1);
        var pointer = new PointerEventData();

        Tap(toggle, pointer);
        Assert.False(toggle.IsOn);
        Assert.Equal([false], values);
        Assert.Equal([false], clicked); // the value has changed before the click is raised
        // the switch's own sound of its new state, in place of the button's click sound
        Assert.Equal(["PlaySound(" + DuskwoldButtonBase.DefaultSound + ")"], heard);

        toggle.UpdateSwitch(true, immediateSwitch: true);
        Assert.True(toggle.IsOn);
        Assert.Equal([false], values);
        Assert.Single(heard);
    }

    private void Tap(ToggleButton toggle, PointerEventData pointer)
    {
        toggle.OnPointerEnter(pointer);
        toggle.OnPointerDown(pointer);
        _ui.Frames(1);
        toggle.OnPointerUp(pointer);
        _ui.Frames(2);
    }
}
