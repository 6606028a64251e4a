namespace Duskwold.Server.Calls.Save;

/// <summary>Sends the server copy of the save: the compressed document under its data name, stamped with the
/// server time of the save.</summary>
public class CallSaveData : CallSessionAtCreation
{
    public CallSaveData() => command = "/Save/SaveData";

    public void SetData(string dataTime, string dataName, string body)
    {
        InsertParameter("data_time", dataTime);
        InsertParameter("data_name", dataName);
        InsertParameter("body", body);
    }
}
