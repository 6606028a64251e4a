using System.Globalization;
using Duskwold.GameServer.Protocol;
using Duskwold.GameServer.Storage;

namespace Duskwold.GameServer.Players;

/// <summary>
/// What the content gives for nothing once per a wait of its own (a spin's "free_every_minutes", an in-game product
/// without a price): when each player last took each one, under a key naming its kind and id ("spin:X", "inGame:X").
/// </summary>
public sealed class TimedGrants
{
    /// <summary>
    /// Takes the grant for the player now, or refuses the call with <paramref name="tooSoonCode"/> while the wait since
    /// the last one runs. A wait of 0 or less is no limit.
    /// </summary>
    public void Take(IStoreTransaction tx, string user, string grant, long waitSeconds, long now, int tooSoonCode)
    {
        if (waitSeconds <= 0)
            return;
        var last = tx.Scalar("SELECT last_time FROM timed_grants WHERE id_user = @p0 AND grant_key = @p1", user, grant);
        if (last is not null && now < Convert.ToInt64(last, CultureInfo.InvariantCulture) + waitSeconds)
            throw CallContext.Refuse(tooSoonCode, grant + " again before its wait is over");
        tx.Upsert("timed_grants", "id_user, grant_key", "id_user, grant_key, last_time", "last_time = excluded.last_time", user, grant, now);
    }
}
