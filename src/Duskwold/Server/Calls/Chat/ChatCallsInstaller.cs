/*
 * Registers a creator for the add-message call and the history call, so new instances come from
 * the container.
 */
using Duskwold.Engine.Injection;

namespace Duskwold.Server.Calls.Chat;

/// <summary>The chat's calls.</summary>
public sealed class ChatCallsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindCallCreator<CallAddMessage>();
        Container.BindCallCreator<CallGetHistory>();
    }
}
