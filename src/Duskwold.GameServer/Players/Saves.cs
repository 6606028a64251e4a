using Duskwold.GameServer.Storage;

namespace Duskwold.GameServer.Players;

/// <summary>
/// Server copies of the save, opaque text as the client posted it. The newest is current; a few older ones are kept,
/// so a copy overwritten by a fresh game on a broken device can still be restored by hand.
/// </summary>
public sealed class Saves(GameServerSettings settings)
{
    /// <summary>The only data names the client saves under; anything else is refused, since it becomes a path.</summary>
    public static readonly string[] DataNames = ["Save"];

    public void Store(IStoreTransaction tx, string user, string dataName, long dataTime, string body)
    {
        tx.Execute("INSERT INTO saves (id_user, data_name, data_time, body) VALUES (@p0, @p1, @p2, @p3)", user, dataName, dataTime, body);
        tx.Execute("""
            DELETE FROM saves WHERE id_user = @p0 AND data_name = @p1 AND id NOT IN
              (SELECT id FROM saves WHERE id_user = @p0 AND data_name = @p1 ORDER BY id DESC LIMIT @p2)
            """, user, dataName, settings.SaveHistory + 1);
        tx.Execute("UPDATE users SET data_save_time = @p1 WHERE id_user = @p0", user, dataTime);
    }

    public string? Latest(IStoreTransaction tx, string user, string dataName) =>
        (string?)tx.Scalar("SELECT body FROM saves WHERE id_user = @p0 AND data_name = @p1 ORDER BY id DESC LIMIT 1", user, dataName);
}
