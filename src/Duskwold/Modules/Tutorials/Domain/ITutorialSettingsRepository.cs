namespace Duskwold.Modules.Tutorials.Domain;

/// <summary>The player's tutorial path and whether tutorials are off.</summary>
public interface ITutorialSettingsRepository
{
    string TutorialPath { get; }

    bool AreTutorialsDisabled();
}
