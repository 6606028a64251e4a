namespace Duskwold.UI.Screens.Events.Services;

/// <summary>An artifact of the spin screen: its description, icon and whether the player has it (read live).</summary>
public interface IRotatingEventSpinArtifactUIModel
{
    string Description { get; }

    string Icon { get; }

    bool IsUnlocked { get; }
}
