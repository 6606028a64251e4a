namespace Duskwold.Server.Configuration;

/// <summary>A player avatar. Table "avatars"; the field names are the row's JSON keys.</summary>
public class AvatarGameStaticModel
{
    public string id = "";
    public bool initial;
}
