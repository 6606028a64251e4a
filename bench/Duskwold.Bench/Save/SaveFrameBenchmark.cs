using BenchmarkDotNet.Attributes;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Json;
using Duskwold.Server.Save;

namespace Duskwold.Bench.Save;

/// <summary>
/// A save of a document of about half a megabyte of JSON: what the frame pays when the save is made on the main
/// thread (the text made by the save's compiled writers, then the cipher and the write handed to the worker; target
/// under 2 ms) and the whole save done inline (text, cipher, atomic write with its flush to disk; target under 8 ms).
/// The floor is the document's text by the JSON system (the Ratio column), which the frame once paid in full; the
/// compiled writers' text alone and the copy a document they cannot write takes instead are printed beside it.
/// The write finished after each iteration makes every iteration a single call, so a short job would time the
/// serializer before tiered compilation has finished with it (about six times slower than a game that has been
/// running for a minute): the warm-up is long enough for that, whatever job is asked for.
/// </summary>
[MemoryDiagnoser]
[WarmupCount(30)]
[IterationCount(15)]
public class SaveFrameBenchmark
{
    private readonly JsonSystem _json = new(new JsonTypeBinder());
    private readonly EngineLoop _loop = new();
    private Document _document = null!;
    private SaveController _controller = null!;
    private GameSaveSerializerService<Document> _serializer = null!;
    private string _folder = "";
    private string _file = "";

    [GlobalSetup]
    public void Setup()
    {
        _document = new Document();
        for (int i = 0; i < 9000; i++)
            _document.buildings.Add(new Building { id = "B" + i, level = i % 40, workers = [1, 2, 3], note = "sawmill" });
        _folder = Directory.CreateTempSubdirectory("duskwold-bench-savefile-").FullName;
        _file = Path.Combine(_folder, "Save", "LocalSave.json");
        var settings = new SaveSettings();
        var listener = new Listener();
        // The server copy is never due here: its sending is the call engine's, not the frame's.
        _controller = new SaveController(new AESDataEncoder(settings.encodeKey, settings.encodeSalt), listener, new NoServer(),
            new Clock(), int.MaxValue, new PreferenceStore(Path.Combine(_folder, "preferences.json"), _loop.Log), _loop.Log);
        var container = new DiContainer(log: _loop.Log);
        container.BindInstance(_loop.Log);
        container.Bind<IJsonSystem>().FromInstance(_json);
        container.Bind<GameSaveSerializerService<Document>>().AsSingle();
        _serializer = container.Resolve<GameSaveSerializerService<Document>>();
        Console.WriteLine($"// document: {_json.SerializeObject(_document).Length / 1024} KB of JSON");
        if (_serializer.Snapshot(_document) is not { } copy || _json.SerializeObject(copy) != _json.SerializeObject(_document))
            throw new InvalidOperationException("The copy of the document does not write the document's text.");
        if (_serializer.PrepareWriter().Result is { } reason)
            throw new InvalidOperationException(reason);
        using var text = _serializer.WriteNow(_document);
        if (text?.ToString() != _json.SerializeObject(_document))
            throw new InvalidOperationException("The save's writers do not write the document's text.");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _controller.Flush();
        _loop.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [IterationCleanup]
    public void FinishWrites() => _controller.Flush();

    /// <summary>The floor: the document's text.</summary>
    [Benchmark(Baseline = true)]
    public string DocumentText() => _json.SerializeObject(_document);

    /// <summary>The same text as the save's compiled writers make it, in the frame.</summary>
    [Benchmark]
    public void CompiledText() => _serializer.WriteNow(_document)!.Dispose();

    /// <summary>The copy the frame makes instead when the compiled writers cannot write a document, alone.</summary>
    [Benchmark]
    public Document? DocumentCopy() => _serializer.Snapshot(_document);

    [Benchmark]
    public void MainThreadShare()
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(_loop.MainThread);
        try
        {
            _controller.Save(new DocumentSaveContent<Document>(_serializer, _document), _file, "bench", eServerCopy.WhenDue);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    [Benchmark]
    public void WholeSaveInline() => _controller.Save(new DocumentSaveContent<Document>(_serializer, _document), _file, "bench", eServerCopy.WhenDue);

    public sealed class Document : GamePersistentModelBase
    {
        public Document() => timestamp = 1800000000;

        public int version = 9;
        public List<Building> buildings = [];
    }

    public sealed class Building
    {
        public string id = "";
        public int level;
        public int[] workers = [];
        public string note = "";
    }

    private sealed class Clock : ISaveTimeReader
    {
        public int GetCurrentTimestamp() => 1800000000;
    }

    private sealed class NoServer : ISaveRemoteService
    {
        public void Save(string dataName, string content, Action onSuccess, Action<string> onError) => onError("no server");

        public void LoadServerCall(string dataName, Action<string> onSuccess, Action<string> onError) => onError("no server");

        public void LoadWebRequest(string dataName, Action<string> onSuccess, Action<string> onError) => onError("no server");
    }

    private sealed class Listener : ISaveEventListener
    {
        public void OnLocalSaveSuccess() { }
        public void OnLocalLoadSuccess(string text) { }
        public void OnLocalSaveError(string error) => throw new IOException(error);
        public void OnSaveTextError(Exception error) => throw error;
        public void OnLocalLoadError(string error) { }
        public void OnRemoteSaveSuccess() { }
        public void OnRemoteLoadSuccess(string text) { }
        public void OnRemoteSaveError(string error) { }
        public void OnRemoteLoadError(string error) { }
        public void OnS3LoadSuccess(string text) { }
        public void OnS3LoadError(string error) { }
    }
}
