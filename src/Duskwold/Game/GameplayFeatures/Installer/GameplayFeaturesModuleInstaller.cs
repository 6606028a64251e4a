using Duskwold.Framework.Shared;

namespace Duskwold.Game.GameplayFeatures.Installer;

/// <summary>The place of the gameplay-features module in the root order; it binds nothing until the module is built.</summary>
public sealed class GameplayFeaturesModuleInstaller() : PendingModuleInstaller("the gameplay-features module");
