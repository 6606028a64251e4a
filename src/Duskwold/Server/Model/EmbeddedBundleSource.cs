using System.Reflection;
using System.Text;
using Duskwold.Engine.Assets;
using Duskwold.Framework.Json;
using Duskwold.Rules.Protocol;

namespace Duskwold.Server.Model;

/// <summary>
/// The bundle built into the client: the build packs the table files of content/bundle/gameData as resources
/// "data_bundles/&lt;bundle name&gt;/&lt;table&gt;.json", and they are assembled exactly as the server assembles
/// what it serves, so the checksums agree. The name selects resources, never a path.
/// </summary>
public class EmbeddedBundleSource : IBuiltInBundleSource
{
    public const string RESOURCE_PREFIX = "data_bundles/";

    private static readonly Assembly Assembly = typeof(EmbeddedBundleSource).Assembly;

    /// <summary>The resources do not change while the program runs, so each bundle is assembled once per process and
    /// its text shared; a read while another thread assembles it waits for that one.</summary>
    private static readonly MadeOncePerName<string?> Assembled = new();

    public string? Read(string bundleName) => Assembled.Get(bundleName, Assemble);

    private static string? Assemble(string bundleName)
    {
        var prefix = RESOURCE_PREFIX + bundleName + "/";
        var names = Assembly.GetManifestResourceNames().Where(n => n.StartsWith(prefix, StringComparison.Ordinal)).ToList();
        if (names.Count == 0)
            return null;
        var text = GameDataBundle.AssembleText(names.Select(n => (n[prefix.Length..], (Func<TextReader>)(() => OpenResource(n)))));
        WellFormedJson.Written(text);
        return text;
    }

    private static StreamReader OpenResource(string name) => new(Assembly.GetManifestResourceStream(name)!, Encoding.UTF8);
}
