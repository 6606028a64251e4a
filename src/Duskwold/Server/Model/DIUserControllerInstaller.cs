using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;

namespace Duskwold.Server.Model;

/// <summary>Binds the scene's user controller and its view on <paramref name="host"/>; the login or register reply
/// has the controller show the player's record.</summary>
public sealed class DIUserControllerInstaller(SceneObject host) : Installer
{
    public override void InstallBindings() =>
        Container.Bind<UserController>().FromMethod(c =>
        {
            var view = host.AddComponent<UserView>();
            var controller = c.InstantiateComponent<UserController>(host);
            controller.InitialView = view;
            controller.Initialize();
            return controller;
        }).AsSingle();
}
