/*
 * Saved state of one hero: progress, health, rest, job and skills.
 */
namespace Duskwold.Modules.Heroes.Persistence;

public class HeroSaveModel
{
    public string id = "";
    public int tier;
    public int level;
    /// <summary>
    /// Starts at 1, so an entry that never sets it means full health.
    /// </summary>
    public float healthPercentage = 1f;
    public int fragments;
    public float remainingRestingTime;
    public float totalRestingTime;
    public int assignmentType;
    public string? assignmentId;
    public List<HeroSkillSaveModel> skills = [];
}
