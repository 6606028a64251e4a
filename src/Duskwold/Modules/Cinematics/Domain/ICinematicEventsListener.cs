/*
 * Hears from CinematicService just before a cinematic plays and just after it ends.
 */
namespace Duskwold.Modules.Cinematics.Domain;

public interface ICinematicEventsListener
{
    void OnBeforePlay(ICinematic cinematic);

    void OnAfterFinish(ICinematic cinematic);
}
