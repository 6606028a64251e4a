namespace Duskwold.Modules.Clans.Services;

/// <summary>Changes the player's clan; only what is given is sent.</summary>
public class CallUpdateClanDetails : ClanCall
{
    public CallUpdateClanDetails() => command = "Clan/UpdateClanVisuals";

    public void SetDetails(string description, Dictionary<string, string>? visuals)
    {
        if (description.Length > 0)
            InsertParameter("description", description);
        if (visuals != null)
            InsertVisuals(visuals);
    }
}
