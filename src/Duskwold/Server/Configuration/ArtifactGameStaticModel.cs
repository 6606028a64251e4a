namespace Duskwold.Server.Configuration;

/// <summary>An artifact with its bonus and combat skill. Table "artifacts"; the field names are the row's JSON keys.</summary>
public class ArtifactGameStaticModel
{
    public string id = "";
    public string localization = "";
    public string bonus_id = "";
    public string icon = "";
    public string icon_big = "";
    public string combat_skill_id = "";
}
