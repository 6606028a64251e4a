using Duskwold.Framework.Shared;

namespace Duskwold.Game.Away.Installer;

/// <summary>The place of the away simulation in the root order; it binds nothing until the module is built.</summary>
public sealed class AwayModuleInstaller() : PendingModuleInstaller("the away simulation");
