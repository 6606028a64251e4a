namespace Duskwold.UI.Screens.Battles.Services;

/// <summary>The event artifacts' models and texts, for the battle menu's strip and the event chest screen.</summary>
public interface IArtifactUIModelsService
{
    /// <summary>The artifacts the battle menu's strip lays out, in the configuration's order.</summary>
    IReadOnlyList<string> ArtifactIds { get; }

    IArtifactUIModel GetArtifactModel(string artifactId);

    /// <summary>"???" for an id no artifact has.</summary>
    string GetArtifactNameLocalized(string artifactId);

    /// <summary>"ARTIFACT_DESC" filled with the name and what the artifact does; "???" for an id no artifact has.</summary>
    string GetArtifactDescriptionLocalized(string artifactId);
}
