/*
 * Presents one fixed manager as a permanent multiplier: whether it is hired comes from the manager
 * service, the size of its bonus from the static rows.
 */
using Duskwold.Modules.Managers.Domain;
using Duskwold.UI.Framework.Core.Kit;

namespace Duskwold.UI.Screens.ResourceMultipliers.Services;

public sealed class ManagerMultiplierUIModel(IManagerService managers, IManagerStaticModelsService rows) : IManagerMultiplierUIModel
{
    public const string MANAGER_ID = "GNOME_SQUAD";
    public const string BONUS_TYPE = "OUTPUT_MULTIPLIER";

    public bool HasManager => managers.HasManager(MANAGER_ID);

    public float CurrentMultiplier => HasManager ? MaxMultiplier : 0f;

    /// <summary>
    /// Read from the rows whether or not the manager is hired, so the bonus can be shown while it
    /// is still on offer.
    /// </summary>
    public float MaxMultiplier => rows.GetMaxBonusFromManager(MANAGER_ID, BONUS_TYPE);

    public string MaxMultiplierBonusFormatted => FactorTexts.Times(MaxMultiplier);
}
