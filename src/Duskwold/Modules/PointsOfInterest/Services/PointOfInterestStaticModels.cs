/*
 * Turns configuration rows into read-only objects for points, their options and their rewards.
 * Values are copied at construction, while the option and reward lists passed in are kept by
 * reference. The concrete point type matters as well as the data, because the factory chooses the
 * controller by it.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Server.Configuration;

namespace Duskwold.Modules.PointsOfInterest.Services;

/// <summary>What every configured point shares, copied from its row.</summary>
public abstract class PointOfInterestStaticModel(PointOfInterestGameStaticModel row) : IPointOfInterestStaticModel
{
    public string Id { get; } = row.id;
    /// <summary>
    /// Decides how activation works: a Repeatable point takes a free region and slot each time,
    /// while a Unique one gets no place and is refused once claimed.
    /// </summary>
    public ePointOfInterestType Type { get; } = row.type;
    public ePointOfInterestGameplay Gameplay { get; } = row.gameplay;
    /// <summary>
    /// Marks the points whose activations and completions count towards the weekly event's tallies.
    /// </summary>
    public bool IsEvent { get; } = row.is_event;
    public int MinCity { get; } = row.min_city;
    public int MaxCity { get; } = row.max_city;
    public string LocalizationKey { get; } = row.localization;
    public string Banner { get; } = row.banner;
    public string Pin { get; } = row.map_pin;
    public string Icon { get; } = row.icon;
}

/// <summary>
/// Adds no data of its own; the type alone tells the factory to build a dungeon controller.
/// </summary>
public sealed class PointOfInterestDungeonStaticModel(PointOfInterestGameStaticModel row) : PointOfInterestStaticModel(row);

public sealed class PointOfInterestAdventureStaticModel(PointOfInterestGameStaticModel row, IReadOnlyList<IPointOfInterestOptionStaticModel> options)
    : PointOfInterestStaticModel(row), IPointOfInterestAdventureStaticModel
{
    public IReadOnlyList<IPointOfInterestOptionStaticModel> Options { get; } = options;

    // the range text is read once, so a malformed one is reported once
    private readonly (int Min, int Max) _optionsRange = row.MinOptions;

    public int MinOptions => _optionsRange.Min;

    public int MaxOptions => _optionsRange.Max;

    /// <summary>The expedition's length in seconds before bonuses.</summary>
    public int BaseDuration { get; } = row.duration;

    /// <summary>
    /// Returns the first option in list order with this id, so a later duplicate is never found,
    /// and null when none matches.
    /// </summary>
    public IPointOfInterestOptionStaticModel? FindOption(string? optionId) => Options.FirstOrDefault(o => o.Id == optionId);
}

public sealed class PointOfInterestOptionStaticModel(PointOfInterestOptionGameStaticModel row, IReadOnlyList<IPointOfInterestRewardStaticModel> rewards)
    : IPointOfInterestOptionStaticModel
{
    public string Id { get; } = row.id;
    public string LocalizationKey { get; } = row.localization;
    public eHeroAttribute RequiredHeroAttribute { get; } = row.attribute;

    /// <summary>The minimum attribute on the first run.</summary>
    public int BaseMinAttribute { get; } = row.min_attribute;

    /// <summary>Added to the minimum per earlier claim of a repeatable adventure.</summary>
    public int MinAttributePerLevel { get; } = row.min_attribute_per_level;

    /// <summary>
    /// Base amounts, before any hero or castle bonus. The rewards sub-controller builds new reward
    /// models from them, so these stay unchanged between claims.
    /// </summary>
    public IReadOnlyList<IPointOfInterestRewardStaticModel> Rewards { get; } = rewards;
}

/// <summary>
/// RewardAmount is multiplied and rounded down when rewards are worked out: 10 with a multiplier of
/// 1.35 pays 13. The type comes before the id here, the reverse of PointOfInterestRewardModel's
/// constructor.
/// </summary>
public sealed record PointOfInterestRewardStaticModel(eRewardType RewardType, string RewardId, int RewardAmount) : IPointOfInterestRewardStaticModel;
