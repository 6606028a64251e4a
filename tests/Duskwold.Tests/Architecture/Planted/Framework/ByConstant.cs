namespace Duskwold.Tests.Architecture.Planted.Framework;

/// <summary>The constant is copied into the getter: the compiled code names no Server type.</summary>
public class ByConstant
{
    public int Most => Server.Session.Limit;
}
