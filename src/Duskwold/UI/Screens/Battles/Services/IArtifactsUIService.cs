namespace Duskwold.UI.Screens.Battles.Services;

/// <summary>Whether the player owns an artifact of the weekly event, for the screens that change with it.</summary>
public interface IArtifactsUIService
{
    bool HasArtifact(string artifactId);
}
