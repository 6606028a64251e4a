/*
 * Passes the shake that AttackSystem asks for on each raid tap straight to the camera module,
 * keeping no state.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Attack.Domain;
using Duskwold.Modules.Camera.Domain;

namespace Duskwold.Modules.Attack.Services;

public sealed class AttackCameraService : IAttackCameraService
{
    [Inject] private ICameraService _camera = null!;

    public void Shake() => _camera.Shake();
}
