namespace Duskwold.UI.Screens.Heroes.Services;

/// <summary>A tier as a row of stars: how many of the rank's slots are lit and the rank's sprites.</summary>
public sealed record HeroStarsUIModel(int Filled, int Slots, string FilledSprite, string EmptySprite, string IndicatorSprite);
