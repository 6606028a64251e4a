namespace Duskwold.Tests.Save;

public class SaveOffTheFrameTests
{
    [Fact]
    public void Saves_made_on_the_main_thread_are_written_by_a_worker_in_order_and_reported_in_a_later_frame()
    {
        using var fixture = new SaveFixture();
        var engine = fixture.Tasks.Engine;
        var listener = new SaveFixture.Listener();
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(engine.MainThread);
        try
        {
            fixture.Note = "first";
            fixture.Service.IsSavingEnabled = true;
            fixture.Service.Save(listener);
            fixture.Now = 1001;
            fixture.Note = "second";
            fixture.Service.Save(listener);

            // Nothing is reported inside the call: the frame only gave the text away.
            Assert.Empty(listener.Calls);
            for (int frame = 0; frame < 5000 && listener.Calls.Count(c => c == "saved") < 3; frame++)
            {
                engine.RunFrame();
                Thread.Sleep(1);
            }
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }

        // Two local writes and the server copy the first save was due to send.
        Assert.Equal(["saved", "saved", "saved"], listener.Calls);
        Assert.Contains("\"second\"", fixture.ReadLocal(fixture.FilePath));
        Assert.Contains("\"first\"", fixture.ReadLocal(fixture.FilePath + ".bak"));
        Assert.Single(fixture.Remote.Uploads);
    }

    [Fact]
    public void A_write_still_on_the_worker_is_finished_and_reported_before_the_service_goes()
    {
        var fixture = new SaveFixture();
        var listener = new SaveFixture.Listener();
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(fixture.Tasks.Engine.MainThread);
        try
        {
            fixture.Note = "last words";
            fixture.Service.IsSavingEnabled = true;
            fixture.Service.Save(listener);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }

        fixture.Service.Dispose();

        Assert.Contains("saved", listener.Calls);
        Assert.Contains("\"last words\"", fixture.ReadLocal(fixture.FilePath));
        fixture.Dispose();
    }
}
