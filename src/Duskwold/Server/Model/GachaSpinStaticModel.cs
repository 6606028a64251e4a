namespace Duskwold.Server.Model;

/// <summary>A gacha spin: when it is active, what it rolls and what it costs.</summary>
public class GachaSpinStaticModel
{
    public string id = "";
    public bool active;
    public bool show_timer;
    public string store_location = "";
    public bool store_highlighted;
    public DateTime start_date;
    public DateTime end_date;
    public int free_every_minutes;
    public string gacha = "";
    public string resource = "";
    public int amount;
}
