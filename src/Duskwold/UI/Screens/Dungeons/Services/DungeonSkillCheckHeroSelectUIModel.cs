namespace Duskwold.UI.Screens.Dungeons.Services;

/// <summary>A hero of the party offered for a skill check: its value of the tested attribute and its health, read live.</summary>
public sealed class DungeonSkillCheckHeroSelectUIModel(string heroId, string heroIcon, string attributeRequiredIcon, int attributeAmount, Func<float> remainingHp)
{
    public string HeroID => heroId;

    public string HeroIcon => heroIcon;

    /// <summary>The tested attribute's icon, beside the hero's value of it.</summary>
    public string AttributeRequiredIcon => attributeRequiredIcon;

    /// <summary>The value the check counts (the attribute as adventures use it), so the strongest shown is the strongest tried.</summary>
    public int AttributeAmount => attributeAmount;

    public string AttributeAmountFormatted => attributeAmount.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public float RemainingHP => remainingHp();
}
