/*
 * Tests the avatar service together with the real repository and unlock service, over a small
 * configuration of a default avatar and two others. The player's choice lives in the user model,
 * which the tests share with the service, while lists record what is sent to the server, told to
 * the screens and logged. Having no avatar, choosing the default one and holding an unknown id all
 * show the default avatar.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Modules.Avatars.Domain;
using Duskwold.Modules.Avatars.Services;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;

namespace Duskwold.Tests.Modules.Avatars;

public sealed class AvatarServiceTests
{
    /// <summary>
    /// The container holds this same instance, so a test can write an id straight into it and the
    /// service sees it at its next read.
    /// </summary>
    private readonly DuskwoldUserModel _user = new() { avatar_character = "defaultAvatar" };
    private readonly List<string> _sent = [];
    private readonly List<string> _told = [];
    private readonly List<string> _logged = [];
    private readonly IAvatarService _avatars;

    private sealed class Remote(List<string> sent) : IAvatarRemoteService
    {
        public void UpdateAvatarInRemote(string id) => sent.Add(id);
    }

    private sealed class Screens(List<string> told) : IAvatarEventsListener
    {
        public void OnAvatarSet(string id) => told.Add(id);
    }

    /// <summary>
    /// xUnit needs a public constructor without parameters. The private one takes the configured
    /// ids, so a test can build a second service over a smaller set.
    /// </summary>
    public AvatarServiceTests() : this("defaultAvatar", "avatar_knight", "avatar_lady")
    {
    }

    private AvatarServiceTests(params string[] ids)
    {
        var container = new DiContainer();
        var log = new Log();
        // Subscribed before anything is resolved, so messages logged while the services are being
        // built would be caught as well.
        log.MessageLogged += entry => _logged.Add(entry.Message);
        container.BindInstance(log);
        container.BindInstance<IRandom>(new SeededRandom(1));
        container.BindInstance<UserModel>(_user);
        // All but the default avatar are unlocked from the start; the default is configured but is
        // not among the choosable ones.
        container.BindInstance(new DuskwoldGameStaticModel { avatars = ids.ToDictionary(id => id, id => new AvatarGameStaticModel { id = id, initial = id != "defaultAvatar" }) });
        container.BindInstance<IAvatarRemoteService>(new Remote(_sent));
        container.BindInstance<IAvatarEventsListener>(new Screens(_told));
        container.Bind<IAvatarRepository>().To<AvatarRepository>().AsSingle();
        container.Bind<IAvatarUnlockService>().To<AvatarUnlockService>().AsSingle();
        container.Bind<IAvatarService>().To<AvatarService>().AsSingle();
        _avatars = container.Resolve<IAvatarService>();
    }

    [Fact]
    public void A_new_player_has_no_avatar_and_shows_the_default_one()
    {
        Assert.False(_avatars.HasAvatar);
        Assert.Equal("defaultAvatar", _avatars.CurrentAvatar?.Id);
        Assert.Equal(["avatar_knight", "avatar_lady"], _avatars.Avatars.Select(a => a.Id));
        Assert.Equal(["avatar_knight", "avatar_lady"], _avatars.UnlockedAvatars.Select(a => a.Id));
    }

    [Fact]
    public void A_change_is_stored_sent_to_the_server_and_told_to_the_screens()
    {
        _avatars.UpdateAvatar("avatar_lady");
        Assert.True(_avatars.HasAvatar);
        Assert.Equal("avatar_lady", _avatars.CurrentAvatar?.Id);
        Assert.Equal(["avatar_lady"], _sent);
        Assert.Equal(["avatar_lady"], _told);
        // Going back to the default avatar counts as having none, although an id is stored.
        _avatars.UpdateAvatar("defaultAvatar");
        Assert.False(_avatars.HasAvatar);
    }

    /// <summary>An id the configuration does not hold (an old record, a server that took it) is logged and shows the
    /// default avatar, never nothing; no choice at all is no fault.</summary>
    [Theory]
    [InlineData("nope", "#AVATARS# could not find avatar staticModel with id = nope")]
    [InlineData("", null)]
    public void An_avatar_that_is_not_configured_shows_as_the_default_one(string id, string? logged)
    {
        _user.avatar_character = id;
        Assert.Equal("defaultAvatar", _avatars.CurrentAvatar?.Id);
        Assert.Equal(logged == null ? [] : [logged], _logged);
    }

    [Fact]
    public void Random_avatars_are_the_choosable_ones_and_none_without_any()
    {
        // Forty draws from a generator with a fixed seed give the same picks on each run, enough
        // for both avatars to turn up.
        var picked = Enumerable.Range(0, 40).Select(_ => _avatars.GetRandomAvatar()).ToHashSet();
        Assert.Equal(["avatar_knight", "avatar_lady"], picked.Order());
        // With just the default configured there is nothing to choose from, and the answer is null
        // instead of the default.
        Assert.Null(new AvatarServiceTests("defaultAvatar")._avatars.GetRandomAvatar());
    }
}
