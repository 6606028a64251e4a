namespace Duskwold.Server.Configuration;

/// <summary>How often a feature may be used per session and per day. Table "gameplayLimits"; the field names are the row's JSON keys.</summary>
public class GameplayLimitGameStaticModel
{
    public string id = "";
    public int session_limit;
    public int daily_limit;
}
