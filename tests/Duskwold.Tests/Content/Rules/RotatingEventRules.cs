using System.Text.RegularExpressions;

namespace Duskwold.Tests.Content.Rules;

/// <summary>
/// The weekly events: a template's two tracks and its goals are of one length, their steps are reward rows of that
/// track, the goals climb, a hero waits on the premium track, its battles and its city exist, its name and description
/// have texts. A step's reward row ends in its step number, and what every reward row gives (a currency, a hero, a chest's spin)
/// exists, at least one of it.
/// </summary>
public sealed partial class RotatingEventRules : IContentRule
{
    public const string Sheet = "ROTATING_EVENTS";

    [GeneratedRegex(@"_\d+$")]
    private static partial Regex StepNumber();

    public void Check(ContentCheckContext context)
    {
        var rewards = context.Model.rotatingEventsRewards;
        // the tracks' steps; the same table also holds the ranking tiers' prizes, which are not steps
        var steps = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (id, template) in context.Rows(context.Model.rotatingEvents, "rotatingEvents"))
        {
            steps.UnionWith(template.rewards);
            steps.UnionWith(template.premium_rewards);
            context.Paired("rotatingEvents", id, "rewards", template.rewards.Count, "premium_rewards", template.premium_rewards.Count);
            context.Paired("rotatingEvents", id, "rewards", template.rewards.Count, "progress_goals", template.progress_goals.Count);
            Track(context, id, "rewards", template.rewards, "Free");
            Track(context, id, "premium_rewards", template.premium_rewards, "Premium");
            if (template.progress_goals.Where((goal, i) => goal < 1 || i > 0 && goal <= template.progress_goals[i - 1]).Any())
                context.Fail("rotatingEvents", id, "progress_goals", "every goal is above the one before it, the first at least 1");
            if (!template.premium_rewards.Any(step => rewards?.GetValueOrDefault(step)?.type == "HERO"))
                context.Fail("rotatingEvents", id, "premium_rewards", "the premium track holds the event's hero");
            if (template.battles.Count == 0)
                context.Fail("rotatingEvents", id, "battles", "an event has at least one battle");
            foreach (var battle in template.battles)
                context.Exists("rotatingEvents", id, "battles", battle, context.Model.battles, "battles");
            context.Exists("rotatingEvents", id, "city_id", template.city_id, context.Model.cities, "cities");
            context.Text("rotatingEvents", id, "id", Sheet, id + "_NAME");
            context.Text("rotatingEvents", id, "id", Sheet, id + "_DESC");
        }

        foreach (var (id, reward) in context.Rows(rewards, "rotatingEventsRewards"))
        {
            if (steps.Contains(id) && !StepNumber().IsMatch(id))
                context.Fail("rotatingEventsRewards", id, "id", "a step's id ends in \"_\" and its number");
            if (reward.amount < 1)
                context.Fail("rotatingEventsRewards", id, "amount", "a step gives at least one of its reward");
            switch (reward.type)
            {
                case "RESOURCE":
                    context.Exists("rotatingEventsRewards", id, "internal_id", reward.internal_id, context.Model.resources, "resources");
                    break;
                case "HERO":
                    context.Exists("rotatingEventsRewards", id, "internal_id", reward.internal_id, context.Model.heroes, "heroes");
                    break;
                case "GACHA":
                    context.Exists("rotatingEventsRewards", id, "internal_id", reward.internal_id, context.Model.spins, "spins");
                    break;
                default:
                    context.Fail("rotatingEventsRewards", id, "type", "a step gives a RESOURCE, a HERO or a GACHA spin");
                    break;
            }
        }
    }

    private static void Track(ContentCheckContext context, string id, string field, IReadOnlyList<string> steps, string category)
    {
        foreach (var step in steps)
        {
            context.Exists("rotatingEvents", id, field, step, context.Model.rotatingEventsRewards, "rotatingEventsRewards");
            if (context.Model.rotatingEventsRewards?.GetValueOrDefault(step) is { } reward && reward.category != category)
                context.Fail("rotatingEvents", id, field, "step " + step + " belongs to the " + reward.category + " track");
        }
    }
}
