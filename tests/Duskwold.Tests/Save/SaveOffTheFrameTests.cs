/*
 * Follows saves made on the main thread: the document's state is taken at the call, a worker
 * writes it, and the result is reported in a later frame. The first tests drive SaveController
 * through HeldController, whose encoder can park the first write while the game goes on changing;
 * the later ones run the whole service through SaveFixture. A save goes to the worker when the
 * engine's main thread context is current, so the tests install that context or use InAFrame, then
 * run frames to collect the reports. Waits are capped at thirty seconds, so a lost signal ends in
 * a failed assertion and not in a hang.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Json;
using Duskwold.Server.Save;

namespace Duskwold.Tests.Save;

public class SaveOffTheFrameTests
{
    /// <summary>The real cipher, held at its first write until the test lets it go.</summary>
    private sealed class HeldEncoder(SaveSettings settings) : ISaveDataEncoder
    {
        private readonly AESDataEncoder _inner = new(settings.encodeKey, settings.encodeSalt);
        private int _writes;

        public ManualResetEventSlim FirstWriteStarted { get; } = new();
        public ManualResetEventSlim Release { get; } = new();

        /// <summary>
        /// Signals that the first write has begun and then blocks the worker; later writes pass
        /// straight through. A test with no need of the hold sets Release beforehand, and the wait
        /// then returns at once.
        /// </summary>
        public byte[] EncodeData(string data)
        {
            // Counted with Interlocked because the call comes from a worker thread and not from
            // the test's own.
            if (Interlocked.Increment(ref _writes) == 1)
            {
                FirstWriteStarted.Set();
                Release.Wait(TimeSpan.FromSeconds(30));
            }
            return _inner.EncodeData(data);
        }

        public string DecodeData(byte[] data) => _inner.DecodeData(data);
    }

    /// <summary>The save controller with a held cipher and a real document serializer, each save reported into
    /// <see cref="Reports"/>; saves are made as in a frame.</summary>
    private sealed class HeldController : IDisposable
    {
        private readonly DiContainer _container;
        /// <summary>
        /// Taken in a field initializer, which runs before the constructor body installs the
        /// engine's context, so Dispose can put the right one back.
        /// </summary>
        private readonly SynchronizationContext? _previous = SynchronizationContext.Current;

        public HeldController()
        {
            _container = new DiContainer(log: Engine.Log);
            _container.BindInstance(Engine.Log);
            var binder = new JsonTypeBinder();
            // A payload's own type needs a tag before it can be saved, so the two collection types
            // these tests use are registered here.
            binder.Register<List<string>>("strings");
            binder.Register<Queue<string>>("queue");
            _container.Bind<IJsonSystem>().FromInstance(new JsonSystem(binder));
            _container.Bind<GameSaveSerializerService<TestDocument>>().AsSingle();
            Serializer = _container.Resolve<GameSaveSerializerService<TestDocument>>();
            Controller = new SaveController(Encoder, Listener, Remote, Listener, 0, new PreferenceStore(new DataFolder(Folder), Engine.Log), Engine.Log);
            // From here on the test's thread counts as the engine's main thread, so saves are
            // handed to the worker until Dispose restores the old context.
            SynchronizationContext.SetSynchronizationContext(Engine.MainThread);
        }

        public string Folder { get; } = Path.Combine(Path.GetTempPath(), "duskwold-held-save-" + Guid.NewGuid().ToString("N"));
        public string FilePath => Path.Combine(Folder, "Save", "LocalSave.json");
        public EngineLoop Engine { get; } = new();
        public HeldEncoder Encoder { get; } = new(new SaveSettings());
        public FakeRemoteSaveService Remote { get; } = new();
        public GameSaveSerializerService<TestDocument> Serializer { get; }
        public SaveController Controller { get; }
        public SaveReports Listener { get; } = new();
        public List<string> Reports => Listener.Calls;

        /// <summary>
        /// Hands over the document with its serializer and not a finished text, which leaves the
        /// controller to copy it or to make the text at once. forceRemote asks for a server copy
        /// with this very save instead of when one is due.
        /// </summary>
        public void Save(TestDocument document, bool forceRemote = false) =>
            Controller.Save(new DocumentSaveContent<TestDocument>(Serializer, document), FilePath, "data", forceRemote ? eServerCopy.Now : eServerCopy.WhenDue);

        /// <summary>Runs frames until that many saves are reported, for at most half a minute of wall time: the worker
        /// runs on the thread pool, which a busy test run can keep waiting for seconds.</summary>
        public void RunFramesUntil(int reports)
        {
            // Running out of time is not an error here: the method simply returns, so callers must
            // assert on the reports themselves. The count is checked between frames, so a frame
            // that delivers several reports can go past the number asked for.
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (Reports.Count < reports && clock.Elapsed < TimeSpan.FromSeconds(30))
            {
                Engine.RunFrame();
                Thread.Sleep(1);
            }
        }

        public string Read(string path) => Encoder.DecodeData(File.ReadAllBytes(path));

        public void Dispose()
        {
            // The order matters: a write parked in the cipher is let go before Flush, which could
            // otherwise sit out the encoder's wait, and the folder is deleted last, when no write
            // should need it.
            Encoder.Release.Set();
            Controller.Flush();
            SynchronizationContext.SetSynchronizationContext(_previous);
            Engine.Dispose();
            _container.Dispose();
            // The folder may not exist if a test stopped before anything was written.
            if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
        }
    }

    /// <summary>A value whose text waits, on the worker that writes it, until the gate opens.</summary>
    private sealed class HeldValue
    {
        /// <summary>
        /// Static, so a test can open it without holding the instance. Once set it stays open for
        /// the rest of the process, so only the first test to use it finds the value held.
        /// </summary>
        public static readonly ManualResetEventSlim Gate = new();

        /// <summary>
        /// A timeout gives a different text instead of an exception, so the save still ends.
        /// </summary>
        public string Value => Gate.Wait(TimeSpan.FromSeconds(30)) ? "written" : "never released";
    }

    private sealed class Unwritable
    {
        public string Value => throw new InvalidOperationException("cannot be written");
    }

    [Fact]
    public void A_save_made_while_the_previous_one_is_written_writes_the_game_as_it_was_at_its_call()
    {
        using var held = new HeldController();
        var items = new List<string> { "sword" };
        var document = new TestDocument { timestamp = 1, note = "first", payload = items };
        held.Save(document);
        Assert.True(held.Encoder.FirstWriteStarted.Wait(TimeSpan.FromSeconds(30)));

        // The first write is held in its cipher; the second waits behind it while the game goes on changing.
        document.timestamp = 2;
        // These changes come before the second call and belong to its save; "third" and the last
        // item come after it, while that save is still waiting, and must not reach the file.
        document.note = "second";
        items.Add("shield");
        held.Save(document);
        document.note = "third";
        items.Add("changed after the save");
        held.Encoder.Release.Set();
        held.RunFramesUntil(reports: 2);

        Assert.Equal(["saved", "saved"], held.Reports);
        // The second write leaves its result in the main file and the first one's in the .bak
        // file, so one run shows both captured states: sword alone, then sword and shield.
        var last = held.Read(held.FilePath);
        Assert.Contains("\"second\"", last);
        Assert.Contains("[\"sword\",\"shield\"]", last);
        Assert.Contains("\"first\"", held.Read(held.FilePath + ".bak"));
        Assert.Contains("[\"sword\"]", held.Read(held.FilePath + ".bak"));
    }

    [Fact]
    public void Server_copies_of_saves_made_in_one_frame_go_out_in_the_order_of_the_saves()
    {
        using var held = new HeldController();
        held.Encoder.Release.Set();
        var document = new TestDocument { timestamp = 1 };
        // The same document object is changed and saved thirty times with no frame in between. The
        // uploads must read "save 0" to "save 29", which fails both if a save sees a later note
        // and if two copies overtake each other.
        for (var i = 0; i < 30; i++)
        {
            document.note = "save " + i;
            held.Save(document, forceRemote: true);
        }
        held.RunFramesUntil(reports: 30);

        Assert.Equal(30, held.Reports.Count);
        Assert.Equal(Enumerable.Range(0, 30).Select(i => "save " + i),
            held.Remote.Uploads.Select(text => Newtonsoft.Json.Linq.JObject.Parse(text)["note"]!.ToString()));
    }

    [Fact]
    public void A_document_that_cannot_be_written_in_a_frame_is_reported_later_and_touches_no_file()
    {
        using var held = new HeldController();
        held.Encoder.Release.Set();
        // Puts a good file in place, so there are bytes to compare after the failed save.
        held.Save(new TestDocument { timestamp = 1, note = "good" });
        held.RunFramesUntil(reports: 1);
        var before = File.ReadAllBytes(held.FilePath);
        // The good save may have sent a server copy of its own; clearing the list makes the final
        // check speak of the failed save alone.
        held.Remote.Uploads.Clear();

        held.Save(new TestDocument { timestamp = 2, payload = new Unwritable() }, forceRemote: true);
        // Still only the report of the good save: the failure is not reported inside the call, and
        // the next frames have to deliver it.
        Assert.Single(held.Reports);
        held.RunFramesUntil(reports: 2);

        Assert.StartsWith("no text: ", held.Reports[1]);
        Assert.Equal(before, File.ReadAllBytes(held.FilePath));
        Assert.Empty(held.Remote.Uploads);
    }

    [Fact]
    public void A_document_that_cannot_be_copied_is_written_from_its_text_made_in_the_frame()
    {
        using var held = new HeldController();
        held.Encoder.Release.Set();
        // The copier refuses a Queue, so these saves take the other way, where the text is made
        // during the call. That is why the item queued after the first save is missing from its
        // text.
        var queue = new Queue<string>(["north"]);
        var document = new TestDocument { timestamp = 1, note = "queued", payload = queue };
        var lines = new List<string>();
        held.Engine.Log.MessageLogged += entry => lines.Add(entry.Message);

        held.Save(document);
        queue.Enqueue("changed after the save");
        held.Save(document);
        held.RunFramesUntil(reports: 2);

        Assert.Equal(["saved", "saved"], held.Reports);
        Assert.Contains("[\"north\"]", held.Read(held.FilePath + ".bak"));
        // Both saves meet the same refusal, yet it is logged once.
        Assert.Single(lines, l => l.StartsWith("#Save# ") && l.Contains("Queue") && l.EndsWith("Its text is made in the frame."));
    }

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
            var clock = System.Diagnostics.Stopwatch.StartNew();
            // Waits for three reports from two saves, since the server copy reports to the same
            // listener as the local writes.
            while (listener.Calls.Count(c => c == "saved") < 3 && clock.Elapsed < TimeSpan.FromSeconds(30))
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
        // The second save comes one second after the first on the fixture's clock and sends no
        // copy of its own.
        Assert.Single(fixture.Remote.Uploads);
    }

    [Fact]
    public void A_write_still_on_the_worker_is_finished_and_reported_before_the_service_goes()
    {
        var fixture = new SaveFixture();
        var listener = new SaveFixture.Listener();
        fixture.InAFrame(() =>
        {
            fixture.Note = "last words";
            fixture.Service.IsSavingEnabled = true;
            fixture.Service.Save(listener);
        });

        // The test runs no engine frame after the save, so Dispose itself has to finish the write
        // and deliver the report.
        fixture.Service.Dispose();

        Assert.Contains("saved", listener.Calls);
        Assert.Contains("\"last words\"", fixture.ReadLocal(fixture.FilePath));
        fixture.Dispose();
    }

    [Fact]
    public void A_scene_torn_down_while_its_last_save_is_on_the_worker_leaves_that_save_on_disk_and_takes_no_more()
    {
        // A journey saves the document naming the destination and enters the game scene again: the old scene's
        // container goes before the new scene's service reads the file.
        using var fixture = new SaveFixture();
        var listener = new SaveFixture.Listener();
        fixture.InAFrame(() =>
        {
            fixture.Note = "the destination";
            fixture.Service.IsSavingEnabled = true;
            fixture.Service.Save(listener);
        });

        // Disposes the container and with it the service, with the save possibly still on the
        // worker. The fixture disposes the same container again at the end of the test, so a
        // second Dispose has to be harmless.
        fixture.TearDownScene();

        Assert.Contains("saved", listener.Calls);
        Assert.Contains("\"the destination\"", fixture.ReadLocal(fixture.FilePath));
        Assert.False(fixture.Service.IsSavingEnabled);
        fixture.Note = "after the scene went";
        // A request after the teardown must leave the file as it is and only log that the service
        // is not initialised.
        fixture.Service.ForceSaveInRemote();
        Assert.Contains("\"the destination\"", fixture.ReadLocal(fixture.FilePath));
        Assert.Contains(fixture.Lines, l => l.Contains("not initialised"));
    }

    [Fact]
    public void Starting_the_service_again_while_a_save_is_on_the_worker_loads_that_save()
    {
        // The load-data task's retry starts the same service afresh and loads the local file while the last save may
        // still be on its way.
        using var fixture = new SaveFixture();
        fixture.Types.Register<HeldValue>("held");
        // Leaves a complete file with timestamp 1000, the stale state that a load reading too
        // early would return.
        fixture.SaveNow("the city left");
        SaveFixture.Listener listener = null!;
        fixture.InAFrame(() =>
        {
            fixture.Now = 1001;
            fixture.Payload = new HeldValue();
            fixture.SaveNow("the destination");
            // The gate is opened from the thread pool after 200 ms because this thread will be
            // inside Load by then, waiting for the held save. Opening it after Load returned would
            // leave the worker to run into its thirty-second limit.
            _ = Task.Delay(200).ContinueWith(_ => HeldValue.Gate.Set(), TaskScheduler.Default);
            listener = fixture.Load();
        });

        // 1001 is the timestamp of the save that was on the worker, so the load waited for it;
        // "loaded 1000" would mean that the older file was read.
        Assert.Equal(["loaded 1001"], listener.Calls);
        Assert.Equal("the destination", fixture.Service.GetPersistentModel<TestDocument>()!.note);
    }
}
