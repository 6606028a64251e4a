namespace Duskwold.Modules.Buildings.Domain;

/// <summary>The unit catalogue as the barracks read it, and the army trained units join.</summary>
public interface IBuildingsRecruitService
{
    void Recruit(string unitId, int amount);

    IReadOnlyList<KeyValuePair<string, double>> GetBaseRecruitmentCosts(string unitId);

    float GetRecruitTime(string unitId);

    int GetRecruitSlots(string unitId);
}
