/*
 * Maps the client's report routes to short handlers, most of which file a row through Reports
 * under a kind, a name and a body. Kind and name are what later reads go by: the advert opt-out
 * looks up its own kind, and chat history asks for the chat kind and a channel. Test assignment
 * and campaigns change the player's profile instead, chapter progress has its own table, and
 * viewed adverts also raise a statistic. The flags set on the call choose what the reply carries
 * besides.
 */
using Duskwold.GameServer.Platform;
using Duskwold.GameServer.Players;
using Duskwold.GameServer.Protocol;
using Microsoft.Extensions.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Routes;

/// <summary>
/// What the client reports: progress goals, adverts, A/B tests, campaigns, chapter progress, its own failures, and
/// the unused chat. Recorded (size-limited) and otherwise answered plainly, so a report never fails a client.
/// </summary>
public sealed class ReportRoutes(Reports reports, Statistics statistics, Accounts accounts, IRandomSource random, ILogger<ReportRoutes> log) : IRouteGroup
{
    private static readonly string[] Variants = ["A", "B"];
    /// <summary>
    /// Optional parameters that Goal copies into the body under the same names; a key added here is
    /// recorded for both goal routes.
    /// </summary>
    private static readonly string[] GoalExtras = ["extra_body", "player_tag_1", "player_tag_2", "player_tag_3", "player_tag_4", "app_version"];
    private const int ChatHistory = 50;

    public void Register(RouteTable routes)
    {
        routes.Map("/ProgressGoal/ProgressGoalReached", call => Goal(call, "goal", call.Parameters.Text("goal")));
        routes.Map("/ProgressGoal/EventGoalCompleted", call => Goal(call, "event_goal", call.Parameters.Text("event")));
        routes.Map("/ProgressGoal/AdViewed", AdViewed);
        routes.Map("/ProgressGoal/NoAdsConverted", call =>
        {
            // Checked first so that repeated calls leave a single record per player.
            if (!reports.Has(call.Store, call.UserId, "no_ads"))
                reports.Record(call.Store, call.UserId, "no_ads", "NO_ADS", "", call.Now);
        });
        routes.Map("/ABTests/AssignClientSide", Assign);
        routes.Map("/ABTests/ForceABTest", call => SetTest(call, call.Parameters.Text("abTest"), call.Parameters.Text("variant")));
        routes.Map("/User/SetCampaign", call =>
        {
            var campaign = call.Parameters.Text("campaign");
            accounts.UpdateProfile(call.Store, call.UserId, profile => profile["campaign"] = campaign);
            call.WithPlayer = true;
        });
        routes.Map("Progress/Set", SetProgress);
        routes.Map("User/DeserializationError", ClientError);
        routes.Map("/ChatService/AddMessage", call =>
            reports.Record(call.Store, call.UserId, "chat", call.Parameters.Text("channel"), call.Parameters.LongText("message"), call.Now));
        // Must use the same kind and channel as the message route above, or messages are stored
        // but not found. No user id is passed, so the request is for the channel and not for one
        // player's messages.
        routes.MapReading("/ChatService/GetHistory", call =>
            call.Reply["chat_history"] = new JArray(reports.Recent(call.Store, "chat", call.Parameters.Text("channel"), ChatHistory)));
    }

    private void Goal(CallContext call, string kind, string name)
    {
        var extras = new JObject();
        foreach (var key in GoalExtras)
        {
            // The whole report body is cut to the report limit, so these may be long.
            if (call.Parameters.OptionalLongText(key) is { Length: > 0 } value)
                extras[key] = value;
        }
        // Absent or empty extras are left out, so a goal sent without them is stored with the body
        // {}.
        reports.Record(call.Store, call.UserId, kind, name, extras.ToString(Formatting.None), call.Now);
    }

    private void AdViewed(CallContext call)
    {
        var revenue = call.Parameters.OptionalDouble("revenue") ?? 0;
        statistics.AddInt(call.Store, call.UserId, "VIEWED_ADS", 1);
        // The invariant culture keeps the decimal point a point whatever the server's locale, and
        // "R" writes digits that parse back to the same double. A missing revenue is stored as 0.
        reports.Record(call.Store, call.UserId, "ad", call.Parameters.OptionalText("extra_info") ?? "",
            revenue.ToString("R", System.Globalization.CultureInfo.InvariantCulture), call.Now);
        call.WithDynamicData = true;
    }

    /// <summary>A test keeps the variant it was first given; a new test draws one.</summary>
    private void Assign(CallContext call)
    {
        var test = call.Parameters.Text("abTest");
        var profile = accounts.Profile(call.Store, call.UserId);
        // The profile holds one test at a time, so a variant is kept only while that same test is
        // the current one and its variant is not empty. After test X gets A, asking for X again
        // answers A; asking for Y draws and replaces both fields.
        var variant = (string?)profile["test_ab_current"] == test && (string?)profile["test_ab_current_variant"] is { Length: > 0 } kept
            ? kept
            : Variants[random.Next(0, Variants.Length)];
        SetTest(call, test, variant);
        call.WithDynamicData = true;
    }

    private void SetTest(CallContext call, string test, string variant)
    {
        // All three fields change in one update, because Assign later trusts the stored variant to
        // belong to the stored test.
        accounts.UpdateProfile(call.Store, call.UserId, profile =>
        {
            profile["test_ab_current"] = test;
            profile["test_ab_current_variant"] = variant;
            profile["test_ab_data_variant"] = variant;
        });
        call.WithPlayer = true;
    }

    private void SetProgress(CallContext call)
    {
        // One row per player and chapter: a first report inserts it, a later one overwrites the
        // level with the value just sent, without comparing the two.
        call.Store.Upsert("progress", "id_user, chapter", "id_user, chapter, current_level", "current_level = excluded.current_level",
            call.UserId, call.Parameters.Text("chapter"), call.Parameters.Int("current_level"));
        call.WithDynamicData = true;
    }

    private void ClientError(CallContext call)
    {
        var name = call.Parameters.OptionalText("call_name") ?? "";
        // The error text can quote a reply, and a reply can hold a session: it is stored, not logged.
        log.LogWarning("client failure reported on {Call}", LogText.Escape(name));
        reports.Record(call.Store, call.UserId, "client_error", name,
            (call.Parameters.OptionalLongText("error") ?? "") + "\n" + (call.Parameters.OptionalLongText("stack_trace") ?? ""), call.Now);
    }
}
