using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.Improvements.Domain;

/// <summary>An open screen that shows improvements and refreshes when a level changes (reached through the buildings' menus port).</summary>
public interface IImprovementRefreshMenu
{
    void OnImprovementLeveledUp(string improvementId, bool isPermanent, string buildingId, eBonusType bonusType);
}
