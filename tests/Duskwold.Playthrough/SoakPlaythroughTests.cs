using System.Numerics;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Server.Save;
using Newtonsoft.Json.Linq;

namespace Duskwold.Playthrough;

/// <summary>
/// A hundred thousand frames of a restless player: taps on whatever answers taps, taps anywhere on the village,
/// drags, wheel notches, the back key and stretches of time, all from one seed. Nothing may throw or log an error,
/// some screen must always answer, and the game saved at the end must load back as it was.
/// </summary>
public sealed class SoakPlaythroughTests
{
    private const int Frames = 100_000;
    private const int Seed = 20261227;

    /// <summary>Frames in a row with nothing to tap before the game counts as stuck (a journey's curtain is shorter).</summary>
    private const int StuckFrames = 900;

    [Fact]
    public void A_hundred_thousand_frames_of_random_play_raise_nothing_never_get_stuck_and_the_last_save_loads_back()
    {
        using var player = new VillagePlayer();
        player.Start();
        var game = player.Game;
        game.StepUntil(() => game.IsPlayingIn(FirstHourScript.FirstCity), what: "entering the first city");
        game.WaitsForServer = false;
        var random = new Random(Seed);
        var history = new List<string>();
        var width = game.Loop.World.MainCamera.PixelWidth;
        var height = game.Loop.World.MainCamera.PixelHeight;
        Vector2 AnyPoint() => new(random.NextSingle() * width, random.NextSingle() * height);
        var start = game.Loop.Time.FrameCount;
        var untappable = 0;
        var tappable = game.Tappable();
        var failuresSeen = 0;

        while (game.Loop.Time.FrameCount - start < Frames)
        {
            var before = game.Loop.Time.FrameCount;
            var roll = random.Next(100);
            string action;
            if (roll < 45 && tappable.Count > 0)
            {
                var element = tappable[random.Next(tappable.Count)];
                action = $"tap {element.Name}{(element.Text is { Length: > 0 } t ? $" \"{t}\"" : "")}";
                game.TapAt(VisibleElementSearch.Centre(element));
            }
            else if (roll < 60)
            {
                var at = AnyPoint();
                action = $"tap at {at.X:0},{at.Y:0}";
                game.TapAt(at);
            }
            else if (roll < 72)
            {
                var (from, to) = (AnyPoint(), AnyPoint());
                action = $"drag {from.X:0},{from.Y:0} to {to.X:0},{to.Y:0}";
                game.Drag(from, to, random.Next(2, 20));
            }
            else if (roll < 82)
            {
                action = "back";
                game.Back();
            }
            else if (roll < 87)
            {
                var notches = random.Next(-3, 4);
                action = $"wheel {notches}";
                game.Wheel(notches, AnyPoint());
            }
            else if (roll < 89)
            {
                var seconds = random.Next(10, 120);
                action = $"wait {seconds} s";
                game.Wait(seconds);
            }
            else if (roll < 90)
            {
                // the device slept: hours pass on the server's and the device's clock and in engine time
                var minutes = random.Next(10, 600);
                action = $"sleep {minutes} min";
                game.AdvanceClocks(TimeSpan.FromMinutes(minutes));
            }
            else
            {
                var frames = random.Next(1, 40);
                action = $"idle {frames} frames";
                game.Step(frames);
            }
            history.Add(action);

            var failures = player.Failures();
            if (failures.Count > failuresSeen)
                Assert.Fail($"after {Describe(history)}:\n{string.Join('\n', failures.Skip(failuresSeen))}");
            tappable = game.Tappable();
            untappable = tappable.Count > 0 || RaidGoesOn(game) ? 0 : untappable + (int)(game.Loop.Time.FrameCount - before);
            if (untappable > StuckFrames)
                Assert.Fail($"nothing could be tapped for {untappable} frames after {Describe(history)}");
        }

        player.Quit();
        var saved = player.Device.LocalDocument();
        player.Start();
        // Quit as soon as the saved city plays again, before its entry cinematic has let seconds of play pass.
        var city = (string)saved["cities"]!["currentCityLevelId"]!;
        player.Game.StepUntil(() => player.Game.Game<ICitySystem>()?.CurrentLoadedCity?.Id == city && player.Game.Game<ISaveService>() is { IsSavingEnabled: true },
            what: "entering the saved city again");
        player.Quit();
        var loaded = player.Device.LocalDocument();
        Assert.Equal(StateOf(saved), StateOf(loaded));
        // the few frames of play before the second quit may add a little production (and count it), and nothing is lost
        var amounts = AmountsOf(loaded);
        foreach (var (path, amount) in AmountsOf(saved))
            Assert.InRange(amounts[path], amount, amount * 1.02 + 10);
        Assert.Empty(player.Failures());
    }

    private static string Describe(List<string> history) => $"{history.Count} actions, the last: {string.Join("; ", history.TakeLast(12))}";

    /// <summary>The saved game without what moves by itself between two saves a moment apart (clocks, the save count,
    /// play time, the work in progress, the countdowns to a spent generator's next batch and to the next adventure or
    /// dungeon point, and what they produced meanwhile), members in name order (the maps are unordered).</summary>
    private static string StateOf(JObject document)
    {
        var copy = (JObject)document.DeepClone();
        foreach (var moving in copy.Descendants().OfType<JProperty>()
                     .Where(p => p.Name is "timestamp" or "saveSequence" or "dayTimeProgress" or "playtime" or "workRemainingTime" or "sessions" || p.Name.StartsWith("timeUntilNext", StringComparison.Ordinal) || IsCounted(p)).ToList())
            moving.Remove();
        return Sorted(copy).ToString();
    }

    /// <summary>Every saved currency amount and statistic by its place in the document: what production adds to, and
    /// the login's day count, which a start on a later server day adds to.</summary>
    private static Dictionary<string, double> AmountsOf(JObject document) =>
        document.Descendants().OfType<JProperty>().Where(IsCounted).ToDictionary(p => p.Path, p => (double)p.Value);

    private static bool IsCounted(JProperty property) =>
        property.Value.Type is JTokenType.Float or JTokenType.Integer
        && (property.Name == "amount" || property.Ancestors().OfType<JProperty>().Any(p => p.Name is "statistics" or "globalStatistics"));

    private static JToken Sorted(JToken token) => token switch
    {
        JObject o => new JObject(o.Properties().OrderBy(p => p.Name, StringComparer.Ordinal).Select(p => new JProperty(p.Name, Sorted(p.Value)))),
        JArray a => new JArray(a.Select(Sorted)),
        _ => token.DeepClone(),
    };

    /// <summary>
    /// A raid's head-up screen has no buttons: the buildings of the village are what answers taps, and a drag brings
    /// the ones off the screen into view, so play goes on while one stands and taps are left.
    /// </summary>
    private static bool RaidGoesOn(CityTour game) =>
        game.Game<Duskwold.Modules.Attack.Domain.IAttackSystem>()?.Model is { RemainingAttacks: > 0 } && Raids.RaidTour.Standing(game).Count > 0;
}
