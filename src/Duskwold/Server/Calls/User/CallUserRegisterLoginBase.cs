using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Rules.Protocol;
using Duskwold.Server.Model;
using Duskwold.Server.Session;
using Newtonsoft.Json;

namespace Duskwold.Server.Calls.User;

/// <summary>
/// The common part of login and register. A good reply opens the session, sets the server clock and
/// names the game-data bundle, which is taken from the device when its checksum matches, else downloaded,
/// else asked of the server; only then does the call end well. When no bundle can be had the call ends
/// on its failure path with <see cref="ErrorCodes.ErrorDownloadingGameData"/>, so the start-up can report it.
/// </summary>
public abstract class CallUserRegisterLoginBase : CallBase
{
    public const int BUNDLE_DOWNLOAD_TRIES = 3;

    public GameDataBundleInfo gameDataBundle = new();
    public string session = "";
    public int time_reference;
    [Inject] private IGameStaticModel _gameData = null!;
    public IGameStaticModel gameData => _gameData;
    [Inject] private IGameDynamicModel _dynamicData = null!;
    public IGameDynamicModel dynamicData => _dynamicData;
    [Inject] private UserModel _player = null!;
    public UserModel player => _player;

    [Inject] [JsonIgnore] protected IGenericDownloader _downloader = null!;
    [Inject] [JsonIgnore] protected CallFactory _callFactory = null!;
    // Bound only where a scene holds the player's controller; the start-up scene may log in without one.
    [Inject(Optional = true)] [JsonIgnore] private UserController? _userController = null;

    public void SetLang(string lang) => AddParameter("lang", lang);
    public void SetCountry(string country) => AddParameter("country", country);
    public void SetIDFA(string idfa) => AddParameter("IDFA", idfa);
    public void SetIDFV(string idfv) => AddParameter("IDFV", idfv);

    /// <summary>The reply's own work once the bundle is in place; nothing in the base.</summary>
    protected virtual void FinishedOk()
    {
    }

    public override void OnTerminatedOk()
    {
        _serverSettings.session = session;
        _serverTime.ServerReferenceTime = time_reference;
        if (gameData.UseBundleInCache(this, gameDataBundle.bundleName, gameDataBundle.crc))
        {
            Finish();
            return;
        }
        var url = _serverSettings.S3URL + gameDataBundle.bundleName +
                  (_serverSettings.EncryptedBundle ? Settings.CoreServerSettings.ENCRYPTED_BUNDLE_URL_SUFFIX : "");
        _downloader.DownloadText(url, BUNDLE_DOWNLOAD_TRIES, 0,
            OnBundleDownloaded,
            AskServerForBundle);
    }

    private void OnBundleDownloaded(string text)
    {
        string plain;
        try
        {
            plain = _serverSettings.EncryptedBundle ? _serverSettings.DecryptWithCallCipher(text) : text;
        }
        catch (Exception exception) when (exception is FormatException or System.Security.Cryptography.CryptographicException)
        {
            FrameworkLog.Error("#Server# The game data bundle " + gameDataBundle.bundleName + " cannot be deciphered: " + exception.Message);
            AskServerForBundle(200);
            return;
        }
        if (gameData.SetAndSave(this, gameDataBundle.bundleName, gameDataBundle.crc, plain))
            Finish();
        else
            AskServerForBundle(200);
    }

    private void AskServerForBundle(int status)
    {
        var refresh = _callFactory.Create<CallGameDataRefresh>();
        if (refresh == null)
        {
            FailForMissingBundle(status);
            return;
        }
        refresh.SetIdUser(player.id_user);
        refresh.Call(_ => Finish(), _ => FailForMissingBundle(status));
    }

    private void FailForMissingBundle(int status)
    {
        FrameworkLog.Error("FATAL ERROR: Unable to download gameData bundle " + _serverSettings.S3URL + gameDataBundle.bundleName +
                        " error code " + status + " and unable to get from server");
        result = (int)eResult.RESULT_FATAL_ERROR;
        errorCode = ErrorCodes.ErrorDownloadingGameData;
        OnTerminatedFail();
    }

    private void Finish()
    {
        FinishedOk();
        _userController?.Show(player);
        base.OnTerminatedOk();
    }
}
