namespace Duskwold.Modules.CastleImprovements.Domain;

/// <summary>An open screen that shows castle research and refreshes when one gains a level, however it was reached
/// (a tap, a gem cost confirmed later, a free first level unlocking itself).</summary>
public interface ICastleImprovementRefreshMenu
{
    void OnCastleImprovementLeveledUp(string improvementId, string roomId);
}
