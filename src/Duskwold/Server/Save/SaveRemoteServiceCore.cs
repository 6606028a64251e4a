/*
 * Carries the save text to and from the server, compressing it on the way out and decompressing it
 * on the way in, so callers handle plain text only. Each method starts one request and reports
 * through its callbacks, a failure as a text naming the step. The two loads are separate routes,
 * and neither falls back on the other: that choice is the caller's.
 */
using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Server.Calls;
using Duskwold.Server.Calls.Save;
using Duskwold.Server.Clock;
using Duskwold.Server.Model;
using Duskwold.Server.Session;
using Duskwold.Server.Settings;

namespace Duskwold.Server.Save;

/// <summary>Sends the compressed server copy with "/Save/SaveData" and fetches it back from the static file store,
/// or with "/Save/LoadData".</summary>
public sealed class SaveRemoteServiceCore : ISaveRemoteService
{
    [Inject] private CallFactory _callFactory = null!;
    [Inject] private ServerTimeController _serverTime = null!;
    [Inject] private CoreServerSettings _serverSettings = null!;
    [Inject] private UserModel _userModel = null!;
    [Inject] private IGenericDownloader _downloader = null!;

    private string _dataName = "";

    public void Save(string dataName, string content, Action onSuccess, Action<string> onError)
    {
        var call = _callFactory.Create<CallSaveData>()!;
        // The stamp comes from the server's time, not the device's clock, and is formatted the
        // same under any device culture.
        call.SetData(_serverTime.GetServerTimestamp().ToString(CultureInfo.InvariantCulture), dataName,
            ZipWrapper.CompressString(content));
        call.Call(_ => onSuccess(), failed => onError("#Save# SAVE CALL ERROR CODE: " + failed.errorCode));
    }

    public void LoadServerCall(string dataName, Action<string> onSuccess, Action<string> onError)
    {
        _dataName = dataName;
        var call = _callFactory.Create<CallLoadData>()!;
        call.SetDataName(dataName);
        // A reply with no body becomes an empty text, so decompression is never handed null.
        call.Call(done => onSuccess(ZipWrapper.DecompressToString(((CallLoadData)done).body ?? "")),
            failed => onError("#Save# LOAD CALL ERROR CODE: " + failed.errorCode));
    }

    public void LoadWebRequest(string dataName, Action<string> onSuccess, Action<string> onError)
    {
        _dataName = dataName;
        string address;
        try
        {
            address = StaticStoreAddress.For(_serverSettings.S3URL, _serverSettings.EntryPoint, _userModel.id_user, _dataName);
        }
        catch (ArgumentException e)
        {
            // An address that cannot be built is reported like a failed download, before any
            // request starts, so the caller needs no catch of its own.
            onError(e.Message);
            return;
        }
        _downloader.DownloadText(address, 1, 0f, text => onSuccess(ZipWrapper.DecompressToString(text)),
            status => onError("#Save# Static store download failed with HTTP status " + status));
    }
}
