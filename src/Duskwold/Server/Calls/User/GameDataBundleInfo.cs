namespace Duskwold.Server.Calls.User;

/// <summary>The game-data bundle a login reply names: its name and the MD5 checksum of its text.</summary>
public class GameDataBundleInfo
{
    public string bundleName = "";
    public string crc = "";
}
