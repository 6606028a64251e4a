using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.UI.Screens.PointsOfInterest.Services;

/// <summary>One offered option as its button reads it: what it asks of the selected hero (the attribute's name and
/// mark), whether the hero meets it and the hero's own value (none while no hero is chosen). The amounts are written as short numbers ("1.5K").</summary>
public sealed record PoiAdventureOptionUIModel(string Id, string DescLocalized, eHeroAttribute RequiredAttribute, string AttributeNameLocalized,
    string AttributeIcon, int MinAttribute, bool IsAvailable, int? HeroAttribute, string MinAttributeFormatted, string? HeroAttributeFormatted)
{
    /// <summary>What the option's plate reads: the attribute and its minimum, and, when the chosen hero falls short,
    /// how much the hero has of it first ("Mysticism 1/3").</summary>
    public string RequirementFormatted => IsAvailable || HeroAttributeFormatted is not { } has
        ? MinimumFormatted
        : AttributeNameLocalized + " " + has + "/" + MinAttributeFormatted;

    /// <summary>The attribute and the least of it the option asks ("Strength 3"), as the chosen option's plate reads
    /// once the hero has gone.</summary>
    public string MinimumFormatted => AttributeNameLocalized + " " + MinAttributeFormatted;
}

/// <summary>One attribute the offered options test, as the chosen hero has it: its value (and as a short number,
/// "1,250"), and whether it reaches an option that tests it.</summary>
public sealed record PoiHeroAttributeUIModel(eHeroAttribute Attribute, string NameLocalized, int Value, string ValueFormatted, bool ReachesAnOption);
