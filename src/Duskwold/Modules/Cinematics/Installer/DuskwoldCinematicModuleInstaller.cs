using Duskwold.Framework.Shared;

namespace Duskwold.Modules.Cinematics.Installer;

/// <summary>The place of the game's cinematics in the root order; it binds nothing until the module is built.</summary>
public sealed class DuskwoldCinematicModuleInstaller() : PendingModuleInstaller("the game's cinematics");
