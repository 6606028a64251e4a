/*
 * Builds the major and minor cards of a reading, whether freshly offered or restored from the
 * save. CreateMajorArcaneModel draws a currency and amount for the resource card alone and passes
 * other ids to RestoreMajorArcaneModel, which sets their base amounts from globals or constants.
 * Minor cards carry a power that PowerOf reads from their id.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Modules.VideoRewardsBooster.Domain;

namespace Duskwold.Modules.Witch.Services;

/// <summary>
/// Makes a reading's cards. A minor card's power is the first run of digits in its id (after any x, X or +); a video
/// card's is that times the video rewards booster, floored.
/// </summary>
public sealed partial class WitchRewardModelFactory : IWitchRewardModelFactory
{
    /// <summary>
    /// Not anchored, so the match may begin anywhere in the id: "card_x12_3" gives 12.
    /// </summary>
    public const string PowerPattern = @"[xX+]*(\d+)";

    [Inject] private IWitchRewardsRepository _rewards = null!;
    [Inject] private IWitchRewardsRandomResourcesService _randomResources = null!;
    [Inject] private IGlobalsSystem _globals = null!;
    [Inject] private IVideoRewardsBoosterService _booster = null!;

    public IMajorArcaneModel CreateMajorArcaneModel(string majorId)
    {
        var row = Row(majorId);
        switch (majorId)
        {
            case WitchConstants.RESOURCE_TYPE:
                var (currency, amount) = _randomResources.GetRandomWeightedResourceProduction();
                return new ResourceMajorArcaneModel(row, amount, currency);
            default:
                // The resource case is handled above, so the empty type and the 0 are never read
                // there.
                return RestoreMajorArcaneModel(majorId, "", 0);
        }
    }

    /// <summary>The major card as a reading laid it: a resource card keeps its currency and amount.</summary>
    public IMajorArcaneModel RestoreMajorArcaneModel(string majorId, string resourceType, double resourceAmount)
    {
        var row = Row(majorId);
        switch (majorId)
        {
            case WitchConstants.RESOURCE_TYPE:
                return new ResourceMajorArcaneModel(row, resourceAmount, resourceType);
            // From here down the passed type and amount are ignored, so a restored reading takes
            // its base from the globals as they stand at loading.
            case WitchConstants.ATTACK_TYPE:
                return new AttackMajorArcaneModel(row, _globals.GetFloat("WITCH_ATTACK_CARD_BASE_REWARD", 1f));
            case WitchConstants.PICKAXE_TYPE:
                return new ResourceMajorArcaneModel(row, 1, "pickaxe");
            case WitchConstants.MONSTER_EYE_TYPE:
                return new ResourceMajorArcaneModel(row, _globals.GetInt("WITCH_MONSTER_EYES_CARD_BASE_REWARD", 1), "monster_eye");
            case WitchConstants.CHRONOMANCY_TYPE:
                return new ChronomancyMajorArcaneModel(row, _globals.GetInt(WitchConstants.CHRONOMANCY_BASE_TIME, 60));
            default:
                FrameworkLog.Error("Unhandled witch reward id = " + majorId);
                return new MajorArcaneModel(row, 0);
        }
    }

    public IMinorArcaneModel CreateMinorArcaneModel(string minorArcaneId) => new MinorArcaneModel(minorArcaneId, false, PowerOf(minorArcaneId, 1f));

    /// <summary>
    /// The booster is read when the card is made, so a restored video card takes the multiplier in
    /// force at loading.
    /// </summary>
    public IMinorArcaneModel CreateVideoMinorArcaneModel(string minorArcaneId) =>
        new MinorArcaneModel(minorArcaneId, true, PowerOf(minorArcaneId, _booster.CurrentMultiplier));

    private IWitchRewardStaticModel Row(string majorId) => _rewards.Find(majorId) ?? new WitchRewardStaticModel(majorId, "", false, false);

    private static int PowerOf(string id, float multiplier)
    {
        var match = Power().Match(id);
        // Parsing also fails when the digits overflow an int, as in "x99999999999"; such a card is
        // logged and counts for 0.
        if (!match.Success || !int.TryParse(match.Groups[1].ValueSpan, NumberStyles.None, CultureInfo.InvariantCulture, out var power))
        {
            FrameworkLog.Error($"card id = {id} does not match expected format ${PowerPattern}");
            return 0;
        }

        // For "x5" and a booster of 1.5, 7.5 is floored to 7.
        return (int)Math.Floor(power * multiplier);
    }

    [GeneratedRegex(PowerPattern)]
    private static partial Regex Power();
}
