using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;

namespace Duskwold.Server.Model;

/// <summary>Binds the scene's user controller on <paramref name="host"/>, showing the app-wide user model on its view.</summary>
public sealed class DIUserControllerInstaller(SceneObject host) : Installer
{
    public override void InstallBindings() =>
        Container.Bind<UserController>().FromMethod(c =>
        {
            var view = host.AddComponent<UserView>();
            view.Model = c.Resolve<UserModel>();
            var controller = c.InstantiateComponent<UserController>(host);
            controller.InitialView = view;
            return controller;
        }).AsSingle();
}
