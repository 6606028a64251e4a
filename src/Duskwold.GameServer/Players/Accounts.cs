using System.Security.Cryptography;
using System.Text;
using Duskwold.GameServer.Content;
using Duskwold.GameServer.Platform;
using Duskwold.GameServer.Protocol;
using Duskwold.GameServer.Storage;
using Duskwold.Rules.Protocol;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Players;

/// <summary>
/// Users and their sessions. A user id is the entry point followed by 32 random hexadecimal digits (128 bits from
/// the system's cryptographic source), so it cannot be guessed and is long enough for the static-store path.
/// Sessions are random too and kept only as their SHA-256, so the database holds nothing a caller could replay.
/// </summary>
public sealed class Accounts(GameServerSettings settings, GameData data, Wallet wallet, Statistics statistics, IRandomSource random)
{
    public const string DefaultNick = "guest";
    private static readonly string[] Jewels = ["ruby", "emerald", "sapphire"];

    /// <summary>Seconds within which the last-seen time is not rewritten.</summary>
    private const int SeenResolution = 60;

    /// <summary>A local day changes at 08:00 of the player's standard time.</summary>
    private const int DayChangeHour = 8;

    private const int DaySeconds = 86_400;

    /// <summary>The standard offsets of the world's time zones, in whole hours: from UTC−12 to UTC+14.</summary>
    public const int EarliestZone = -12;

    public const int LatestZone = 14;

    public bool IsIssuedId(string id) =>
        id.Length == settings.EntryPoint.Length + 32 && id.StartsWith(settings.EntryPoint, StringComparison.Ordinal) &&
        id.AsSpan(settings.EntryPoint.Length).ContainsAnyExcept("0123456789abcdef") is false;

    public string Create(IStoreTransaction tx, long now, string device, string lang, string country, double version, int timeZoneDiff)
    {
        var id = settings.EntryPoint + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        Insert(tx, id, now, device, lang, country, version, timeZoneDiff);
        return id;
    }

    /// <summary>
    /// Makes an account again under an id this server issues, as a registration would (with the starting amounts),
    /// for a server that lost its records: the one inside the player's own program, whose database was damaged or
    /// missing. No route reaches it, since a caller who could choose the id could take any account. False when the id
    /// is not of the issued form or is an account already.
    /// </summary>
    public bool Restore(IStoreTransaction tx, string id, long now)
    {
        if (!IsIssuedId(id) || tx.Scalar("SELECT 1 FROM users WHERE id_user = @p0", id) is not null)
            return false;
        Insert(tx, id, now, device: "", lang: "", country: "ND", version: 0, timeZoneDiff: 0);
        return true;
    }

    private void Insert(IStoreTransaction tx, string id, long now, string device, string lang, string country, double version, int timeZoneDiff)
    {
        tx.Execute("""
            INSERT INTO users (id_user, public_id, nick, jewel, device, lang, country, first_session, last_connection, time_zone_diff, last_login_day, day_start)
            VALUES (@p0, @p1, @p2, @p3, @p4, @p5, @p6, @p7, @p7, @p8, @p9, @p9)
            """, id, NewPublicId(), DefaultNick, Jewels[random.Next(0, Jewels.Length)], device, lang, country, now, timeZoneDiff, DayStart(now, timeZoneDiff, null));
        statistics.Create(tx, id, version);
        foreach (var currency in data.PremiumIds)
            wallet.Credit(tx, id, currency, data.InitialAmount(currency), LedgerFlow.Earned, "register", now);
        statistics.AddInt(tx, id, "NUM_SESSIONS", 1);
    }

    /// <summary>
    /// What other players are shown of a player (friends' rows, inbox senders) and name them by: 32 random hexadecimal
    /// digits, unrelated to the user id, which logs in and must stay the player's own. It has no entry point in front,
    /// so it is never taken for a user id.
    /// </summary>
    public static string NewPublicId() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));

    public bool Exists(IStoreTransaction tx, string id) => tx.Scalar("SELECT 1 FROM users WHERE id_user = @p0 AND is_neighbour = 0", id) is not null;

    /// <summary>Opens a new session for the user; every older one answers "another device" from now on.</summary>
    public string OpenSession(IStoreTransaction tx, string user, long now)
    {
        var token = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(24));
        tx.Execute("UPDATE sessions SET superseded = 1 WHERE id_user = @p0 AND superseded = 0", user);
        tx.Execute("INSERT INTO sessions (token_hash, id_user, created) VALUES (@p0, @p1, @p2)", SessionKey(token), user, now);
        return token;
    }

    /// <summary>A session as every call reads it, kept by the store's writer between calls (a login and the purge change it).</summary>
    public static readonly KeptRows Sessions = new("sessions", "token_hash", "id, id_user, superseded, ts_floor");

    /// <summary>
    /// A user's account as every call reads it, for its session (the last-seen time and the day), its "player" record
    /// and its main character's row, kept by the store's writer between calls: most calls change none of it.
    /// </summary>
    public static readonly KeptRows Users = new("users", "id_user",
        "last_connection, time_zone_diff, day_start, full_nick, nick, avatar, jewel, first_session, data_save_time, device, profile, level");

    /// <summary>
    /// Finds the session's user by the session's <see cref="SessionKey"/>. A current session also records the player as seen now (to the minute, which is
    /// what friends are shown) and their time zone (with the day it leaves them in, <see cref="MoveZone"/>), without a write when neither changed, unless
    /// <paramref name="readOnly"/> (a call that only reads writes nothing). The session and the account are read as kept rows (<see cref="Sessions"/>,
    /// <see cref="Users"/>); the outcome kept for a retry is the replay guard's to find (<c>ReplayGuard.Earlier</c>).
    /// </summary>
    public SessionLookup Resolve(IStoreTransaction tx, string sessionKey, long now, int? timeZoneDiff, bool readOnly = false)
    {
        var session = tx.Row(Sessions, sessionKey);
        var user = session?.Text("id_user");
        var account = user is null ? null : tx.Row(Users, user);
        if (account is null)
            return new SessionLookup(SessionState.Unknown, null);
        if (session!.Flag("superseded"))
            return new SessionLookup(SessionState.Superseded, null);
        var held = account.Int("time_zone_diff");
        var zone = timeZoneDiff ?? held;
        if (!readOnly && (now - account.Long("last_connection") >= SeenResolution || zone != held))
        {
            tx.Execute("UPDATE users SET last_connection = @p1, time_zone_diff = @p2, day_start = @p3 WHERE id_user = @p0",
                user, now, zone, MoveZone(now, held, zone, account.LongOrNull("day_start")));
        }
        return new SessionLookup(SessionState.Current, user, session.Long("id"), session.DoubleOrNull("ts_floor"));
    }

    /// <summary>Records a login: sessions count, language, country; answers whether it is the first of the player's day.</summary>
    public bool RecordLogin(IStoreTransaction tx, string user, long now, string lang, string country, int timeZoneDiff)
    {
        var row = tx.Query("SELECT time_zone_diff, day_start, last_login_day FROM users WHERE id_user = @p0", user).Single();
        var day = MoveZone(now, row.Int("time_zone_diff"), timeZoneDiff, row.LongOrNull("day_start"));
        tx.Execute("UPDATE users SET lang = @p1, country = @p2, last_connection = @p3, time_zone_diff = @p4, last_login_day = @p5, day_start = @p5 WHERE id_user = @p0",
            user, lang, country, now, timeZoneDiff, day);
        statistics.AddInt(tx, user, "NUM_SESSIONS", 1);
        return day != row.Long("last_login_day");
    }

    /// <summary>The player's day (the server time it began, <see cref="DayStart"/>) by their time zone and the day last recorded.</summary>
    public static long Today(IStoreTransaction tx, string user, long now)
    {
        var row = tx.Row(Users, user) ?? throw new InvalidOperationException($"No account {user} for its day.");
        return DayStart(now, row.Int("time_zone_diff"), row.LongOrNull("day_start"));
    }

    public JObject Profile(IStoreTransaction tx, string user) =>
        JObject.Parse((string?)tx.Scalar("SELECT profile FROM users WHERE id_user = @p0", user) ?? "{}");

    /// <summary>Changes the free-form part of the user record (links, A/B test, campaign, attribution, token).</summary>
    public void UpdateProfile(IStoreTransaction tx, string user, Action<JObject> change)
    {
        var profile = Profile(tx, user);
        change(profile);
        tx.Execute("UPDATE users SET profile = @p1 WHERE id_user = @p0", user, profile.ToString(Newtonsoft.Json.Formatting.None));
    }

    /// <summary>
    /// The server time at which the player's day began. A day begins at 08:00 of the player's standard time, but a new
    /// one only once a whole day has passed since <paramref name="began"/> (the start of the day last recorded), so
    /// no move of the time zone opens a day sooner: a day started in one zone runs until the zone now held reaches its
    /// next 08:00 at least a day later. A move east lengthens the day it is made in, as a move west does anyway.
    /// </summary>
    public static long DayStart(long now, int timeZoneDiff, long? began)
    {
        var local = now - ((now + (long)(timeZoneDiff - DayChangeHour) * 3600) % DaySeconds + DaySeconds) % DaySeconds;
        return began is { } start && local < start + DaySeconds ? start : local;
    }

    /// <summary>The day a player is in when their time zone moves: the day so far runs on under the new zone.</summary>
    private static long MoveZone(long now, int from, int to, long? began) => DayStart(now, to, DayStart(now, from, began));

    /// <summary>
    /// The "time_zone_diff" every call carries, refused (11) beyond the world's zones: the player's day is kept by it,
    /// and a day 100 hours ahead would let a once-a-day gift go out again.
    /// </summary>
    public static int? TimeZone(CallParameters parameters)
    {
        var zone = parameters.OptionalInt(WireProtocol.TimeZoneDiff);
        return zone is < EarliestZone or > LatestZone ? throw CallContext.Refuse(ErrorCodes.BadParameters, WireProtocol.TimeZoneDiff) : zone;
    }

    /// <summary>What a session is stored and keyed under: its SHA-256, never the token itself.</summary>
    /// <remarks>Every call hashes its session, so a token of a call's length is encoded and hashed on the stack.</remarks>
    public static string SessionKey(string token)
    {
        const int OnTheStack = 1536;
        var most = Encoding.UTF8.GetMaxByteCount(token.Length);
        Span<byte> bytes = most <= OnTheStack ? stackalloc byte[OnTheStack] : new byte[most];
        Span<byte> digest = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(bytes[..Encoding.UTF8.GetBytes(token, bytes)], digest);
        return Convert.ToHexStringLower(digest);
    }
}
