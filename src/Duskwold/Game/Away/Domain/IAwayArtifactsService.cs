/*
 * Tells whether the artifact with a given id is unlocked.
 */
namespace Duskwold.Game.Away.Domain;

public interface IAwayArtifactsService
{
    bool IsUnlocked(string artifactId);
}
