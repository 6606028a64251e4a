using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Bus;
using Duskwold.Framework.Json;
using Duskwold.Server.Model;
using Duskwold.Server.Save;

namespace Duskwold.Tests.Save;

/// <summary>The real save service, controller, encoder, serializer and files in a temporary data folder; only the
/// network and the clock are fakes.</summary>
public sealed class SaveFixture : IDisposable
{
    private sealed class TimeReader(SaveFixture fixture) : ISaveTimeReader
    {
        public int GetCurrentTimestamp() => fixture.Now;
    }

    private sealed class Generator(SaveFixture fixture) : IPersistentModelGeneratorService<TestDocument>
    {
        public TestDocument GeneratePersistentModel()
        {
            if (fixture.BuildFailure is { } failure)
                throw failure;
            fixture.Journal.Add("built");
            var document = fixture.Service.GetPersistentModel<TestDocument>()!;
            document.timestamp = fixture.Now;
            document.note = fixture.Note;
            document.payload = fixture.Payload;
            return document;
        }

        public TestDocument CreateNewPersistentModel() => new();
    }

    /// <summary>Something held open while saving is off, as the welcome-back screen holds the absence.</summary>
    private sealed class Held(SaveFixture fixture) : IForcedSaveListener
    {
        public void OnForcedSaveWhileHeld() => fixture.Journal.Add("settled");
    }

    private readonly DiContainer _container;

    public SaveFixture()
    {
        Folder = new DataFolder(Path.Combine(Path.GetTempPath(), "duskwold-save-" + Guid.NewGuid().ToString("N")));
        Log.MessageLogged += entry => Lines.Add(entry.Message);
        _container = new DiContainer(log: Log);
        _container.BindInstance(Log);
        _container.BindInstance(Folder);
        _container.BindInstance(new PreferenceStore(Folder, Log));
        _container.BindInstance(Settings);
        _container.BindInstance(User);
        _container.Bind<ISaveRemoteService>().FromInstance(Remote);
        _container.Bind<ISaveTimeReader>().FromInstance(new TimeReader(this));
        _container.Bind<IPersistentModelGeneratorService<TestDocument>>().FromInstance(new Generator(this));
        _container.Bind<IJsonSystem>().FromInstance(new JsonSystem(Types));
        _container.Bind<GameSaveSerializerService<TestDocument>>().AsSingle();
        _container.Bind<SaveCoreAdapter>().AsSingle();
        _container.Bind<Duskwold.Server.Session.IDeviceIdentity>().To<Duskwold.Server.Session.DesktopDeviceIdentity>().AsSingle();
        _container.BindInterfacesAndSelfTo<SaveService<TestDocument>>().AsSingle();
        _container.Bind<IForcedSaveListener>().FromInstance(new Held(this));
        Tasks = new TaskHost(_container);
        _container.BindInstance(Tasks.Engine.Application);
        _container.Bind<IMessageBusGlobalSubscriber>().FromInstance(GlobalBus);
        Service = _container.Resolve<SaveService<TestDocument>>();
        Service.Initialize();
    }

    public Log Log { get; } = new();
    /// <summary>The JSON system's type tags: a payload of a test's own type is registered here before it is saved.</summary>
    public JsonTypeBinder Types { get; } = new();
    public MessageBusController GlobalBus { get; } = new(new MessageBus());
    public List<string> Lines { get; } = new();
    /// <summary>"settled" when the held listener was told, "built" when a document was built, in order.</summary>
    public List<string> Journal { get; } = new();
    public DataFolder Folder { get; }
    public SaveSettings Settings { get; } = new();
    public UserModel User { get; } = new();
    public FakeRemoteSaveService Remote { get; } = new();
    public SaveService<TestDocument> Service { get; }
    public TaskHost Tasks { get; }
    public int Now { get; set; } = 1000;
    public string Note { get; set; } = "";
    public object? Payload { get; set; }

    /// <summary>Thrown by the document generator while set, as a module that fails to give its part would.</summary>
    public Exception? BuildFailure { get; set; }

    public string FilePath => Folder.Path + Settings.localSaveFilePath;

    public int LastServerSaveTime
    {
        get => _container.Resolve<PreferenceStore>().GetInt(SaveController.LastServerSaveTimeKey);
        set => _container.Resolve<PreferenceStore>().SetInt(SaveController.LastServerSaveTimeKey, value);
    }

    public string Json(int timestamp, string note, int version = 9, long sequence = 0, string? writer = null) =>
        _container.Resolve<IJsonSystem>().SerializeObject(new TestDocument
        {
            timestamp = timestamp, note = note, version = version, saveSequence = sequence, savedBy = writer,
        });

    public void WriteLocal(byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        File.WriteAllBytes(FilePath, bytes);
    }

    public void WriteLocal(int timestamp, string note) =>
        WriteLocal(new AESDataEncoder(Settings.encodeKey, Settings.encodeSalt).EncodeData(Json(timestamp, note)));

    public string ReadLocal(string path) =>
        new AESDataEncoder(Settings.encodeKey, Settings.encodeSalt).DecodeData(File.ReadAllBytes(path));

    /// <summary>Runs <paramref name="action"/> as the engine's main thread runs a frame's work, so the saves it makes
    /// go to the worker.</summary>
    public void InAFrame(Action action)
    {
        using var frame = Tasks.Engine.MainThread.Enter();
        action();
    }

    /// <summary>Saves with saving on, as play does.</summary>
    public void SaveNow(string note)
    {
        Note = note;
        Service.IsSavingEnabled = true;
        Service.Save();
    }

    public Listener Load()
    {
        var listener = new Listener();
        Service.Initialize();
        Service.Load(listener);
        return listener;
    }

    /// <summary>Tears the container down as the engine does when the scene that holds the save pipeline is unloaded
    /// (a restart, a journey's re-entry of the game scene); the data folder stays.</summary>
    public void TearDownScene() => _container.Dispose();

    public void Dispose()
    {
        Tasks.Dispose();
        _container.Dispose();
        Directory.Delete(Folder.Path, recursive: true);
    }

    public sealed class Listener : ISaveDataEventListener
    {
        public List<string> Calls { get; } = new();

        public void OnSaveDataLoadFinished(GamePersistentModelBase document) => Calls.Add("loaded " + document.timestamp);
        public void OnSaveDataLoadFailed() => Calls.Add("load failed");
        public void OnSaveDataSaveFinished() => Calls.Add("saved");
        public void OnSaveDataSaveFailed() => Calls.Add("save failed");
    }
}
