/*
 * Runs the game's startup and quit tasks against the save service: loading the save, handing it to
 * the modules, starting to save, and sending a last copy on quitting. SaveFixture serves the tests
 * of files and server copies, and SaveDocumentFixture those in which modules take or refuse their
 * state. Tasks.Start begins a task, Tasks.Run lets the given seconds pass for it, and a failure
 * shows as an uncompleted task with an entry in Tasks.Errors.
 */
using Duskwold.Modules.Heroes.Persistence;
using Duskwold.Game.Save;
using Duskwold.Server.Save;
using Duskwold.Tests.Game.Save;

namespace Duskwold.Tests.Save;

public class SaveTaskTests
{
    /// <summary>
    /// Version 10 is above this game's 9, so the load is refused. The task must then stay
    /// uncompleted, because whatever follows it would start a new game.
    /// </summary>
    [Theory]
    [InlineData(0, 9, true)] // a new player: nothing to load, the game starts
    [InlineData(500, 9, true)]
    [InlineData(500, 10, false)] // a newer game's save is kept, and this game does not start over it
    public void The_load_data_task_completes_unless_saving_had_to_be_refused(int localTimestamp, int version, bool completes)
    {
        using var fixture = new SaveFixture();
        if (localTimestamp > 0)
            fixture.WriteLocal(System.Text.Encoding.UTF8.GetBytes(fixture.Json(localTimestamp, "x", version)));

        var task = fixture.Tasks.Start<TaskLoadData>();

        Assert.Equal(completes, task.IsCompleted);
        Assert.Equal(completes ? 0 : 1, fixture.Tasks.Errors.Count);
    }

    [Fact]
    public void A_newer_server_copy_that_cannot_be_read_is_asked_for_again_until_it_comes()
    {
        using var fixture = new SaveFixture();
        fixture.User.data_save_time = 500;

        var task = fixture.Tasks.Start<TaskLoadData>();
        // Half a second more than the wait, so that exactly one retry falls due. The start asks
        // both sources and the retry asks both again, which makes four requests.
        fixture.Tasks.Run(TaskLoadData.RetrySeconds + 0.5);
        var askedWhileAway = fixture.Remote.Requests.Count;
        fixture.Remote.StaticStoreCopy = fixture.Json(500, "server");
        fixture.Tasks.Run(TaskLoadData.RetrySeconds + 0.5);

        Assert.Equal(4, askedWhileAway); // static store and load call, twice
        Assert.True(task.IsCompleted);
        Assert.Empty(fixture.Tasks.Errors);
        Assert.Equal("server", fixture.Service.PersistentModel!.note);
        Assert.Equal(eSavingBlock.None, fixture.Service.SavingBlocked);
    }

    [Theory]
    [InlineData(true, 1)] // a copy went a moment ago, yet the quit sends one: the run has no later save to send it
    [InlineData(false, 0)] // saving is off (a restart, a refused save): the quit saves nothing
    public void Quitting_sends_the_server_copy_whenever_the_last_one_went(bool saving, int uploads)
    {
        using var fixture = new SaveFixture { Now = 1000 };
        fixture.LastServerSaveTime = 1000;
        // Saving is on while the start task runs and is set to the row's value afterwards, so the
        // quit is decided by the switch as it stands at that moment.
        fixture.Service.IsSavingEnabled = true;
        fixture.Tasks.Start<TaskStartSaving>();
        Assert.Empty(fixture.Remote.Uploads);
        fixture.Service.IsSavingEnabled = saving;

        // Ten seconds after the last copy an ordinary save would still be held back by the
        // interval.
        fixture.Now = 1010;
        fixture.Tasks.Engine.Application.RaiseQuitting();

        Assert.Equal(uploads, fixture.Remote.Uploads.Count);
    }

    [Fact]
    public void The_persistent_data_task_fails_loudly_when_a_module_cannot_take_its_state()
    {
        using var fixture = new SaveDocumentFixture();
        // Makes the heroes module throw when it is given its state, which stands for any module
        // that cannot take the document.
        Recorder.Of(fixture.Port<IHeroesPersistenceService>()).Answers["Load"] = _ => throw new InvalidOperationException("broken heroes");

        var task = fixture.Tasks.Start<TaskLoadPersistentData>();

        Assert.False(task.IsCompleted);
        Assert.Contains("broken heroes", Assert.Single(fixture.Tasks.Errors));
        // Saves are ignored while a load runs, so the flag has to be cleared on failure too.
        Assert.False(fixture.SaveService.IsLoading);
    }

    [Fact]
    public void The_persistent_data_task_completes_once_every_module_is_loaded()
    {
        using var fixture = new SaveDocumentFixture();

        var task = fixture.Tasks.Start<TaskLoadPersistentData>();

        Assert.True(task.IsCompleted);
        // Completion alone could hide a skipped module, so a call that the load makes on one of
        // them is checked as well.
        Assert.Contains("IVillagersSystem.Refresh", fixture.ModuleCalls);
    }

    [Fact]
    public void A_save_that_fails_while_the_document_is_built_writes_nothing_and_keeps_the_later_saves()
    {
        using var fixture = new SaveFixture();
        fixture.SaveNow("before");
        fixture.BuildFailure = new InvalidOperationException("the heroes are broken");
        // This note belongs to the failed save and must never reach the file, which keeps "before"
        // until a later save succeeds.
        fixture.Note = "during the failure";
        fixture.Service.Save();
        Assert.Contains("\"note\":\"before\"", fixture.ReadLocal(fixture.FilePath));

        fixture.BuildFailure = null;
        fixture.SaveNow("after the failure");

        Assert.Contains("\"note\":\"after the failure\"", fixture.ReadLocal(fixture.FilePath));
    }

    [Fact]
    public void An_unreadable_newer_server_copy_is_told_with_a_retry_that_asks_at_once()
    {
        using var fixture = new SaveFixture();
        fixture.User.data_save_time = 500;
        var told = new List<SaveCopyUnreadableEvent>();
        fixture.GlobalBus.SubscribeToGlobalBus<SaveCopyUnreadableEvent>(e => told.Add((SaveCopyUnreadableEvent)e));

        var task = fixture.Tasks.Start<TaskLoadData>();
        // Counted after the first failed attempt, so the checks below measure only what Retry
        // adds.
        var asked = fixture.Remote.Requests.Count;
        fixture.Remote.StaticStoreCopy = fixture.Json(500, "server");
        Assert.Equal(TaskLoadData.RetrySeconds, Assert.Single(told).NextTryInSeconds);
        // No time passes before this, so the task can complete only if Retry asks at once. The
        // static store answers now and the load call is not needed, hence one request more.
        told[0].Retry();

        Assert.True(task.IsCompleted);
        Assert.Equal(asked + 1, fixture.Remote.Requests.Count);
        Assert.Equal("server", fixture.Service.PersistentModel!.note);
        // The event outlives the task. A second press after the load has finished must do nothing.
        told[0].Retry();
        Assert.Equal(asked + 1, fixture.Remote.Requests.Count);
    }
}
