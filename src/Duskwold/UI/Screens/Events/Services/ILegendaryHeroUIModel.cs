namespace Duskwold.UI.Screens.Events.Services;

/// <summary>The hero the premium track ends on.</summary>
public interface ILegendaryHeroUIModel
{
    string HeroId { get; }

    string HeroName { get; }

    string HeroIconName { get; }

    string HeroInfo { get; }
}
