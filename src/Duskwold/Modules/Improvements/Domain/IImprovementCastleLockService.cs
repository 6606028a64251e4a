namespace Duskwold.Modules.Improvements.Domain;

/// <summary>Whether the next level of an improvement still waits for a requirement, and the first one it waits for.</summary>
public interface IImprovementCastleLockService
{
    bool IsLocked(IImprovementController improvement, out RequirementData data);
}
