/*
 * Lets raid code shake the camera without holding the camera itself.
 */
namespace Duskwold.Modules.Attack.Domain;

public interface IAttackCameraService
{
    void Shake();
}
