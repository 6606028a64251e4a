namespace Duskwold.Game.Playtime.Persistence;

/// <summary>The play time of one city, kept in that city's save record.</summary>
public class PlaytimeSaveModel
{
    public float playtime;
}
