using static Duskwold.Tests.Architecture.Planted.Server.Session;

namespace Duskwold.Tests.Architecture.Planted.Framework;

/// <summary>The constant is read through a using static: only the directive names the type.</summary>
public class ByUsingStatic
{
    public int Most => Limit;
}
