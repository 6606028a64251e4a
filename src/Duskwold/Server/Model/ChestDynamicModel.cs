namespace Duskwold.Server.Model;

/// <summary>The server's state of one chest the player holds.</summary>
public class ChestDynamicModel
{
    public string? id;
    public string? templateId;
    public string? arena;
    public bool isOpening;
    public DateTime startOpenTime;
    public DateTime finishOpenTime;
}
