using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Game.ProgressGoals.Services;
using Duskwold.Game.Statistics.Domain;
using Newtonsoft.Json.Linq;

namespace Duskwold.Playthrough;

/// <summary>What the progress goals carry in the running game against its embedded server: a new player's start
/// goal with the empty city snapshot, and the sessions and play time the city snapshot is filled from.</summary>
public sealed class ProgressGoalsPlaythroughTests
{
    private static readonly string[] CityKeys =
    [
        "monster_eyes_earned", "monster_eyes_purchased", "monster_eyes_spent", "witch_video_offered", "witch_video_watched",
        "witch_more_eyes_video", "witch_x1_usage", "witch_x3_usage", "witch_x5_usage", "witch_x10_usage", "x2_video_watched",
        "x2_video_reward", "friends", "attacks_count", "mine_picks_earned", "mine_picks_purchased", "mine_picks_spent",
        "mine_drills_spent", "mine_tnt_spent", "collection_cards", "collections_completed", "gems_spent_buildings",
        "gems_spent_eyes", "playtime", "sessions",
    ];

    [Fact]
    public void Only_a_new_player_sends_the_start_goal_with_the_empty_snapshot_and_every_start_counts_a_session()
    {
        using var device = new PlayerDevice();
        // the first run waits for its copy on the server, so the next start finds a player the server knows
        (int Sessions, float Playtime) Play(bool untilUploaded)
        {
            (int, float) seen = default;
            device.Start(boot =>
            {
                if (boot.FramesPlaying < 30 || (untilUploaded && boot.LastServerSaveTime == boot.LastServerSaveTimeAtStart))
                    return false;
                var statistics = boot.GameScene!.Resolve<IStatisticsService>();
                seen = (statistics.GetInt(ProgressGoalsExternalDataService.SESSIONS, eStatisticType.City),
                    statistics.GetFloat(ProgressGoalsExternalDataService.PLAYTIME, eStatisticType.City));
                return true;
            });
            return seen;
        }

        var first = Play(untilUploaded: true);
        Assert.Equal(1, first.Sessions);
        Assert.True(first.Playtime > 0, "play time runs in a normal city");
        var goal = JObject.Parse(device.Server<string>("SELECT body FROM reports WHERE kind = 'goal' AND name = '_START'"));
        var snapshot = JObject.Parse((string)goal["extra_body"]!);
        Assert.Equal(CityKeys, snapshot.Properties().Select(p => p.Name));
        Assert.All(snapshot.Properties(), p => Assert.Equal(0, (int)p.Value));

        // the game the server now holds is no new player's
        var second = Play(untilUploaded: false);
        Assert.Equal(2, second.Sessions);
        Assert.True(second.Playtime > first.Playtime, "the city's play time is kept with the save");
        Assert.Equal(1L, device.Server<long>("SELECT count(*) FROM reports WHERE kind = 'goal' AND name = '_START'"));
    }
}
