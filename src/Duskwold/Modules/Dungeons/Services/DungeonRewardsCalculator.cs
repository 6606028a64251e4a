using System.Globalization;
using System.Text.RegularExpressions;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Utils;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.DailyGenerators.Domain;
using Duskwold.Modules.Jewels.Domain;

namespace Duskwold.Modules.Dungeons.Services;

/// <summary>
/// Turns a room's reward text into a loot item: "Type: id x3" is three of id; "Type: id DAILY x0.5" is half of what
/// the kingdom makes of id in a day. A flat amount is rounded (halves to even) and never below 1.
/// </summary>
public sealed partial class DungeonRewardsCalculator(IJewelsService jewels, IDailyGeneratorsSystem dailyGenerators) : IDungeonRewardsCalculator
{
    private const string FallbackId = "gold";
    private const double FallbackAmount = 10;

    [GeneratedRegex(@"(?<type>\w+): (?<id>[a-zA-Z_-]+)(?<daily> DAILY)? x(?<amount>[0-9.]+)")]
    private static partial Regex RewardPattern();

    /// <summary>Whether the text is a reward text at all; the content check refuses the others.</summary>
    public static bool IsRewardText(string rawReward) => RewardPattern().IsMatch(rawReward);

    public IDungeonLootItemModel CalculateReward(string rawReward)
    {
        var match = RewardPattern().Match(rawReward);
        if (!match.Success)
        {
            FrameworkLog.Error("rawReward = \"" + rawReward + "\" is not a valid reward!");
            return new DungeonLootItemModel(FallbackId, eRewardType.Resources, FallbackAmount);
        }
        var type = EnumUtils.ParseSafe<eRewardType>(match.Groups["type"].Value);
        var id = match.Groups["id"].Value;
        if (type == eRewardType.Resources)
            id = jewels.TransformJewel(id);
        var amountText = match.Groups["amount"].Value;
        var parsed = double.TryParse(amountText, NumberStyles.Float, CultureInfo.InvariantCulture, out var value);
        if (!parsed)
            FrameworkLog.Error("Could not parse " + amountText + " as double!");
        var amount = match.Groups["daily"].Success
            ? dailyGenerators.GetGeneratedAmount(id) * (parsed ? value : 1)
            : Math.Max(1, Math.Round(parsed ? value : 0, MidpointRounding.ToEven));
        return new DungeonLootItemModel(id, type, amount);
    }
}
