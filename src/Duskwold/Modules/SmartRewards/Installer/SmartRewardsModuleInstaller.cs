using Duskwold.Framework.Shared;

namespace Duskwold.Modules.SmartRewards.Installer;

/// <summary>The place of the smart-rewards module in the root order; it binds nothing until the module is built.</summary>
public sealed class SmartRewardsModuleInstaller() : PendingModuleInstaller("the smart-rewards module");
