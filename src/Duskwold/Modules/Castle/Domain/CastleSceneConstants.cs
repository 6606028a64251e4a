namespace Duskwold.Modules.Castle.Domain;

/// <summary>The castle scene's name and the UI contexts a move between the city and the castle switches to.</summary>
public static class CastleSceneConstants
{
    public const string CASTLE_SCENE_ID = "Duskwold - Castle";
    public const string CASTLE_CONTEXT = "CASTLE";
    public const string VILLAGE_CONTEXT = "VILLAGE";
    public const string EVENT_CONTEXT = "EVENT";
}
