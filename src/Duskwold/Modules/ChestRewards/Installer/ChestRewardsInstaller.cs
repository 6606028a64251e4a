using Duskwold.Framework.Shared;

namespace Duskwold.Modules.ChestRewards.Installer;

/// <summary>The place of the chest-rewards module in the root order; it binds nothing until the module is built.</summary>
public sealed class ChestRewardsInstaller() : PendingModuleInstaller("the chest-rewards module");
