using Duskwold.Engine;
using Duskwold.Modules.Clans.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Clans.Services;

/// <summary>The clans seen so far, by id; a clan names nothing that must be resolved.</summary>
public sealed class ClanWarehouse(Log log) : DataWarehouse<IClan>(log);
