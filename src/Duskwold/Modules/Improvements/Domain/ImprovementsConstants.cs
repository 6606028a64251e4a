namespace Duskwold.Modules.Improvements.Domain;

public static class ImprovementsConstants
{
    /// <summary>The bonus target that names the building owning the improvement.</summary>
    public const string SELF_TARGET = "self";

    /// <summary>The building id of the shared state of a permanent improvement: it belongs to no building.</summary>
    public const string NO_BUILDING_ID = "-";

    public const string ID_SEPARATOR = "_IMP_";

    public const string PREMIUM_IMPROVEMENT_TYPE = "premiumUpgrade";

    /// <summary>The item type payments for improvements carry.</summary>
    public const string PAYMENT_ITEM_TYPE = "Buildings";
}
