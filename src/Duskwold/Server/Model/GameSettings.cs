namespace Duskwold.Server.Model;

/// <summary>The app's settings: name, version sent with every call, store pages and a few switches.</summary>
public class GameSettings
{
    public string APP_NAME = "Game template";
    public float APP_VERSION = 0.1f;
    public string URL_APPSTORE = "";
    public string URL_GOOGLE_PLAY = "";
    public string GOOGLE_SENDER_ID = "";
    public bool DISABLE_LOGS;
    public bool TUTORIAL_DISABLED;
    public bool DISABLE_REBUILD_WAREHOUSES_IN_QUESTS;
    public int CLANS_CACHE_EXPIRATION_TIME = 60;
    /// <summary>RGBA, opaque black by default.</summary>
    public uint NOTIFICATION_ICON_BACKGROUND_COLOR = 0x000000FF;
}
