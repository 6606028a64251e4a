/*
 * Feeds pointer events straight into buttons and steps the fixture's clock to see when they click.
 * The Button helper creates the requested kind, initialises it and records the game time of each
 * click, so tests can check both the count and the spacing. The theories run the same checks on
 * both repeating kinds, and the last test covers the plain ones. Clicks and scale changes need
 * frames to pass, so an assertion made right after an event covers just what happens at once.
 */
using Duskwold.Engine.UI.Events;
using Duskwold.UI.Framework.Core.Buttons;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.Tests.Modules.Improvements;

namespace Duskwold.Tests.UI;

/// <summary>The framework's and the game's repeating buttons share one repeat: held, they click at once, half a second
/// later and then faster; a release clicks no more; turned off while held they let go; two quick taps are two clicks.
/// Any button hidden while pressed lets go without a click.</summary>
public sealed class RepeatingButtonsTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    public static TheoryData<string> Kinds => [nameof(ButtonRepeatable), nameof(DuskwoldButtonRepeatable)];

    /// <summary>
    /// A kind that is neither of the two repeating names gives a plain DuskwoldButtonBase, which
    /// one test below uses with a name of its own.
    /// </summary>
    private (ButtonBase Button, List<float> Clicks) Button(string kind)
    {
        var root = _ui.Scene.CreateRectRoot(kind);
        ButtonBase button = kind == nameof(ButtonRepeatable) ? root.AddComponent<ButtonRepeatable>()
            : kind == nameof(DuskwoldButtonRepeatable) ? root.AddComponent<DuskwoldButtonRepeatable>() : root.AddComponent<DuskwoldButtonBase>();
        button.Initialize();
        var clicks = new List<float>();
        // Stores the time and not just a count, so the gaps between repeats can be measured.
        button.onClick.AddListener(() => clicks.Add((float)_ui.Engine.Time.GameTime));
        _ui.Frames(1);
        return (button, clicks);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Held_it_clicks_on_the_schedule_and_its_release_clicks_nothing(string kind)
    {
        var (button, clicks) = Button(kind);
        var pointer = new PointerEventData();
        var start = (float)_ui.Engine.Time.GameTime;
        button.OnPointerEnter(pointer);
        button.OnPointerDown(pointer);
        _ui.Seconds(1.0);
        button.OnPointerUp(pointer);
        // Counted at the release, so that the half second after it can show that no further click
        // arrives.
        var held = clicks.Count;
        _ui.Seconds(0.5);

        Assert.InRange(clicks[0] - start, 0f, 0.04f); // the frame after the press
        // The first repeat waits about 0.5 s and the next about 0.2 s. A hold of one second
        // therefore holds at least three clicks, at roughly 0, 0.5 and 0.7 s.
        Assert.InRange(clicks[1] - clicks[0], 0.49f, 0.52f);
        Assert.InRange(clicks[2] - clicks[1], 0.19f, 0.22f);
        Assert.Equal(held, clicks.Count);
        Assert.Equal(held, button.ClicksCount);
        Assert.False(button.IsPressedDown);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Held_its_face_stays_pressed_while_the_button_itself_dips_at_each_click_and_a_release_makes_both_whole(string kind)
    {
        var root = _ui.Scene.CreateRectRoot(kind);
        // The press scales this child and each click scales the root, so with two separate objects
        // both effects can be read at the same time.
        var face = new Duskwold.Engine.Scenes.SceneObject("Face", root);
        ButtonBase button = kind == nameof(ButtonRepeatable) ? root.AddComponent<ButtonRepeatable>() : root.AddComponent<DuskwoldButtonRepeatable>();
        // Assigned before Initialize, so the button starts with the child as the part it scales.
        button.ScaleContent = face.Transform;
        button.Initialize();
        _ui.Frames(1);
        var pointer = new PointerEventData();
        button.OnPointerEnter(pointer);
        button.OnPointerDown(pointer);

        _ui.Seconds(0.1);
        Assert.InRange(root.Transform.LocalScale.X, 0.94f, 0.99f); // the first click's dip, half way
        _ui.Seconds(0.3);
        // At 0.4 s the first dip is over and the second click has not come, yet the face is still
        // held at 0.9.
        Assert.InRange(face.Transform.LocalScale.X, 0.899f, 0.901f); // the press, kept under the clicks
        _ui.Seconds(0.2);
        // The steps add up to 0.6 s, about 0.1 s after the second click at 0.5 s.
        Assert.True(root.Transform.LocalScale.X < 0.999f); // the second click's dip under way
        button.OnPointerUp(pointer);
        // The root is whole as soon as the button is released, with no frame in between, while the
        // face gets 0.3 s to ease back.
        Assert.Equal(1f, root.Transform.LocalScale.X);
        _ui.Seconds(0.3);
        Assert.InRange(face.Transform.LocalScale.X, 0.999f, 1.001f);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Turned_off_while_held_it_lets_go_and_clicks_no_more(string kind)
    {
        var (button, clicks) = Button(kind);
        var pointer = new PointerEventData();
        button.OnPointerEnter(pointer);
        button.OnPointerDown(pointer);
        // Long enough for the first click and well short of the second at about 0.5 s, so exactly
        // one is expected.
        _ui.Seconds(0.1);
        button.Interactable = false;
        // The frames let the button notice that it was turned off before the count is taken.
        _ui.Frames(2);
        var clicked = clicks.Count;
        _ui.Seconds(1.0);

        Assert.False(button.IsPressedDown);
        Assert.Equal(clicked, clicks.Count);
        Assert.Equal(1, clicked);
    }
    /// <summary>
    /// Pairs each kind with a short and a longer gap in frames between the taps, so a second tap
    /// must count whether it follows closely or later.
    /// </summary>
    public static TheoryData<string, int> QuickTaps => new()
    {
        { nameof(ButtonRepeatable), 2 },
        { nameof(ButtonRepeatable), 6 },
        { nameof(DuskwoldButtonRepeatable), 4 },
        { nameof(DuskwoldButtonRepeatable), 10 },
    };

    [Theory]
    [MemberData(nameof(QuickTaps))]
    public void Two_quick_taps_click_twice(string kind, int framesBetween)
    {
        var (button, clicks) = Button(kind);
        var pointer = new PointerEventData();
        button.OnPointerEnter(pointer);
        for (var tap = 0; tap < 2; tap++)
        {
            button.OnPointerDown(pointer);
            // One frame passes while the button is down, as the click comes in the frame after the
            // press.
            _ui.Frames(1);
            button.OnPointerUp(pointer);
            _ui.Frames(framesBetween);
        }

        Assert.Equal(2, clicks.Count);
    }

    /// <summary>The tutorials hear a game button's clicks by its object's name: once per click, each repeat of a held
    /// button one more, and nothing for a press that was let go.</summary>
    [Fact]
    public void Every_click_of_a_held_game_button_is_reported_by_its_name_and_a_press_let_go_is_not()
    {
        var (button, clicks) = Button(nameof(DuskwoldButtonRepeatable));
        // The fake listener stores the first argument of each report, the button's name, so the
        // list can be compared with the clicks one for one.
        var reported = new List<string>();
        ((DuskwoldButtonBase)button).EventsListener = Fake.Of<IUIEventsListener>(
            (nameof(IUIEventsListener.OnButtonClicked), new Fake.Answer(a => { reported.Add((string)a[0]!); return null; })));
        var pointer = new PointerEventData();
        button.OnPointerEnter(pointer);
        button.OnPointerDown(pointer);
        _ui.Seconds(1.0);
        button.OnPointerUp(pointer);
        // Guards the comparison below, which would also hold for a button that never repeated.
        Assert.True(clicks.Count >= 3, $"{clicks.Count} clicks in a second's hold");
        Assert.Equal(Enumerable.Repeat(nameof(DuskwoldButtonRepeatable), clicks.Count), reported);

        // The suffix makes the name match no repeating kind, so this is a plain button. It shares
        // the first one's listener, and a report from it would lengthen the same list.
        var (single, none) = Button(nameof(DuskwoldButtonBase) + "Single");
        ((DuskwoldButtonBase)single).EventsListener = ((DuskwoldButtonBase)button).EventsListener;
        single.OnPointerEnter(pointer);
        single.OnPointerDown(pointer);
        // The pointer leaves before it is released, which cancels the press: the release that
        // follows is no click and nothing is reported.
        single.OnPointerExit(pointer);
        single.OnPointerUp(pointer);
        _ui.Frames(2);
        Assert.Empty(none);
        Assert.Equal(clicks.Count, reported.Count);
    }

    [Theory]
    [InlineData(nameof(ButtonBase))]
    [InlineData(nameof(DuskwoldButtonBase))]
    public void Hidden_while_pressed_it_lets_go_without_a_click(string kind)
    {
        var root = _ui.Scene.CreateRectRoot(kind);
        ButtonBase button = kind == nameof(ButtonBase) ? root.AddComponent<ButtonBase>() : root.AddComponent<DuskwoldButtonBase>();
        button.Initialize();
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        _ui.Frames(1);
        var pointer = new PointerEventData();
        button.OnPointerEnter(pointer);
        button.OnPointerDown(pointer);
        // Hiding the object must release the press at once: no frame is stepped before the checks,
        // and no pointer-up is sent.
        root.SetActive(false);

        Assert.False(button.IsPressedDown);
        Assert.Equal(0, clicks);
    }
}
