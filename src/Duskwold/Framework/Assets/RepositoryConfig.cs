using Duskwold.Engine.Scenes;

namespace Duskwold.Framework.Assets;

/// <summary>What a bundle repository downloads and where it reports a failure.</summary>
public sealed class RepositoryConfig
{
    public SceneComponent? monoB;
    public string? bundleName;
    public string url = string.Empty;
    public UInt128 hash;
    public uint version;
    public uint crc;
    public Action<object>? taskOnError;
}
