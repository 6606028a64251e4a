namespace Duskwold.Server.Settings;

/// <summary>The game servers by environment.</summary>
public enum eSelectedServer
{
    local = 0,
    development = 1,
    production = 2,
    localhost = 3,
    localhost2 = 4,
}
