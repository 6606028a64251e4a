/*
 * Kinds of building effect; the member's name picks its template, so BuildStarted looks up
 * "FX_BuildStarted".
 */
namespace Duskwold.Modules.FX.Domain;

public enum EFXType
{
    BuildStarted = 0,
    BuildFinished = 1,
    BuildingDestroyed = 2,
}
