namespace Duskwold.Server.Model;

/// <summary>A friend as the server lists them.</summary>
public class Friend
{
    public string Nick = "";
    public string Avatar = "";
    public int Level;
    public int LastConnection;
    public bool todayGifted;
}
