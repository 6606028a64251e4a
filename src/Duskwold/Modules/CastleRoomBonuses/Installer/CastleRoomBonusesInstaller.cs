using Duskwold.Framework.Shared;

namespace Duskwold.Modules.CastleRoomBonuses.Installer;

/// <summary>The place of the castle-room bonuses module in the root order; it binds nothing until the module is built.</summary>
public sealed class CastleRoomBonusesInstaller() : PendingModuleInstaller("the castle-room bonuses module");
