using Duskwold.Engine;
using Duskwold.Engine.Platform;

namespace Duskwold.Server.Save;

/// <summary>
/// Does the file and network work of a save: the local file, the server copy when due. A save made on the engine's
/// main thread takes from the frame only what the worker writes from (the document's records as the save left them,
/// which nothing changes afterwards): the text, the cipher and the atomic write run on a worker, one save after the other in the order they were made, and the results (then the server copy) are reported
/// on the main thread in a later frame, in that order. Anywhere else (start-up, shutdown, tests without an engine) it all happens inside the call.
/// </summary>
public sealed class SaveController : ISaveController
{
    public const string LastServerSaveTimeKey = "LAST_SERVER_SAVE_TIME";

    /// <summary>The name a server copy that is no save is kept under beside the local file (with ".damaged").</summary>
    public const string ServerCopyFileName = "ServerCopy.json";

    private readonly ISaveDataEncoder _localSaveEncoder;
    private readonly ISaveEventListener _saveEventListener;
    private readonly ISaveRemoteService _remoteSaveHandler;
    private readonly ISaveTimeReader _saveTimeReader;
    private readonly int _minServerDelay;
    private readonly PreferenceStore _preferences;
    private readonly Log _log;
    private readonly List<PendingLocalWrite> _pending = [];
    private Task _queue = Task.CompletedTask;

    public SaveController(ISaveDataEncoder localSaveEncoder, ISaveEventListener saveEventListener,
        ISaveRemoteService remoteSaveHandler, ISaveTimeReader saveTimeReader, int minServerDelay, PreferenceStore preferences, Log log)
    {
        _localSaveEncoder = localSaveEncoder;
        _saveEventListener = saveEventListener;
        _remoteSaveHandler = remoteSaveHandler;
        _saveTimeReader = saveTimeReader;
        _minServerDelay = minServerDelay;
        _preferences = preferences;
        _log = log;
    }

    /// <summary>Server time of the last successful server copy; device-wide.</summary>
    public int LastServerSaveTime
    {
        get => _preferences.GetInt(LastServerSaveTimeKey, 0);
        private set => _preferences.SetInt(LastServerSaveTimeKey, value);
    }

    public void Save(SaveContent content, string filePath, string dataName, eServerCopy serverCopy)
    {
        var write = new PendingLocalWrite(content, filePath, dataName, serverCopy);
        if (SynchronizationContext.Current is not MainThreadContext mainThread)
        {
            // A write still on the worker finishes first: two writers of one file would fail each other.
            Flush();
            write.Run(_localSaveEncoder);
            Deliver(write);
            return;
        }
        // The frame only detaches the content: the worker reads nothing the game goes on changing.
        write.Detach();
        _pending.Add(write);
        write.Job = _queue = _queue.ContinueWith(_ => write.Run(_localSaveEncoder), CancellationToken.None,
            TaskContinuationOptions.None, TaskScheduler.Default);
        write.Job.ContinueWith(_ => mainThread.Post(_ => DeliverFinished(), null), TaskScheduler.Default);
    }

    /// <summary>Waits for the local writes still on the worker and reports them now (before a load, at shutdown).</summary>
    public void Flush()
    {
        foreach (var write in _pending.ToArray())
        {
            write.Job.Wait();
            Deliver(write);
        }
    }

    /// <summary>Reports the finished writes from the oldest on. The worker finishes them in order, but the posts that
    /// announce them may arrive in any order; reporting a later save first could send its server copy before an
    /// earlier one, which would then overwrite the newer copy on the server.</summary>
    private void DeliverFinished()
    {
        while (_pending.Count > 0 && _pending[0].Job.IsCompleted)
            Deliver(_pending[0]);
    }

    private void Deliver(PendingLocalWrite write)
    {
        if (write.Delivered)
            return;
        write.Delivered = true;
        _pending.Remove(write);
        write.Report();
        if (write.TextError is { } textError)
        {
            // No text, no copy: writing nothing would replace the last good file and could replace the server copy.
            _saveEventListener.OnSaveTextError(textError);
            return;
        }
        using var text = write.Text!;
        if (write.Error is { } error)
            _saveEventListener.OnLocalSaveError("#Save# Exception thrown while trying to save. Exception Message: " + error);
        else
            _saveEventListener.OnLocalSaveSuccess();
        // Decided once the earlier saves are reported, so a burst of saves sends one copy, as it did when all was inline.
        // A last copy later than now means the clock was set back since: waiting for it to catch up would leave the
        // server copy stale for as long, so the copy is due.
        var sinceLastCopy = unchecked(_saveTimeReader.GetCurrentTimestamp() - LastServerSaveTime);
        if (write.ServerCopy == eServerCopy.Now || (write.ServerCopy == eServerCopy.WhenDue && (sinceLastCopy < 0 || sinceLastCopy > _minServerDelay)))
            SendServerCopy(write.DataName, text.ToString());
    }

    private void SendServerCopy(string dataName, string content)
    {
        // The time only moves on a success, so a failed copy is sent again by the next save.
        _remoteSaveHandler.Save(dataName, content,
            () =>
            {
                LastServerSaveTime = _saveTimeReader.GetCurrentTimestamp();
                _saveEventListener.OnRemoteSaveSuccess();
            },
            _saveEventListener.OnRemoteSaveError);
    }

    public void LoadLocal(string filePath) => Load(new LocalSaveFile(filePath), backup: false);

    public void LoadLocalBackup(string filePath) => Load(new LocalSaveFile(filePath), backup: true);

    public string? SetAsideLocal(string filePath, bool backup)
    {
        Flush();
        try
        {
            return new LocalSaveFile(filePath).SetAside(backup);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error("#Save# Could not move the unreadable save file aside: " + e.Message);
            return null;
        }
    }

    public string? SetAsideServerCopy(string filePath, string text)
    {
        var path = System.IO.Path.Combine(System.IO.Path.GetDirectoryName(filePath) ?? ".", ServerCopyFileName);
        try
        {
            DataFolder.WriteAtomically(path, System.Text.Encoding.UTF8.GetBytes(text));
            return DataFolder.MoveAside(path, ".damaged");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error("#Save# Could not keep the unreadable server copy: " + e.Message);
            return null;
        }
    }

    public void LoadRemote(string dataName) =>
        _remoteSaveHandler.LoadServerCall(dataName, _saveEventListener.OnRemoteLoadSuccess, _saveEventListener.OnRemoteLoadError);

    public void LoadS3(string dataName) =>
        _remoteSaveHandler.LoadWebRequest(dataName, _saveEventListener.OnS3LoadSuccess, _saveEventListener.OnS3LoadError);

    private void Load(LocalSaveFile file, bool backup)
    {
        Flush();
        string text;
        try
        {
            var bytes = backup ? file.ReadBackup() : file.Read();
            text = Decode(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _saveEventListener.OnLocalLoadError("#Save# Exception thrown while trying to load. Exception Message: " + e.Message);
            return;
        }
        _saveEventListener.OnLocalLoadSuccess(text);
    }

    /// <summary>A file that does not decipher is read as plain text: files written unciphered stay readable, and
    /// anything else is refused by the document's parse.</summary>
    private string Decode(byte[] bytes)
    {
        try
        {
            return _localSaveEncoder.DecodeData(bytes);
        }
        catch (System.Security.Cryptography.CryptographicException)
        {
            return System.Text.Encoding.UTF8.GetString(bytes);
        }
    }
}
