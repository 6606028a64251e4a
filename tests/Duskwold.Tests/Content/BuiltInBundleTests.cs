/*
 * Checks that the client's built-in game data text has the same MD5 as the bundle loaded from the
 * content folder.
 */
using Duskwold.Rules.Protocol;
using Duskwold.Server.Model;

namespace Duskwold.Tests.Content;

public sealed class BuiltInBundleTests
{
    [Fact]
    public void The_client_builds_in_the_same_bundle_text_the_server_serves_so_both_have_one_checksum()
    {
        var served = GameDataBundle.Load(Path.Combine(ContentSet.ContentRoot(), "bundle"), "duskwold_gamedata");
        var builtIn = new EmbeddedBundleSource().Read("duskwold_gamedata");

        Assert.NotNull(builtIn);
        Assert.Equal(served.Crc, new CallSecuritySigner("").Md5(builtIn));
        // A table file that the loader skipped would make the two counts differ.
        Assert.Equal(Directory.GetFiles(Path.Combine(ContentSet.ContentRoot(), "bundle", GameDataBundle.TablesFolder), "*.json").Length,
            served.Tables.Count);
    }
}
