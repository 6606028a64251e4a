using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace velmora.kernel;

/// <summary>Receives the user controller, the user model and the container, and completes at once.</summary>
public sealed class TaskInitControllers : Duskwold.Framework.Kernel.Task
{
    [Inject] private UserController _userController = null!;
    [Inject] private UserModel _userModel = null!;
    [Inject] private DiContainer _container = null!;

    public bool HasDependencies => _userController != null && _userModel != null && _container != null;
}
