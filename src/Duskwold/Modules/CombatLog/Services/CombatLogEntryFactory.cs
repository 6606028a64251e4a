/*
 * Creates combat log entries through the container, which fills their injected log.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.CombatLog.Domain;

namespace Duskwold.Modules.CombatLog.Services;

public sealed class CombatLogEntryFactory : PlaceholderFactory<ICombatLogEntry>;
