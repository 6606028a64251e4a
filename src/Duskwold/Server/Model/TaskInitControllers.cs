using Duskwold.Engine.Injection;

namespace Duskwold.Server.Model;

/// <summary>Receives the user controller, the user model and the container, and completes at once.</summary>
public sealed class TaskInitControllers : Duskwold.Framework.Kernel.Tasks.Task
{
    [Inject] private UserController _userController = null!;
    [Inject] private UserModel _userModel = null!;
    [Inject] private DiContainer _container = null!;

    public bool HasDependencies => _userController != null && _userModel != null && _container != null;
}
