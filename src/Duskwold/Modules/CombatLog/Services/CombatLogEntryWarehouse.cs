using Duskwold.Engine;
using Duskwold.Modules.CombatLog.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Modules.CombatLog.Services;

/// <summary>The combat log's entries by id; an entry names nothing that must be resolved.</summary>
public sealed class CombatLogEntryWarehouse(Log log) : DataWarehouse<ICombatLogEntry>(log);
