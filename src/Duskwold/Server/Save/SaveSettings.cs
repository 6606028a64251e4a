namespace Duskwold.Server.Save;

/// <summary>Settings of the save pipeline. The cipher password and salt of the local file live here, never in the
/// code that uses them: changing either makes every file already written unreadable.</summary>
public sealed class SaveSettings
{
    public int minSecondsBetweenRemoteSaves = 120;
    public string localSaveFilePath = "/Save/LocalSave.json";
    public string remoteSaveFilePath = "Save";

    /// <summary>The local file's cipher password: 20 ASCII letters and digits.</summary>
    public string encodeKey = "Kq7VmX2dLw9RtB4nHs6P";

    /// <summary>The local file's cipher salt: 9 lower-case ASCII letters.</summary>
    public string encodeSalt = "wdlkrmsoa";
}
