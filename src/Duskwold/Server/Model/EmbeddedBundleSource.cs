using System.Reflection;
using System.Text;

namespace Duskwold.Server.Model;

/// <summary>
/// Reads built-in bundles from this assembly's resources "data_bundles/&lt;name&gt;" (the build packs
/// content/bundle/ there). Only names the build packed can be read: the name selects a resource, never a path.
/// </summary>
public class EmbeddedBundleSource : IBuiltInBundleSource
{
    public const string RESOURCE_PREFIX = "data_bundles/";

    private static readonly Assembly Assembly = typeof(EmbeddedBundleSource).Assembly;

    public string? Read(string bundleName)
    {
        using var stream = Assembly.GetManifestResourceStream(RESOURCE_PREFIX + bundleName);
        if (stream == null)
            return null;
        // The checksum covers the exact bytes, so no byte-order mark is taken away.
        using var reader = new StreamReader(stream, new UTF8Encoding(false), detectEncodingFromByteOrderMarks: false);
        return reader.ReadToEnd();
    }
}
