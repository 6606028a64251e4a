namespace Duskwold.Server.Calls.Save;

/// <summary>Fetches the server copy of the save by its data name.</summary>
public class CallLoadData : CallSessionAtCreation
{
    /// <summary>The compressed document of the reply.</summary>
    public string? body;

    public CallLoadData() => command = "/Save/LoadData";

    public void SetDataName(string dataName) => InsertParameter("data_name", dataName);
}
