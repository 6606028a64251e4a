using Duskwold.Framework.Shared;

namespace Duskwold.Game.Sessions.Installer;

/// <summary>The place of the sessions module in the root order; it binds nothing until the module is built.</summary>
public sealed class SessionsInstaller() : PendingModuleInstaller("the sessions module");
