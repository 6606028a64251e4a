namespace Duskwold.Modules.PrestigeVillages.Domain;

/// <summary>What a village's upgrade does to the screens; the UI implements it.</summary>
public interface IVillageUpgradeScreens
{
    /// <summary>Covers the screen with the village's transition, runs <paramref name="work"/> once while it is
    /// covered (at once when no transition can show) and completes when the transition is gone. A cancelled token
    /// ends it silently, the work not run if the screen was not covered yet.</summary>
    System.Threading.Tasks.Task CoverWhile(Action work, CancellationToken token);

    void HideAllMenusInstantly();

    /// <summary>Tells the screens that show the village (the header and the footer) that it changed.</summary>
    void OnVillageUpdated();
}
