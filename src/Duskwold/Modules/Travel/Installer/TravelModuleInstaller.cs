using Duskwold.Framework.Shared;

namespace Duskwold.Modules.Travel.Installer;

/// <summary>The place of the travel module in the root order; it binds nothing until the module is built.</summary>
public sealed class TravelModuleInstaller() : PendingModuleInstaller("the travel module");
