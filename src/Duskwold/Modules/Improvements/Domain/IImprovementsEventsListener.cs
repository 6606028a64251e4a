namespace Duskwold.Modules.Improvements.Domain;

public interface IImprovementsEventsListener
{
    /// <summary>After every level change, bought or loaded.</summary>
    void OnImprovementLeveledUp(IImprovementController improvement);
}
