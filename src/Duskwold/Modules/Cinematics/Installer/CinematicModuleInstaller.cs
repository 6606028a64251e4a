using Duskwold.Framework.Shared;

namespace Duskwold.Modules.Cinematics.Installer;

/// <summary>The place of the cinematic framework in the root order; it binds nothing until the module is built.</summary>
public sealed class CinematicModuleInstaller() : PendingModuleInstaller("the cinematic framework");
