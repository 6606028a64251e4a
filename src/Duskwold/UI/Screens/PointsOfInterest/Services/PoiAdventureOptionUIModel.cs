using Duskwold.Framework.Shared;

namespace Duskwold.UI.Screens.PointsOfInterest.Services;

/// <summary>One offered option as its button reads it: what it asks of the selected hero and whether the hero meets it.</summary>
public sealed record PoiAdventureOptionUIModel(string Id, string DescLocalized, eHeroAttribute RequiredAttribute, string AttributeNameLocalized,
    int MinAttribute, bool IsAvailable);

/// <summary>One attribute the offered options test, as the chosen hero has it: its value, and whether it reaches an option that tests it.</summary>
public sealed record PoiHeroAttributeUIModel(eHeroAttribute Attribute, string NameLocalized, int Value, bool ReachesAnOption);
