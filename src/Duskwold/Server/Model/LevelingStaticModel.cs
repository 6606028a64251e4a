namespace Duskwold.Server.Model;

/// <summary>A level curve of the configuration.</summary>
public class LevelingStaticModel
{
    public string id = "";
    public float[] curve = [];

    /// <summary>A copy of the points, so a reader cannot change the shared row.</summary>
    public float[] Curve => [.. curve];
}
