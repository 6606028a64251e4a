using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Server.Configuration;
using Duskwold.UI.Screens.Map.Views;

namespace Duskwold.Tests.Content.Rules;

/// <summary>
/// What the points of interest need of the content: an adventure or a dungeon gameplay, a city range that runs up, an
/// adventure that lasts (an expedition of no length would never count down) and has options, a unique point with its
/// own marker on the world map, a dungeon point named after a dungeon, and for every city a range reaches a repeatable adventure and a repeatable dungeon point to meet
/// there; options that belong to an adventure, whose three reward lists agree, whose reward types read, whose
/// resources are currencies and whose locations are daily generators; the texts and pictures of each.
/// </summary>
public sealed class PointOfInterestRules : IContentRule
{
    public const string Sheet = "POINTS_OF_INTEREST";
    private const string Points = "pointsOfInterest";
    private const string Options = "pointOfInterestOptions";

    public void Check(ContentCheckContext context)
    {
        var points = context.Rows(context.Model.pointsOfInterest, Points);
        var options = context.Rows(context.Model.pointOfInterestOptions, Options);
        foreach (var (row, point) in points)
        {
            if (point.gameplay is not (ePointOfInterestGameplay.Adventure or ePointOfInterestGameplay.Dungeon))
                context.Fail(Points, row, "gameplay", "a point is an Adventure or a Dungeon");
            if (point.type is not (ePointOfInterestType.Unique or ePointOfInterestType.Repeatable))
                context.Fail(Points, row, "type", "a point is Unique or Repeatable");
            if (point.type == ePointOfInterestType.Unique && !WorldMapBuilder.UniquePoints.Any(p => p.Id == row))
                context.Fail(Points, row, "type", "a unique point needs a marker of its own id on the world map");
            if (point.min_city < 1 || point.max_city < point.min_city)
                context.Fail(Points, row, "max_city", "the city range must run from 1 or more up");
            if (point.gameplay == ePointOfInterestGameplay.Adventure)
            {
                if (point.duration <= 0)
                    context.Fail(Points, row, "duration", "an expedition must last more than 0 seconds");
                if (!options.Values.Any(o => o.point == row))
                    context.Fail(Points, row, "id", "an adventure needs at least one row in \"" + Options + "\"");
            }
            if (point.gameplay == ePointOfInterestGameplay.Dungeon)
                context.Exists(Points, row, "id", row, context.Model.dungeons, "dungeons");
            context.Text(Points, row, "localization", Sheet, point.localization + "_TITLE");
            context.Text(Points, row, "localization", Sheet, point.localization + "_DESC");
            context.Sprite(Points, row, "banner", point.banner);
            context.Sprite(Points, row, "icon", point.icon);
        }
        CheckCityRanges(context, points);
        foreach (var (row, option) in options)
            CheckOption(context, row, option, points);
    }

    private static void CheckCityRanges(ContentCheckContext context, IReadOnlyDictionary<string, PointOfInterestGameStaticModel> points)
    {
        var cities = points.Values.SelectMany(p => Enumerable.Range(p.min_city, Math.Max(0, p.max_city - p.min_city + 1))).Distinct().Order();
        foreach (var city in cities)
        {
            foreach (var gameplay in new[] { ePointOfInterestGameplay.Adventure, ePointOfInterestGameplay.Dungeon })
            {
                if (!points.Values.Any(p => p.gameplay == gameplay && p.type == ePointOfInterestType.Repeatable && p.min_city <= city && city <= p.max_city))
                    context.Fail(Points, "", "min_city", "city " + city + " has no repeatable " + gameplay + " point to meet there");
            }
        }
    }

    private static void CheckOption(ContentCheckContext context, string row, PointOfInterestOptionGameStaticModel option,
        IReadOnlyDictionary<string, PointOfInterestGameStaticModel> points)
    {
        if (!points.TryGetValue(option.point, out var point) || point.gameplay != ePointOfInterestGameplay.Adventure)
            context.Fail(Options, row, "point", "\"" + option.point + "\" is not an adventure of \"" + Points + "\"");
        if (option.min_attribute < 0 || option.min_attribute_per_level < 0)
            context.Fail(Options, row, "min_attribute", "the minimum and its growth cannot be negative");
        context.Paired(Options, row, "reward_type", option.reward_type.Count, "reward_id", option.reward_id.Count);
        context.Paired(Options, row, "reward_type", option.reward_type.Count, "reward_amount", option.reward_amount.Count);
        for (var i = 0; i < Math.Min(option.reward_type.Count, option.reward_id.Count); i++)
        {
            context.Member<eRewardType>(Options, row, "reward_type", option.reward_type[i]);
            var id = option.reward_id[i];
            if (option.reward_type[i] == nameof(eRewardType.Resources))
                context.Currency(Options, row, "reward_id", id, jewelAliases: true);
            if (option.reward_type[i] == nameof(eRewardType.Location))
                context.Exists(Options, row, "reward_id", id, context.Model.dailyGenerators, "dailyGenerators");
        }
        foreach (var amount in option.reward_amount.Where(a => a <= 0))
            context.Fail(Options, row, "reward_amount", "a reward of " + amount + " gives nothing");
        context.Text(Options, row, "localization", Sheet, option.localization);
    }
}
