namespace Duskwold.Server.Model;

/// <summary>One named global value of the configuration; the four value columns are independent.</summary>
public class GlobalGameStaticModel
{
    public string id = "";
    public bool boolValue;
    public float floatValue;
    public int intValue;
    public string stringValue = "";
}
