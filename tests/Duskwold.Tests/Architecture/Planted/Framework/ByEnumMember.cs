namespace Duskwold.Tests.Architecture.Planted.Framework;

/// <summary>The enum member is copied in as its number.</summary>
public class ByEnumMember
{
    public int Mode => (int)Server.SessionMode.Offline;
}
