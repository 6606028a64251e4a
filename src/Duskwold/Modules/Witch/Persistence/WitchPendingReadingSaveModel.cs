namespace Duskwold.Modules.Witch.Persistence;

/// <summary>The cards of a reading not yet claimed, enough to lay them again after a restart.</summary>
public class WitchPendingReadingSaveModel
{
    public string majorId = "";
    public string resourceType = "";
    public double baseAmount;
    public int basePower;
    public List<string> minorArcana = [];

    /// <summary>The video card's id; empty when the reading has none.</summary>
    public string videoArcane = "";
    public bool videoBonusApplied;
}
