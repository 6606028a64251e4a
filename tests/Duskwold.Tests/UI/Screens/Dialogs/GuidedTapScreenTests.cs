/*
 * Runs CLICK lines through the script engine over a dialog screen and checks what the hand, the
 * click filter, the end callback and a surrounding list do. Each test shows the screen, places its
 * targets beside the pointer's scene object, steps once, launches a line, then advances time and
 * asserts. The line's end is read from a local flag that the engine's callback sets. Taps are not
 * simulated: an event sent through the event service stands in for the finished tap.
 */
using System.Numerics;
using Duskwold.Engine.UI;
using Duskwold.Engine.World.Events;
using Duskwold.Modules.TxtCommands.Services.Commands;
using Duskwold.Modules.TxtCommands.Domain;
using Duskwold.UI.Screens.Dialogs.Installer;
using Duskwold.UI.Screens.Dialogs.Views;
using Duskwold.UI.Framework.Core.Kit;

namespace Duskwold.Tests.UI.Screens.Dialogs;

/// <summary>The guided tap's hand goes only on something drawn: a target that never shows (missing, or standing with
/// nothing of it drawn) ends the line with a warning, rather than pointing at nothing and making the invisible thing
/// the only one that takes a tap.</summary>
public sealed class GuidedTapScreenTests : IDisposable
{
    private readonly ScreenFixture _screen = new();
    private readonly List<string> _journal = [];

    public void Dispose() => _screen.Dispose();

    /// <summary>
    /// The rows cover a target with an image, one that exists without an image, and one that is
    /// absent. The last two must end with different warnings, so a message shared by both cases
    /// would fail.
    /// </summary>
    [Theory]
    [InlineData("DrawnButton", true, null)]
    [InlineData("HollowHolder", false, "Target with name HollowHolder is not on the screen")]
    [InlineData("NothingOfThatName", false, "Target with name NothingOfThatName not found")]
    public void The_hand_points_only_at_a_target_that_is_drawn(string target, bool pointed, string? warning)
    {
        _screen.Show(new DialogScreensInstaller(), bind: c => TutorialScriptBindings.Bind(c, _journal));
        var pointer = (TutorialPointer)_screen.Resolve<IPointerServiceAdapter>();
        var layer = pointer.SceneObject.Parent!;
        // Only this object gets an Image. The holder below has a size and a place but nothing to
        // draw, and that difference alone decides its row.
        UiKit.Placed(layer, "DrawnButton", new Vector2(0f, 300f), new Vector2(300f, 120f)).AddComponent<Image>();
        UiKit.Placed(layer, "HollowHolder", new Vector2(0f, -300f), new Vector2(300f, 120f));
        _screen.Step();
        var ended = false;
        _screen.Resolve<ITxtCommandEngine>().Launch($"CLICK {target} GO", () => ended = true, "pointing");
        // Two seconds have to cover both outcomes: the hand reaching the drawn button, and the
        // line giving up on a target that does not show.
        _screen.Advance(2.0);

        Assert.Equal(pointed ? target : null, pointer.Target?.Name);
        // Compared as a yes or no, so for the two failing rows the filter may hold anything except
        // the target's name.
        Assert.Equal(pointed, _screen.Ui.EventSystem.Filter.ClickableObject == target);
        // A drawn target keeps the line waiting, because no GO event is sent here; the other rows
        // must already have ended.
        Assert.Equal(!pointed, ended);
        var warned = _screen.Problems.Where(p => p.Contains("#TUTORIAL#", StringComparison.Ordinal)).ToList();
        Assert.Equal(warning is not null, warned.Count > 0);
        // For the drawn button the list is empty by the assertion above, so this loop checks
        // nothing and the null warning is never compared.
        Assert.All(warned, p => Assert.EndsWith("TxtCommandClick at line = 1 - " + warning, p));
    }

    [Fact]
    public void The_guided_target_hears_when_the_hand_comes_to_it_and_when_its_tap_is_done()
    {
        _screen.Show(new DialogScreensInstaller(), bind: c => TutorialScriptBindings.Bind(c, _journal));
        var layer = ((TutorialPointer)_screen.Resolve<IPointerServiceAdapter>()).SceneObject.Parent!;
        var button = UiKit.Placed(layer, "DrawnButton", new Vector2(0f, 300f), new Vector2(300f, 120f));
        button.AddComponent<Image>();
        // The listener sits on the target itself and is added before the launch, so it is in place
        // when the focus event arrives.
        var heard = button.AddComponent<Listener>();
        _screen.Step();
        var ended = false;
        _screen.Resolve<ITxtCommandEngine>().Launch("CLICK DrawnButton GO", () => ended = true, "pointing");
        _screen.Advance(1.0);
        // The whole list is compared, so a repeated focus event or an early focus-lost event fails
        // too.
        Assert.Equal([TxtCommandClick.TUTORIAL_FOCUS], heard.Events);

        _screen.Resolve<ITxtEventService>().SendEvent("GO");
        _screen.Advance(1.0);
        Assert.True(ended);
        Assert.Equal([TxtCommandClick.TUTORIAL_FOCUS, TxtCommandClick.TUTORIAL_FOCUS_LOST], heard.Events);
    }

    /// <summary>The guided tap waits for an event named like its target unless it names one; only the target takes a
    /// tap while it waits, with or without the hand, and the list around it holds still only while the hand points
    /// into it.</summary>
    [Theory]
    [InlineData("CLICK DrawnButton", "GO", "DrawnButton", true)]
    [InlineData("CLICK DrawnButton ON_BUTTON_CLICKED", "DrawnButton", "ON_BUTTON_CLICKED", true)]
    [InlineData("CLICK DrawnButton _ NO_POINTER", "GO", "DrawnButton", false)]
    public void A_guided_tap_waits_for_its_own_event_and_points_unless_told_not_to(string line, string other, string awaited, bool hand)
    {
        _screen.Show(new DialogScreensInstaller(), bind: c => TutorialScriptBindings.Bind(c, _journal));
        var pointer = (TutorialPointer)_screen.Resolve<IPointerServiceAdapter>();
        // The button is made a child of the list, not of the layer, so that the hand points into
        // something that can scroll.
        var list = UiKit.Placed(pointer.SceneObject.Parent!, "List", Vector2.Zero, new Vector2(800f, 800f));
        var scroll = list.AddComponent<ScrollRect>();
        UiKit.Placed(list, "DrawnButton", new Vector2(0f, 300f), new Vector2(300f, 120f)).AddComponent<Image>();
        _screen.Step();
        var ended = false;
        _screen.Resolve<ITxtCommandEngine>().Launch(line, () => ended = true, "pointing");
        _screen.Advance(2.0);

        Assert.Equal(hand ? "DrawnButton" : null, pointer.Target?.Name);
        Assert.Equal("DrawnButton", _screen.Ui.EventSystem.Filter.ClickableObject);
        // With NO_POINTER the target is null and the list stays enabled, yet the filter above
        // still names the button.
        Assert.Equal(!hand, scroll.Enabled);
        var events = _screen.Resolve<ITxtEventService>();
        // The wrong event goes first. For "CLICK DrawnButton ON_BUTTON_CLICKED" that is the
        // target's own name, which shows that a named event replaces the default instead of adding
        // to it.
        events.SendEvent(other);
        _screen.Advance(1.0);
        Assert.False(ended);

        events.SendEvent(awaited);
        _screen.Advance(1.0);
        Assert.True(ended);
        // The list must be given back when the line ends, or the player could no longer scroll it.
        Assert.True(scroll.Enabled);
    }

    private sealed class Listener : Duskwold.Engine.Scenes.SceneComponent, ICustomEventReceiver
    {
        public List<string> Events { get; } = [];

        public void Receive(string eventName, params object?[] args) => Events.Add(eventName);
    }
}
