using Duskwold.Server.Save;
using Newtonsoft.Json.Linq;

namespace Duskwold.Tests.Save;

/// <summary>A small save document for the service's tests: a version and one value a module would own.</summary>
public sealed class TestDocument : GamePersistentModelBase
{
    public int version = 9;
    public string note = "";
    public object? payload;

    public override bool IsFromNewerVersion(JObject root) => (int?)root[nameof(version)] > 9;
}
