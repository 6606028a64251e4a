/*
 * Checks how a state-switching widget picks, shows and notifies its child looks, using small test
 * doubles and a fresh UI fixture. The doubles write each callback as a line of text into one list,
 * the row's journal or the listener itself, so a single comparison proves both which callbacks ran
 * and in what order. Looks are child objects of the row and are in place before Initialize; data
 * is set before the first state, so a look has a model when it refreshes.
 */
using Duskwold.Engine.Scenes;
using Duskwold.UI.Framework.Widgets.WidgetWithState;

namespace Duskwold.Tests.UI;

public sealed class QuestRow : WidgetWithStates<string>
{
    public List<string> Journal { get; } = new();

    protected override void OnStateChanged() => Journal.Add("changed");
}

public abstract class JournalState : StateWidget<string>
{
    /// <summary>
    /// Resolved through the parent on each use, so a look must sit directly under the object that
    /// holds the QuestRow; deeper nesting would break the lookup.
    /// </summary>
    private QuestRow Row => SceneObject.Parent!.GetComponent<QuestRow>()!;

    public override void Refresh() => Row.Journal.Add(StateID + " data " + Model);

    /// <summary>
    /// Recording ActiveSelf here proves that the look is already switched on when its enter
    /// callback runs.
    /// </summary>
    protected override void OnStateEnter() => Row.Journal.Add(StateID + " enter, visible " + SceneObject.ActiveSelf);

    protected override void OnStateExit() => Row.Journal.Add(StateID + " exit");
}

public sealed class InProgressState : JournalState
{
    public override string StateID => "IN_PROGRESS";
}

public sealed class CompletedState : JournalState
{
    public override string StateID => "COMPLETED";
}

public sealed class HeardRow : WidgetWithStatesAndListener<string, List<string>>
{
}

/// <summary>A look that takes the listener and writes to it when it gets it.</summary>
public sealed class HeardState : StateWidgetWithListener<string, List<string>>
{
    public override string StateID => "HEARD";

    /// <summary>
    /// The list is both the listener and the log, so each entry shows which look received it and
    /// whether that look was active then.
    /// </summary>
    protected override void SetListenerInternal(List<string> listener) => listener.Add(SceneObject.Name + " heard, visible " + SceneObject.ActiveSelf);
}

public sealed class DeafState : StateWidget<string>
{
    public override string StateID => "DEAF";
}

public sealed class WidgetWithStatesTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private QuestRow Row()
    {
        var root = _ui.Scene.CreateRoot("Quest");
        var row = root.AddComponent<QuestRow>();
        new SceneObject("InProgress", root).AddComponent<InProgressState>();
        new SceneObject("Completed", root).AddComponent<CompletedState>();
        row.Initialize();
        row.SetData("q1");
        return row;
    }

    [Fact]
    public void A_change_of_state_exits_shows_only_the_new_look_enters_gives_the_model_and_reports()
    {
        var row = Row();
        row.SetState("IN_PROGRESS");
        Assert.True(row.IsFirstTimeStateSet);
        // Drops the lines from the first state, so the comparison covers the second change alone.
        row.Journal.Clear();
        row.SetState("COMPLETED");
        Assert.Equal(["IN_PROGRESS exit", "COMPLETED enter, visible True", "COMPLETED data q1", "changed"], row.Journal);
        Assert.False(row.SceneObject.FindChild("InProgress")!.ActiveSelf);
        Assert.False(row.IsFirstTimeStateSet);
    }

    [Fact]
    public void The_same_state_only_refreshes_and_an_unknown_one_is_logged_and_changes_nothing()
    {
        var row = Row();
        row.SetState("IN_PROGRESS");
        row.Journal.Clear();
        row.SetState("IN_PROGRESS");
        Assert.Equal(["IN_PROGRESS data q1"], row.Journal);
        // Differs from the real ID only in case, which shows that state names match
        // case-sensitively; the current look stays in place after the failed lookup.
        row.SetState("in_progress");
        Assert.Contains("WidgetState with name in_progress could not be found", _ui.Errors);
        Assert.IsType<InProgressState>(row.CurrentState);
    }

    [Fact]
    public void A_row_hidden_and_shown_again_enters_the_same_state_afresh_without_leaving_it()
    {
        var row = Row();
        row.SetState("IN_PROGRESS");
        row.Journal.Clear();
        // Hiding the row clears CurrentState without an exit line. The same ID then counts as a
        // first state again, giving enter, data and "changed" instead of the lone refresh a
        // repeated state gets.
        row.SceneObject.SetActive(false);
        Assert.Null(row.CurrentState);
        row.SceneObject.SetActive(true);
        row.SetState("IN_PROGRESS");
        Assert.Equal(["IN_PROGRESS enter, visible True", "IN_PROGRESS data q1", "changed"], row.Journal);
        Assert.True(row.IsFirstTimeStateSet);
    }

    [Fact]
    public void Of_two_looks_with_one_name_the_first_in_the_hierarchy_is_always_chosen()
    {
        var root = _ui.Scene.CreateRoot("Quest");
        var row = root.AddComponent<QuestRow>();
        new SceneObject("First", root).AddComponent<InProgressState>();
        new SceneObject("Completed", root).AddComponent<CompletedState>();
        new SceneObject("Second", root).AddComponent<InProgressState>();
        row.Initialize();
        row.SetData("q1");
        row.SetState("IN_PROGRESS");
        row.SetState("COMPLETED");
        // Returning from COMPLETED repeats the choice when both IN_PROGRESS looks could be
        // candidates, so one lucky first pick cannot pass the test.
        row.SetState("IN_PROGRESS");
        Assert.Equal("First", row.CurrentState!.SceneObject.Name);
        Assert.False(root.FindChild("Second")!.ActiveSelf);
    }

    [Fact]
    public void The_listener_reaches_every_look_that_takes_one_hidden_or_not_and_skips_the_others()
    {
        var root = _ui.Scene.CreateRoot("Friend");
        var row = root.AddComponent<HeardRow>();
        new SceneObject("Shown", root).AddComponent<HeardState>();
        new SceneObject("Deaf", root).AddComponent<DeafState>();
        var hidden = new SceneObject("Hidden", root);
        hidden.AddComponent<HeardState>();
        // Hidden before Initialize, so the expected "visible False" entry proves that inactive
        // children are found too. No state is set here, which is why "Shown" still reports True.
        hidden.SetActive(false);
        row.Initialize();
        var heard = new List<string>();
        row.SetListener(heard);
        Assert.Equal(["Shown heard, visible True", "Hidden heard, visible False"], heard);
    }
}
