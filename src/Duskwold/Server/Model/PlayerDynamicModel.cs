namespace Duskwold.Server.Model;

/// <summary>A player's owned instances as the server lists them. Members a reply leaves out stay null, so a merge keeps them.</summary>
public class PlayerDynamicModel
{
    public string[]? ownedCharactersId;
    public string[]? ownedItemsId;
    public string[]? ownedBuildingsId;
}
