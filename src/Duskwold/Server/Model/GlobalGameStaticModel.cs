namespace Duskwold.Server.Model;

/// <summary>
/// One named global value of the configuration (table "globals"); the four value columns are independent and the
/// reader's typed request picks one. The field names are the row's JSON keys.
/// </summary>
public class GlobalGameStaticModel
{
    public string id = "";
    public bool bool_value;
    public float float_value;
    public int int_value;
    public string string_value = "";
}
