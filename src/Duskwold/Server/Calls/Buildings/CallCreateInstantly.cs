namespace Duskwold.Server.Calls.Buildings;

/// <summary>Building operation "create instantly", checked by the server with the same rules.</summary>
public class CallCreateInstantly : CallBuildingsBase
{
    public CallCreateInstantly() => command = "/BuildingService/CreateInstantly";

    public void SetTemplateId(string templateId) => AddParameter("templateId", templateId);
}
