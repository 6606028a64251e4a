using Duskwold.GameServer.Storage;
using Duskwold.Rules.Protocol;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Protocol;

/// <summary>
/// The client retries a call that got no answer with the very same parameters, "ts" included, so a call may arrive
/// twice. The reply of every call that succeeded is kept for a while under its session and "ts": the same call again
/// gets that reply without being applied again; another call under a used "ts" is a replay and is refused.
/// </summary>
public sealed class ReplayGuard
{
    /// <summary>How long a reply is kept for a retry.</summary>
    public const int KeepSeconds = 600;

    /// <summary>The stored reply of this call, or null when the call is new.</summary>
    public JObject? Earlier(IStoreTransaction tx, string sessionKey, string ts, string sign)
    {
        var rows = tx.Query("SELECT sign, reply FROM replies WHERE session_hash = @p0 AND ts = @p1", sessionKey, ts);
        if (rows.Count == 0)
            return null;
        if (rows[0].Text("sign") != sign)
            throw CallContext.Refuse(ErrorCodes.BadParameters, "another call under a used ts");
        return JObject.Parse(rows[0].Text("reply"));
    }

    public void Keep(IStoreTransaction tx, string sessionKey, string ts, string sign, JObject reply, long now)
    {
        tx.Execute("DELETE FROM replies WHERE time < @p0", now - KeepSeconds);
        tx.Execute("INSERT INTO replies (session_hash, ts, sign, reply, time) VALUES (@p0, @p1, @p2, @p3, @p4)",
            sessionKey, ts, sign, reply.ToString(Formatting.None), now);
    }
}
