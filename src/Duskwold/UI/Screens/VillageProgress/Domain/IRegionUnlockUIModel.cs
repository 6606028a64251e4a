namespace Duskwold.UI.Screens.VillageProgress.Domain;

/// <summary>What a village's region unlocks, shown by its icon (a sprite name).</summary>
public interface IRegionUnlockUIModel
{
    string Icon { get; }
}
