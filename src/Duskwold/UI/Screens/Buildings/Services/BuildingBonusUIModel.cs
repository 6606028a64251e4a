/*
 * Presents one global bonus of a building as display text and a state. The description is fetched
 * once at construction, while state and figures are read again from the building and the bonus on
 * every access, so a kept instance follows level-ups.
 */
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.GlobalBonuses.Domain;

namespace Duskwold.UI.Screens.Buildings.Services;

public sealed class BuildingBonusUIModel(IBuildingController building, IGlobalBonusController bonus, IBonusesUIService bonuses) : IBuildingBonusUIModel
{
    public const string PositiveStyle = "Positive Number";

    public string? BonusDescriptionLocalized { get; } = bonuses.GetBonusDescription(bonus.Model.StaticModel.Id);

    public float NextLevelBonus => bonus.GetNextLevelBonus();

    public IBuildingBonusUIModel.eState State => StateOf(building.Model.IsBuilt, building.Model.IsMaxed, bonus.GetCurrentBonus(), NextLevelBonus);

    public bool IsBuilt => building.Model.IsBuilt;

    /// <summary>
    /// An unbuilt building shows a zero percent without the style tag, whatever the bonus type.
    /// </summary>
    public string BonusFormatted => IsBuilt ? Styled(bonuses.FormatBonus(bonus.GetCurrentBonus(), bonus.Model.StaticModel.BonusType)) : BonusesUIService.Percent(0);

    public string NextLevelBonusFormatted => Styled(bonuses.FormatBonus(NextLevelBonus, bonus.Model.StaticModel.BonusType));

    /// <summary>Locked until the building gives anything; then maxed with the building, else still growing.</summary>
    public static IBuildingBonusUIModel.eState StateOf(bool isBuilt, bool isMaxed, float current, float next)
    {
        // A built building with current 0 and next 5 is still LOCKED; with 0 and 0 it passes on,
        // and isMaxed decides.
        if (!isBuilt || (current == 0f && next > 0f))
            return IBuildingBonusUIModel.eState.LOCKED;
        return isMaxed ? IBuildingBonusUIModel.eState.MAXED : IBuildingBonusUIModel.eState.UPGRADABLE;
    }

    private static string Styled(string text) => "<style=\"" + PositiveStyle + "\">" + text + "</style>";
}
