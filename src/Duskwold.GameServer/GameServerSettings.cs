using System.Net;
using System.Net.Sockets;

namespace Duskwold.GameServer;

/// <summary>
/// Everything the server is configured with. Read from the "GameServer" section of appsettings.json, then the
/// environment (DUSKWOLD_GameServer__Port and so on), then the command line. The keys have no defaults here on
/// purpose: they live only in settings.
/// </summary>
public sealed class GameServerSettings
{
    public const string SectionName = "GameServer";

    /// <summary>Address to listen on: an IP address or "localhost". Loopback by default: the login is by user id alone.</summary>
    public string Host { get; set; } = "127.0.0.1";

    /// <summary>What the host is to the web server's address: "localhost" or the IP address <paramref name="host"/>
    /// names (an IPv6 one in brackets); null for anything else, which the web server would take for every interface
    /// without a word, a mistyped "locahost" opening the server to the whole network.</summary>
    public static string? ListenHost(string host)
    {
        if (string.Equals(host, Localhost, StringComparison.OrdinalIgnoreCase))
            return Localhost;
        if (!IPAddress.TryParse(host, out var address))
            return null;
        return address.AddressFamily == AddressFamily.InterNetworkV6 ? $"[{address}]" : address.ToString();
    }

    /// <summary>Whether the server listens on this machine's loopback alone.</summary>
    public bool ListensOnLoopbackOnly =>
        string.Equals(Host, Localhost, StringComparison.OrdinalIgnoreCase) || (IPAddress.TryParse(Host, out var address) && IPAddress.IsLoopback(address));

    private const string Localhost = "localhost";

    /// <summary>What a host that is no address is told.</summary>
    public static string HostRefusal(string host) => $"needs an IP address or \"localhost\", and '{host}' is neither";

    /// <summary>Port to listen on; 0 picks a free one.</summary>
    public int Port { get; set; }

    /// <summary>Script name of the entry point: calls arrive at "/&lt;EntryPoint&gt;.php/&lt;route&gt;".</summary>
    public string EntryPoint { get; set; } = "index";

    /// <summary>SQLite database file; ":memory:" keeps everything in memory for the life of the server.</summary>
    public string DatabasePath { get; set; } = "duskwold-server.db";

    /// <summary>Folder of the game-data bundle (a relative path is looked up beside the program, then in the working folder).</summary>
    public string BundleFolder { get; set; } = "content/bundle";

    /// <summary>Name of the bundle in the login reply and in its static address.</summary>
    public string BundleName { get; set; } = "duskwold_gamedata";

    /// <summary>Plain signing key appended to "data" before the MD5 signature.</summary>
    public string SigningKey { get; set; } = "";

    /// <summary>Base64 of the 32-character call cipher key text.</summary>
    public string CryptoKey { get; set; } = "";

    /// <summary>Base64 of the 16-character call cipher vector text.</summary>
    public string CryptoIV { get; set; } = "";

    public bool EncryptedCalls { get; set; }

    public bool EncryptedBundle { get; set; }

    /// <summary>Path below which the static file store is served (bundle, save copies, geo-IP).</summary>
    public string StaticPath { get; set; } = "/static/";

    /// <summary>Largest request body accepted, in bytes.</summary>
    public long MaxBodyBytes { get; set; } = 2 * 1024 * 1024;

    /// <summary>Largest save document accepted once inflated, in bytes.</summary>
    public long MaxSaveBytes { get; set; } = 8 * 1024 * 1024;

    /// <summary>How many older server copies of a save are kept besides the current one.</summary>
    public int SaveHistory { get; set; } = 5;

    /// <summary>Clients whose "version" is below this answer 12 at login and register.</summary>
    public double RequiredVersion { get; set; }

    /// <summary>When set, every call answers 13.</summary>
    public bool Maintenance { get; set; }

    /// <summary>Two-letter country the geo-IP stand-in answers.</summary>
    public string GeoIpCountry { get; set; } = "GB";

    /// <summary>Seed of the server's random source (spins, chests, nick numbers, neighbours); unset = from the clock.</summary>
    public int? RandomSeed { get; set; }

    /// <summary>Largest premium amount one "/User/AddPremium" may grant.</summary>
    public int MaxPremiumGrant { get; set; } = 100_000;

    /// <summary>Seconds after which a seeded neighbour answers a friend request.</summary>
    public int NeighbourReplySeconds { get; set; } = 60;

    /// <summary>Whether a seeded neighbour asks each player to be friends once a day (on in appsettings.json).</summary>
    public bool NeighbourRequests { get; set; }

    /// <summary>
    /// Seconds a finished run of the rotating event stays a player's current run while its ranking prizes wait to be
    /// claimed (only for a player with a score in it); the next run starts for that player after the claim or this.
    /// </summary>
    public int RankingClaimGraceSeconds { get; set; } = 86_400;

    /// <summary>Largest event score one ranking upload may carry; a larger one is refused.</summary>
    public int MaxRankingScore { get; set; } = 10_000_000;

    /// <summary>Seconds after which a seeded neighbour answers an exchange the player proposed.</summary>
    public int NeighbourExchangeReplySeconds { get; set; } = 2 * 3600;

    /// <summary>Whether a neighbour friend proposes an exchange to each player once a day (on in appsettings.json).</summary>
    public bool NeighbourExchanges { get; set; }

    /// <summary>Largest text kept from an analytics or error report.</summary>
    public int MaxReportChars { get; set; } = 16 * 1024;

    /// <summary>
    /// Most friend requests one player may have waiting for their answer; another is refused to its sender
    /// (<see cref="Duskwold.Rules.Protocol.ErrorCodes.FriendsOtherMaxPendingReached"/>), so strangers cannot swell a
    /// player's inbox and every reply that carries it.
    /// </summary>
    public int MaxPendingFriendRequests { get; set; } = 50;

    /// <summary>
    /// Most friend requests one player may have waiting for others' answers; another is refused to them
    /// (<see cref="Duskwold.Rules.Protocol.ErrorCodes.FriendsMaxPendingReached"/>), so one account cannot fill many
    /// players' lists of waiting requests.
    /// </summary>
    public int MaxSentFriendRequests { get; set; } = 20;

    /// <summary>Seconds a player whose friend request was declined waits before asking that player again, so a
    /// declined request cannot fill its place again at once.</summary>
    public int DeclinedRequestSeconds { get; set; } = 86_400;

    /// <summary>
    /// Most accounts registered from one address in a minute (0: no limit; on in appsettings.json); this machine's own
    /// callers (the loopback) are not counted. More are answered 13, which the device tries again later: throwaway
    /// accounts by the score were once made in a second and a half.
    /// </summary>
    public int MaxRegistrationsPerMinute { get; set; }

    /// <summary>Checks what the server cannot run without, with a message naming the setting.</summary>
    public void Validate()
    {
        if (string.IsNullOrWhiteSpace(EntryPoint) || !EntryPoint.All(char.IsAsciiLetterOrDigit))
            throw new InvalidOperationException($"{SectionName}:EntryPoint must be letters and digits.");
        if (string.IsNullOrEmpty(SigningKey) || string.IsNullOrEmpty(CryptoKey) || string.IsNullOrEmpty(CryptoIV))
            throw new InvalidOperationException(
                $"{SectionName}:SigningKey, {SectionName}:CryptoKey and {SectionName}:CryptoIV must be set (appsettings.json, environment or command line).");
        if (ListenHost(Host) is null)
            throw new InvalidOperationException($"{SectionName}:Host {HostRefusal(Host)}.");
        if (Port is < 0 or > 65535)
            throw new InvalidOperationException($"{SectionName}:Port must be 0 to 65535.");
        if (MaxBodyBytes is < 1024 or > int.MaxValue / 2)
            throw new InvalidOperationException($"{SectionName}:MaxBodyBytes must be 1024 to {int.MaxValue / 2}.");
        if (!StaticPath.StartsWith('/') || !StaticPath.EndsWith('/'))
            throw new InvalidOperationException($"{SectionName}:StaticPath must begin and end with '/'.");
    }
}
