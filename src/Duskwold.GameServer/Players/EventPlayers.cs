using Duskwold.GameServer.Storage;

namespace Duskwold.GameServer.Players;

/// <summary>What a player holds of one run of the rotating event: the claimed steps of each track, the pass, the best score.</summary>
public sealed class EventPlayers(RankedPlayers ranked)
{
    public EventStanding Standing(IStoreTransaction tx, string user, string runId) =>
        Standing(runId, tx.Query("SELECT run_id, claimed, claimed_premium, pass, best_score FROM event_players WHERE id_user = @p0 AND run_id = @p1", user, runId)
            .FirstOrDefault());

    /// <summary>The standing a row read from the run's players tells: its "run_id", "claimed", "claimed_premium", "pass" and
    /// "best_score"; none (or a "run_id" of null, as an outer join gives it) is a player who has not played the run.</summary>
    public static EventStanding Standing(string runId, StoreRow? row) =>
        row?.TextOrNull("run_id") is null
            ? new EventStanding(runId, "", "", false, null)
            : new EventStanding(runId, row.Text("claimed"), row.Text("claimed_premium"), row.Flag("pass"), row.DoubleOrNull("best_score") is { } best ? (long)best : null);

    /// <summary>Adds a step to the claimed list of its track.</summary>
    public void Claim(IStoreTransaction tx, string user, string runId, string rewardId, bool premium)
    {
        var column = premium ? "claimed_premium" : "claimed";
        tx.Upsert("event_players", "id_user, run_id", "id_user, run_id, " + column, $"{column} = CASE WHEN {column} = '' THEN excluded.{column} ELSE {column} || ',' || excluded.{column} END",
            user, runId, rewardId);
    }

    /// <summary>Keeps the best score uploaded for the run, in the store and in the run's ranking.</summary>
    public void RecordScore(IStoreTransaction tx, string user, string runId, long score)
    {
        tx.Upsert("event_players", "id_user, run_id", "id_user, run_id, best_score", "best_score = max(coalesce(best_score, 0), excluded.best_score)",
            user, runId, score);
        ranked.Scored(tx, user, runId, score);
    }

    public void RecordPass(IStoreTransaction tx, string user, string runId) =>
        tx.Upsert("event_players", "id_user, run_id", "id_user, run_id, pass", "pass = 1", user, runId, 1);
}

/// <summary>A player's standing in one run; <see cref="BestScore"/> is null while no score was uploaded.</summary>
public sealed record EventStanding(string RunId, string Claimed, string ClaimedPremium, bool Pass, long? BestScore)
{
    public bool HasClaimed(string rewardId) => Ids(Claimed).Contains(rewardId) || Ids(ClaimedPremium).Contains(rewardId);

    private static string[] Ids(string joined) => joined.Split(',', StringSplitOptions.RemoveEmptyEntries);
}
