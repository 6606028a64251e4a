namespace Duskwold.UI.Screens.Battles.Services;

/// <summary>An event artifact as a slot shows it: unlocked read live, its sprite and its description (read once).</summary>
public interface IArtifactUIModel
{
    bool IsUnlocked { get; }

    string Sprite { get; }

    string DescriptionLocalized { get; }
}
