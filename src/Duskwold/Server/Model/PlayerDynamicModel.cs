namespace Duskwold.Server.Model;

/// <summary>A player's owned instances as the server lists them.</summary>
public class PlayerDynamicModel
{
    public string[] ownedCharactersId = [];
    public string[] ownedItemsId = [];
    public string[] ownedBuildingsId = [];
}
