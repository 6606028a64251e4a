namespace Duskwold.UI.Screens.Hud.Services;

/// <summary>The village's villagers as the main menu shows them: how many live here, how many the houses hold at their
/// current tiers, and how many are idle.</summary>
public interface IVillagersUIModelsService
{
    int Population { get; }

    /// <summary>What every house holds once its current tier is built.</summary>
    int ReachablePopulation { get; }

    /// <summary>Population over reachable population, not clamped; 0 when no house holds anyone.</summary>
    float Progress { get; }

    /// <summary>"population/reachable", the slash and the reachable number smaller.</summary>
    string ProgressFormatted { get; }

    int RestingVillagers { get; }
}
