/*
 * Checks that the container hands out one shared object whether it is asked for the game's user
 * model type or the framework's.
 */
using Duskwold.Server.Model;
using Duskwold.Tests.Server;

namespace Duskwold.Tests.Game;

public sealed class GlobalGameDataTests
{
    [Fact]
    public void The_framework_user_model_and_the_games_are_one_object_made_with_the_container()
    {
        using var harness = new ConnectionHarness(new ScriptedHttpHandler());

        var game = harness.Resolve<DuskwoldUserModel>();

        Assert.Same(game, harness.Resolve<UserModel>());
        Assert.Same(game, harness.Resolve<UserModel>());
    }
}
