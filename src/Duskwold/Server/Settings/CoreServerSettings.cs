using Duskwold.Rules.Protocol;

namespace Duskwold.Server.Settings;

/// <summary>
/// Which game server to talk to and how: addresses, entry point, static file store, ciphers and the
/// current session. The keys live here as settings (never in a log); the defaults match the local game
/// server's own defaults. The session is the only value written at run time.
/// </summary>
public class CoreServerSettings
{
    public const string ENCRYPTED_BUNDLE_URL_SUFFIX = "-v2";

    public Dictionary<eSelectedServer, string> serverList = new()
    {
        [eSelectedServer.local] = "http://127.0.0.1:9090/",
        [eSelectedServer.development] = "http://127.0.0.1:9090/",
        [eSelectedServer.production] = "http://127.0.0.1:9090/",
        [eSelectedServer.localhost] = "http://localhost/duskwold/",
        [eSelectedServer.localhost2] = "http://localhost:9090/",
    };

    private eSelectedServer _selectedServer = eSelectedServer.local;
    private eSelectedServer _productionServer = eSelectedServer.local;

    /// <summary>The server a development build talks to.</summary>
    public eSelectedServer SelectedServer { get => _selectedServer; init => _selectedServer = value; }

    /// <summary>The server a release build talks to, whatever <see cref="SelectedServer"/> says.</summary>
    public eSelectedServer ProductionServer { get => _productionServer; init => _productionServer = value; }

    /// <summary>The static file store (bundles, images).</summary>
    public string S3URL { get; set; } = "http://127.0.0.1:9090/static/";
    private string _entryPoint = "index";
    /// <summary>The signing key, enciphered with <see cref="StringCipher"/> under <see cref="signingKeyPassPhrase"/>; empty signs with the plain MD5.</summary>
    public string EncipheredServerHash { get; set; } =
        "zQ3KdA00Rv97TiKToFufOSZC+nL1b6/6DT/gL2eL1Nx3HYaAFAzQJaMLtbyurHbpX0kaNWNkbnaMuJShELIAkZSb4WuPGwgUdIxA77rahsUWIt1Mz/4AW3MP1zUAhkRT+13jUnLnc2jV3HBj5FAyEVIYWXHt2NEIXTqXOHaQAMI=";
    /// <summary>Bundles are fetched and kept enciphered (their names carry <see cref="ENCRYPTED_BUNDLE_URL_SUFFIX"/>).</summary>
    public bool EncryptedBundle { get; init; }
    /// <summary>Calls and their answers travel enciphered with the call cipher.</summary>
    public bool EncryptedCalls { get; init; }
    /// <summary>A development build skips linking the account to a social login.</summary>
    public bool AvoidSocialLinkingInDevelopment { get; init; }
    public string UserId { get; } = "FAKE-ID";
    private string _session = "";

    /// <summary>Base64 of the 32-character key text of the call cipher.</summary>
    public string cryptoKey = "RHVza3dvbGRMb2NhbENhbGxLZXktMjAyNiE/Kj0jJSY=";
    /// <summary>Base64 of the 16-character initialisation-vector text of the call cipher.</summary>
    public string cryptoIV = "RHVza3dvbGRMb2NhbElWMQ==";
    /// <summary>The pass phrase that deciphers the stored signing key.</summary>
    public string signingKeyPassPhrase = "dskw-local-phrase-26";

    /// <summary>Address of the geo-IP lookup (an HTTP GET answering one JSON object).</summary>
    public string geoIpURL = "http://127.0.0.1:9090/json.gp";

    /// <summary>Longest wait for one HTTP answer; a request that takes longer counts as a network failure.</summary>
    public double requestTimeoutSeconds = 20;

    /// <summary>Development builds talk to the selected server; release builds to the production one.</summary>
    public bool developmentBuild;

    private string _decipheredSigningKey = "";
    private bool _deciphered;

    /// <summary>Points every address (calls, static store, geo-IP) at one game server, such as the embedded one.</summary>
    public void UseServer(Uri baseAddress)
    {
        var root = baseAddress.ToString().TrimEnd('/') + "/";
        serverList[_selectedServer] = root;
        serverList[_productionServer] = root;
        S3URL = root + "static/";
        geoIpURL = root + "json.gp";
    }

    public string serverURL =>
        serverList[developmentBuild ? _selectedServer : _productionServer] + _entryPoint + ".php/";

    public string session
    {
        get => _session;
        set => _session = value;
    }

    public string EntryPoint => _entryPoint;
    public bool AvoidSocialLinking => developmentBuild && AvoidSocialLinkingInDevelopment;

    /// <summary>The deciphered signing key, computed once per install; empty while no key is stored.</summary>
    public string serverHash
    {
        get
        {
            if (_deciphered)
                return _decipheredSigningKey;
            if (!string.IsNullOrEmpty(EncipheredServerHash))
            {
                _decipheredSigningKey = StringCipher.Decrypt(EncipheredServerHash, signingKeyPassPhrase);
                _deciphered = true;
            }
            return _decipheredSigningKey;
        }
    }

    public void ClearDecryptedData()
    {
        _decipheredSigningKey = "";
        _deciphered = false;
    }

    public string EncryptWithCallCipher(string plainText) =>
        CryptUtils.Encrypt(plainText, CryptUtils.Base64Decode(cryptoKey), CryptUtils.Base64Decode(cryptoIV));

    public string DecryptWithCallCipher(string cipherText) =>
        CryptUtils.Decrypt(cipherText, CryptUtils.Base64Decode(cryptoKey), CryptUtils.Base64Decode(cryptoIV));
}
