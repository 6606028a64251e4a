/*
 * Makes the clans that ClanSystem registers in its store; the installer binds it to Clan, and
 * creation itself comes from PlaceholderFactory.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Clans.Domain;

namespace Duskwold.Modules.Clans.Services;

public sealed class ClanFactory : PlaceholderFactory<IClan>;
