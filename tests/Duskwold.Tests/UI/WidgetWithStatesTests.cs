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
    private QuestRow Row => SceneObject.Parent!.GetComponent<QuestRow>()!;

    public override void Refresh() => Row.Journal.Add(StateID + " data " + Model);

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
        row.SetState("in_progress");
        Assert.Contains("WidgetState with name in_progress could not be found", _ui.Errors);
        Assert.IsType<InProgressState>(row.CurrentState);
    }
}
