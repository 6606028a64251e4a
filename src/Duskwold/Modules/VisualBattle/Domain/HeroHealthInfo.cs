namespace Duskwold.Modules.VisualBattle.Domain;

/// <summary>A hero deployed at the start of a fight and its share of health at the end (0 to 1).</summary>
public class HeroHealthInfo
{
    /// <summary>Without the "HERO_" prefix.</summary>
    public string HeroId { get; set; } = "";

    public float HealthPercentage { get; set; }
}
