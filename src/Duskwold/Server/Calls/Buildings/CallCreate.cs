namespace Duskwold.Server.Calls.Buildings;

/// <summary>Building operation "create", checked by the server with the same rules.</summary>
public class CallCreate : CallBuildingsBase
{
    public CallCreate() => command = "BuildingService/Create";

    public void SetTemplateId(string templateId) => AddParameter("templateId", templateId);
}
