namespace Duskwold.Server.Model;

/// <summary>A level curve of the configuration.</summary>
public class LevelingStaticModel
{
    public string id = "";
    public float[] curve = [];
}
