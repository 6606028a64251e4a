using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Server.Model;
using Duskwold.Server.Session;

namespace Duskwold.Server.Save;

/// <summary>
/// Keeps the one live save document, regenerates it from the modules on every save, writes it as the local file at
/// once and, when due, as the server copy; at start-up loads the local file and, when the server's copy is newer,
/// that copy. Knows nothing of the modules: the generator builds the document. Every save moves the document's save
/// sequence on and names its writer (this device and account), so of two copies by one writer the later game wins
/// the load whatever the clocks said when they were stamped.
/// </summary>
public sealed class SaveService<T> : ISaveService, ISaveEventListener, IDisposable where T : GamePersistentModelBase, new()
{
    /// <summary>Set when a new game started because every copy of the game was damaged while the server held one: that
    /// copy is not replaced while damaged copies lie aside (they may yet be mended), and the new game is saved on the
    /// device alone. Device-wide; cleared by a load that finds none aside.</summary>
    public const string ServerCopyKeptKey = "SAVE_SERVER_COPY_KEPT";

    [Inject] private SaveSettings _settings = null!;
    [Inject] private SaveCoreAdapter _adapter = null!;
    [Inject] private IPersistentModelGeneratorService<T> _generator = null!;
    [Inject] private UserModel _userModel = null!;
    [Inject] private IDeviceIdentity _device = null!;
    [Inject] private GameSaveSerializerService<T> _serializer = null!;
    [Inject] private DataFolder _dataFolder = null!;
    [Inject] private PreferenceStore _preferences = null!;
    [Inject] private Log _log = null!;
    // the listeners are looked up at a forced save: they read the save service themselves
    [Inject] private DiContainer _container = null!;
    [Inject(Optional = true)] private ISaveProgressGoalService? _progressGoals = null;

    private ISaveController? _saveController;
    private ISaveDataEventListener? _listener;
    private string _localSaveFilePath = "";
    private int _mainThread;
    private bool _readingBackup;
    private bool _adopted;
    private bool _toldServerCopyKept;

    /// <summary>The server holds no copy this game can be played from (none yet, or one that is no save): the next
    /// save sends one, whenever the last was sent. Cleared once a copy has reached the server.</summary>
    private bool _serverCopyWanted;

    private (string Account, string Writer) _writer;

    public T? PersistentModel { get; private set; }

    public T? LastModelSerialized { get; private set; }

    public bool IsSavingEnabled { get; set; }

    public bool IsLoading { get; set; }

    public eSavingBlock SavingBlocked { get; private set; }

    private int ServerSaveTime => _userModel.data_save_time;

    private int LocalSaveTime => PersistentModel?.timestamp ?? 0;

    /// <summary>Starts the service afresh (at each entry of the game scene, and again when the load-data task asks
    /// for the server's copy once more). The last controller's local writes still on the worker reach the disk first:
    /// the load that follows reads the file they write.</summary>
    public void Initialize()
    {
        _saveController?.Flush();
        _mainThread = Environment.CurrentManagedThreadId;
        IsSavingEnabled = false;
        IsLoading = false;
        SavingBlocked = eSavingBlock.None;
        _serverCopyWanted = false;
        PersistentModel = _generator.CreateNewPersistentModel();
        LastModelSerialized = null;
        _saveController = _adapter.GetSaveController(eSaveEncodeType.AESEncryption, _settings.minSecondsBetweenRemoteSaves,
            _settings.encodeKey, _settings.encodeSalt);
        _localSaveFilePath = _dataFolder.Path + _settings.localSaveFilePath;
    }

    /// <summary>Run by the scene's container when the scene that holds the save pipeline goes (a restart, a journey's
    /// entry of the game scene again, the quit): the next scene's service is another, and reads the file at once.</summary>
    public void Dispose()
    {
        // The last save's file must be on disk before the next scene's load reads it, or the game goes.
        _saveController?.Flush();
        _saveController = null;
        IsSavingEnabled = false;
    }

    public void Load(ISaveDataEventListener? listener)
    {
        if (Controller is null)
        {
            _log.Error("#Save# Load ignored: the save service is not initialised.");
            return;
        }
        _listener = listener;
        IsLoading = true;
        _readingBackup = false;
        _adopted = false;
        _serverCopyWanted = ServerSaveTime == 0;
        if (_preferences.GetInt(ServerCopyKeptKey) != 0 && !DamagedCopiesLieAside())
        {
            _preferences.DeleteKey(ServerCopyKeptKey);
            _log.Info("#Save# No damaged copy of the game lies aside any more: the server copy is sent again.");
        }
        try
        {
            Controller.LoadLocal(_localSaveFilePath);
        }
        finally
        {
            IsLoading = false;
        }
    }

    public void Save(ISaveDataEventListener? listener = null)
    {
        if (IsLoading || !IsSavingEnabled)
            return;
        if (Environment.CurrentManagedThreadId != _mainThread)
            _log.Error(string.Format("Trying to save from a secondary thread! thread id: {0}", Environment.CurrentManagedThreadId));
        Write(listener, forceRemoteSave: false);
    }

    /// <summary>Writes the local file and the server copy at once, even while saving is off (a purchase must reach
    /// both): what the hold keeps open is settled first, so the document holds it.</summary>
    public void ForceSaveInRemote(ISaveDataEventListener? listener = null)
    {
        if (!IsSavingEnabled && Controller is not null && SavingBlocked == eSavingBlock.None)
        {
            foreach (var held in _container.ResolveAll<IForcedSaveListener>())
                held.OnForcedSaveWhileHeld();
        }
        Write(listener, forceRemoteSave: true);
    }

    public void FinishWrites() => Controller?.Flush();

    public TModel? GetPersistentModel<TModel>() where TModel : GamePersistentModelBase => PersistentModel as TModel;

    public TModel? GetLastSerializedModel<TModel>() where TModel : GamePersistentModelBase => PersistentModel as TModel;

    /// <summary>The save controller; none before <see cref="Initialize"/> or after <see cref="Dispose"/>, when a load
    /// still in flight ends quietly and a save is refused with a log line.</summary>
    private ISaveController? Controller => _saveController;

    private void Write(ISaveDataEventListener? listener, bool forceRemoteSave)
    {
        if (SavingBlocked != eSavingBlock.None || Controller is null)
        {
            _log.Warning("#Save# Save ignored: " + (Controller is null ? "the save service is not initialised." : "saving is off for this run (" + SavingBlocked + ")."));
            return;
        }
        _listener = listener;
        T document;
        try
        {
            document = _generator.GeneratePersistentModel();
        }
        catch (Exception e)
        {
            // A module that fails to give its part must not stop the game nor leave a half-built document on disk;
            // the last good files stay and the next save tries again.
            _log.Exception(e, "#Save# Building the save document failed; nothing was written, the last saved files are kept.");
            _listener?.OnSaveDataSaveFailed();
            return;
        }
        document.saveSequence++;
        document.savedBy = Writer();
        LastModelSerialized = document;
        var serverCopy = ServerCopyKept() ? eServerCopy.Kept : forceRemoteSave || _serverCopyWanted ? eServerCopy.Now : eServerCopy.WhenDue;
        Controller.Save(new DocumentSaveContent<T>(_serializer, document), _localSaveFilePath, _settings.remoteSaveFilePath, serverCopy);
    }

    /// <summary>Whether the server's copy is kept from the new game (<see cref="ServerCopyKeptKey"/>); said once a run.</summary>
    private bool ServerCopyKept()
    {
        if (_preferences.GetInt(ServerCopyKeptKey) == 0 || !DamagedCopiesLieAside())
            return false;
        if (!_toldServerCopyKept)
        {
            _toldServerCopyKept = true;
            _log.Warning("#Save# The server's copy of the game is kept while damaged copies lie aside: this game is saved on this device only.");
        }
        return true;
    }

    private bool DamagedCopiesLieAside() =>
        Directory.Exists(Path.GetDirectoryName(_localSaveFilePath)) && Directory.EnumerateFiles(Path.GetDirectoryName(_localSaveFilePath)!, "*.damaged").Any();

    /// <summary>This device and account as a document names its writer: a digest, since the account's id is the
    /// player's credential and the document goes to the server.</summary>
    private string Writer()
    {
        var account = _userModel.id_user ?? "";
        if (_writer.Writer == null || _writer.Account != account)
        {
            var digest = System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(_device.VendorId + "\n" + account));
            _writer = (account, Convert.ToHexStringLower(digest, 0, 16));
        }
        return _writer.Writer;
    }

    public void OnSaveTextError(Exception error)
    {
        // Writing an empty text would replace the last good file and could replace the server copy.
        _log.Exception(error, "Failed to serialize save model.");
        _log.Error("#Save# The document could not be written; the last saved files are kept.");
        _listener?.OnSaveDataSaveFailed();
    }

    public void OnLocalSaveSuccess() => _listener?.OnSaveDataSaveFinished();

    public void OnLocalSaveError(string error)
    {
        _log.Error("Failed to save game to local file " + _localSaveFilePath + " with error " + error);
        _listener?.OnSaveDataSaveFailed();
    }

    public void OnRemoteSaveSuccess()
    {
        _serverCopyWanted = false;
        _log.Info("#Save# Saved save data to remote server.");
        _listener?.OnSaveDataSaveFinished();
    }

    public void OnRemoteSaveError(string error)
    {
        _log.Warning(error + " - the server copy could not be saved; the next save sends it again.");
        _listener?.OnSaveDataSaveFailed();
    }

    public void OnLocalLoadSuccess(string text)
    {
        switch (Adopt(text, out var loaded))
        {
            case eSaveRead.NotASave:
                OnLocalFileUnreadable();
                break;
            case eSaveRead.Document when LocalSaveTime < ServerSaveTime:
                TryStaticStore();
                break;
            case eSaveRead.Document:
                Finish(loaded!, "#Save# Loaded save data from the local file" + (_readingBackup ? " backup." : "."));
                break;
        }
    }

    public void OnLocalLoadError(string error)
    {
        if (!_readingBackup)
        {
            ReadBackup();
            return;
        }
        // A device that never saved has no file: that is the way a new game starts, not a problem.
        if (File.Exists(_localSaveFilePath) || File.Exists(_localSaveFilePath + ".bak"))
            _log.Warning("#Save# Local load failed. Trying to load from remote.");
        else
            _log.Info("#Save# No local save file yet. Trying to load from remote.");
        if (ServerSaveTime == 0)
            _progressGoals?.SendStartProgressGoal();
        TryStaticStore();
    }

    public void OnS3LoadSuccess(string text)
    {
        switch (Adopt(text, out var loaded))
        {
            case eSaveRead.NotASave:
                TryServerCall();
                break;
            case eSaveRead.Document:
                Finish(loaded!, "#Save# Loaded save data from remote S3.");
                break;
        }
    }

    public void OnS3LoadError(string error) => TryServerCall();

    public void OnRemoteLoadSuccess(string text)
    {
        switch (Adopt(text, out var loaded))
        {
            case eSaveRead.NotASave:
                OnServerCopyUnreadable(text);
                break;
            case eSaveRead.Document:
                Finish(loaded!, "#Save# Loaded save data from remote server.");
                break;
        }
    }

    /// <summary>The server's copy is no save (the server was sent something else): it is damaged, not a newer game.
    /// It is kept beside the local file, play goes on from the live document, and the next save replaces it.</summary>
    private void OnServerCopyUnreadable(string text)
    {
        var aside = Controller?.SetAsideServerCopy(_localSaveFilePath, text);
        if (_adopted)
        {
            _log.Error("#Save# The server's copy of the game is no save; " + (aside is null ? "" : "it is kept as " + aside + ", ")
                       + "the game goes on from the save on this device and the next save replaces it.");
            _serverCopyWanted = true;
        }
        else
        {
            // Every copy is damaged: a new game starts, but uploading it would put it over the only copy the server
            // holds, which may yet be mended from what lies aside.
            _preferences.SetInt(ServerCopyKeptKey, 1);
            _log.Error("#Save# The server's copy of the game is no save either" + (aside is null ? "" : " (it is kept as " + aside + ")")
                       + ": a new game starts, saved on this device only; the server's copy is not replaced while the damaged copies lie aside.");
        }
        _listener?.OnSaveDataLoadFailed();
    }

    public void OnRemoteLoadError(string error)
    {
        if (ServerSaveTime == 0)
            _log.Info("#Save# The server holds no save either: a new game starts.");
        else
            _log.Warning("Remote load failed with error " + error);
        if (ServerSaveTime > LocalSaveTime)
        {
            // Playing on would write an older game over the server's newer copy at the next save.
            Block(eSavingBlock.ServerCopyUnreachable, "the server holds a newer copy of the game that could not be read.");
        }
        _listener?.OnSaveDataLoadFailed();
    }

    /// <summary>Takes a loaded text: a document of a newer version is refused; otherwise a document and the live one,
    /// the later of the two, becomes the live one.</summary>
    private eSaveRead Adopt(string text, out T? loaded)
    {
        var read = _serializer.Read(text, out loaded);
        if (read == eSaveRead.NewerVersion)
        {
            Block(eSavingBlock.NewerVersion, "a save document of a newer version of the game was found; update the game to play it.");
            _listener?.OnSaveDataLoadFailed();
        }
        else if (loaded != null)
        {
            _adopted = true;
            PersistentModel = Later(PersistentModel, loaded);
        }
        return read;
    }

    private void Finish(T loaded, string message)
    {
        _log.Info(ReferenceEquals(PersistentModel, loaded) ? message : "#Save# The copy read is an earlier game than the one on this device, which is kept.");
        _listener?.OnSaveDataLoadFinished(PersistentModel!);
    }

    private void OnLocalFileUnreadable()
    {
        var path = _readingBackup ? _localSaveFilePath + ".bak" : _localSaveFilePath;
        var aside = Controller?.SetAsideLocal(_localSaveFilePath, _readingBackup);
        _log.Error("#Save# The local save file " + path + " could not be read; "
                   + (aside is null ? "it stays where it is." : "it is kept aside as " + aside + "."));
        if (!_readingBackup)
            ReadBackup();
        else
            OnLocalLoadError("#Save# Neither the local save file nor its backup could be read.");
    }

    private void ReadBackup()
    {
        _readingBackup = true;
        Controller?.LoadLocalBackup(_localSaveFilePath);
    }

    private void Block(eSavingBlock block, string reason)
    {
        SavingBlocked = block;
        _log.Error("#Save# Saving is off for this run: " + reason);
    }

    private void TryStaticStore()
    {
        if (ServerSaveTime == 0)
        {
            TryServerCall();
            return;
        }
        var diff = ServerSaveTime - LocalSaveTime;
        if (diff < 0)
        {
            _log.Info("#Save# Remote save is older than local save by " + diff + " seconds. Ignoring S3 load operation.");
            _listener?.OnSaveDataLoadFailed();
            return;
        }
        _log.Info("#Save# Remote save is newer than local save model by " + diff + " seconds. Loading S3 save.");
        Controller?.LoadS3(_settings.remoteSaveFilePath);
    }

    private void TryServerCall()
    {
        if (ServerSaveTime == 0)
        {
            OnRemoteLoadError("NO_REMOTE_SAVE");
            return;
        }
        var diff = ServerSaveTime - LocalSaveTime;
        if (diff < 0)
        {
            _log.Info("#Save# Remote save is older than local save by " + diff + " seconds. Ignoring remote load operation.");
            _listener?.OnSaveDataLoadFailed();
            return;
        }
        _log.Info("#Save# Remote save is newer than local save model by " + diff + " seconds. Loading remote save.");
        Controller?.LoadRemote(_settings.remoteSaveFilePath);
    }

    /// <summary>The later game of the two; a tie keeps the live document. Two copies by the same writer are ordered by
    /// their save sequence, which no clock moves; others (older documents without one, copies from another device or
    /// account) by their stamps. The document kept goes on from the higher sequence of the two, so the count never
    /// goes back on this device.</summary>
    private T Later(T? live, T loaded)
    {
        if (live == null)
            return loaded;
        var bySequence = live.saveSequence > 0 && loaded.saveSequence > 0 && live.savedBy is { Length: > 0 } && live.savedBy == loaded.savedBy;
        var later = bySequence ? loaded.saveSequence > live.saveSequence : loaded.timestamp > live.timestamp;
        var kept = later ? loaded : live;
        kept.saveSequence = Math.Max(live.saveSequence, loaded.saveSequence);
        return kept;
    }
}
