using Duskwold.Framework.Shared;

namespace Duskwold.Modules.Rankings.Installer;

/// <summary>The place of the rankings module in the root order; it binds nothing until the module is built.</summary>
public sealed class RankingsModuleInstaller() : PendingModuleInstaller("the rankings module");
