using Duskwold.Framework.Shared;

namespace Duskwold.Modules.Improvements.Domain;

/// <summary>A screen that shows improvements and refreshes when a level changes. Bind it in the container to be told.</summary>
public interface IImprovementRefreshMenu
{
    void OnImprovementLeveledUp(string improvementId, bool isPermanent, string buildingId, eBonusType bonusType);
}
