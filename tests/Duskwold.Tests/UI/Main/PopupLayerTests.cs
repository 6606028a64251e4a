/*
 * Drives a real PopupLayer in a fixture scene: each test opens popups through the layer's methods,
 * finds their buttons by name and presses them as a player would. The answers are gathered by
 * callbacks, so a test can tell a popup answered once from one answered twice or not at all.
 * Current is the popup on show, or null when there is none. Frames are run wherever the layer
 * needs time to pass, as when it watches a closing condition or removes a popup.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.UI;
using Duskwold.UI.Shell.Popups;
namespace Duskwold.Tests.UI.Main;

/// <summary>The popup layer: one popup at a time, each answered once, a replaced popup's answer dropped.</summary>
public sealed class PopupLayerTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly PopupLayer _layer;

    public PopupLayerTests()
    {
        var container = new DiContainer(_ui.Engine.ProjectContainer);
        // Bound before the layer is instantiated, so that it can be given the fixture's scene.
        container.BindInstance(_ui.Scene);
        _layer = container.Instantiate<PopupLayer>();
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Looks only inside the popup now showing, so it needs one to be open, and Single throws
    /// unless exactly one button has the name.
    /// </summary>
    private Button Button(string name) =>
        _layer.Current!.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.SceneObject.Name == name);

    [Theory]
    [InlineData(PopupLayer.ConfirmButtonName, true)]
    [InlineData(PopupLayer.CancelButtonName, false)]
    public void A_question_answers_once_whatever_is_pressed_after_the_first_press(string first, bool answer)
    {
        var answers = new List<bool>();
        _layer.ShowQuestion("Q", "title", "body", "yes", "no", Duskwold.Engine.Color.White, answers.Add);
        // Both buttons are fetched before the first press, because that press closes the popup and
        // Button() would then have nothing to search.
        var confirm = Button(PopupLayer.ConfirmButtonName);
        var cancel = Button(PopupLayer.CancelButtonName);
        (first == PopupLayer.ConfirmButtonName ? confirm : cancel).OnClick.Invoke();
        confirm.OnClick.Invoke();
        cancel.OnClick.Invoke();
        Assert.Equal([answer], answers);
        Assert.Null(_layer.Current);
    }

    [Fact]
    public void A_popup_asked_while_another_shows_replaces_it_and_the_first_is_never_answered()
    {
        var first = 0;
        var answers = new List<bool>();
        _layer.ShowMessage("First", "title", "body", "ok", () => first++);
        // Kept aside because Current points to the second popup as soon as it is shown.
        var replaced = _layer.Current!;
        _layer.ShowQuestion("Second", "title", "body", "yes", "no", Duskwold.Engine.Color.White, answers.Add);
        _ui.Frames();
        Assert.True(replaced.IsDestroyed);
        Assert.Equal("Second", _layer.Current!.Name);
        Button(PopupLayer.ConfirmButtonName).OnClick.Invoke();
        // The press answers the second popup alone; the first one's callback was dropped with it
        // and must not have run.
        Assert.Equal(0, first);
        Assert.Equal([true], answers);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_question_closed_by_the_back_key_or_by_its_condition_ends_undecided_and_is_never_answered(bool byCondition)
    {
        var answers = new List<bool>();
        var undecided = 0;
        var over = false;
        _layer.ShowQuestion("Q", "title", "body", "yes", "no", Duskwold.Engine.Color.White, answers.Add, () => over, () => undecided++);
        // The condition is still false here, so running frames must leave the question open.
        // Otherwise the test could pass with a popup that closes by itself.
        _ui.Frames();
        Assert.NotNull(_layer.Current);

        if (byCondition)
        {
            over = true;
            // Nothing tells the layer that the condition has changed; it finds out while frames
            // run. The back key, in the other branch, is taken directly by a call that returns
            // true.
            _ui.Frames();
        }
        else
        {
            Assert.True(_layer.TryTakeBackKey());
        }

        _ui.Frames();
        Assert.Null(_layer.Current);
        // With no popup left the layer does not take the back key, so the call returns false.
        Assert.False(_layer.TryTakeBackKey());
        Assert.Equal(1, undecided);
        Assert.Empty(answers);
    }

    [Fact]
    public void The_shared_popups_go_by_their_ids_and_every_question_by_its_kind_under_its_callers_name()
    {
        _layer.Show("title", "message", "ok");
        Assert.Equal("GENERIC_POPUP", _layer.Current!.Name);

        new Duskwold.UI.Shell.Popups.WaitingResponsePopupController(_layer).ShowMenu(null);
        Assert.Equal("WAITING_RESPONSE", _layer.Current!.Name);

        // No popup is closed in between: each call replaces the one before, so Current carries the
        // newest name.
        _layer.ShowQuestion("Stop", "title", "body", "yes", "no", Duskwold.Engine.Color.White, _ => { });
        Assert.Equal("Stop", _layer.Current!.Name);
        Assert.NotNull(_layer.Current.Find("TWO_BUTTONS"));
        _layer.ShowChoice("Heal", "title", "body", "yes", "no", _ => { });
        Assert.NotNull(_layer.Current!.Find("TWO_BUTTONS"));
    }

    [Fact]
    public void A_message_styles_the_words_that_lead_somewhere_and_leaves_plain_text_as_it_is()
    {
        _layer.ShowMessage("Linked", "title", "Ask <link=hero_mira>Mira</link> at the gate.", "ok");
        var body = _layer.Current!.GetComponentsInChildren<Text>(includeInactive: true).Select(t => t.Value).ToList();
        // The style tag goes around the whole link tag, whose id and words stay unchanged. The
        // title holds no link and must come out exactly as given.
        Assert.Contains("Ask <style=\"link\"><link=hero_mira>Mira</link></style> at the gate.", body);
        Assert.Contains("title", body);
    }

    /// <summary>
    /// One sentence of 52 characters fits the area, while forty of them, 2080 characters, overflow
    /// it. The three checks must agree: scrolling enabled, the MoreBelow image present, and the
    /// content taller than the viewport, or none of these.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(40, true)]
    public void A_message_longer_than_its_area_starts_at_its_top_and_scrolls_with_a_fade_at_its_foot(int sentences, bool scrolls)
    {
        var body = string.Concat(Enumerable.Repeat("The storm took the bridge and the road to the mill. ", sentences));
        _layer.ShowMessage("Long", "title", body, "ok");
        // Frames run first so that the heights compared below are those of a popup already laid
        // out.
        _ui.Frames();

        var area = _layer.Current!.Find(PopupLayer.FrameName)!.GetComponentsInChildren<ScrollRect>(includeInactive: true).Single();
        Assert.Equal(scrolls, area.Enabled);
        Assert.Equal(scrolls, _layer.Current.GetComponentsInChildren<Image>(includeInactive: true).Any(i => i.SceneObject.Name == "MoreBelow"));
        Assert.Equal(scrolls, area.Content!.Rect.Height > area.Viewport!.Rect.Height);
    }
}
