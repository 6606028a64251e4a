using Duskwold.Framework;
using Duskwold.Modules.News.Domain;
using Duskwold.Modules.News.Persistence;
using Duskwold.Modules.News.Services;

namespace Duskwold.Tests.Modules.News;

public sealed class NewsServiceTests
{
    private sealed class Events : INewsEventsListener
    {
        public List<string> Heard { get; } = new();

        public void OnElementBecomesNew(string id) => Heard.Add("new " + id);

        public void OnElementBecomesSeen(string id) => Heard.Add("seen " + id);

        public void OnElementForgotten(string id) => Heard.Add("forgotten " + id);
    }

    private readonly Events _events = new();
    private readonly NewsService _news;

    public NewsServiceTests()
    {
        _news = new NewsService(_events);
        _news.Initialize();
    }

    /// <summary>Steps "r"egister, "s"een, "f"orget on the id "a", then whether it is new and what was heard.</summary>
    [Theory]
    [InlineData("r", true, "new a")]
    [InlineData("r r", true, "new a")]
    [InlineData("r s", false, "new a,seen a")]
    [InlineData("r s r", false, "new a,seen a")]
    [InlineData("r s f r", true, "new a,seen a,forgotten a,new a")]
    [InlineData("r f", false, "new a")]
    [InlineData("s", false, "seen a")]
    [InlineData("s r", false, "seen a")]
    [InlineData("f", false, "")]
    public void An_id_goes_between_absent_new_and_seen(string steps, bool isNew, string heard)
    {
        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "r": _news.RegisterAsNew("a"); break;
                case "s": _news.SetAsSeen("a"); break;
                case "f": _news.Forget("a"); break;
            }
        }

        Assert.Equal(isNew, _news.IsNew("a"));
        Assert.Equal(heard, string.Join(",", _events.Heard));
    }

    [Fact]
    public void Setting_as_seen_an_id_never_registered_is_logged_and_still_marks_it_seen()
    {
        var errors = new List<string>();
        using (FrameworkLog.Listen((level, line) => { if (level == FrameworkLogLevel.Error) errors.Add(line); }))
        {
            _news.SetAsSeen("b");
        }

        Assert.Equal(["#NEWS# Trying to set as seen an element not registered as new previously"], errors);
        Assert.Contains("b", _news.AlreadySeen);
    }

    [Fact]
    public void The_flags_survive_a_save_and_load_and_an_id_in_both_lists_counts_as_seen()
    {
        _news.RegisterAsNew("card_1");
        _news.RegisterAsNew("hero_2");
        _news.SetAsSeen("hero_2");
        var saved = _news.Save();
        Assert.Equal(["card_1"], saved.pendingToSee);
        Assert.Equal(["hero_2"], saved.alreadySeen);

        var again = new NewsService(_events);
        again.Load(saved);
        Assert.True(again.IsNew("card_1"));
        Assert.False(again.IsNew("hero_2"));

        again.Load(new NewsSaveModel { pendingToSee = ["x"], alreadySeen = ["x"] });
        Assert.False(again.IsNew("x"));
    }

    /// <summary>A save without the news, or without one of its lists, leaves what the flags hold: only a list that is
    /// there replaces its set, and loading tells no one.</summary>
    [Theory]
    [InlineData(false, false, "card_1", "hero_2")]
    [InlineData(true, false, "card_1", "loaded_seen")]
    [InlineData(false, true, "loaded_new", "hero_2")]
    public void A_missing_model_or_list_leaves_its_flags_as_they_were(bool withoutPending, bool withoutSeen, string pending, string seen)
    {
        _news.RegisterAsNew("card_1");
        _news.SetAsSeen("hero_2");
        var model = withoutPending || withoutSeen
            ? new NewsSaveModel { pendingToSee = withoutPending ? null! : ["loaded_new"], alreadySeen = withoutSeen ? null! : ["loaded_seen"] }
            : null;

        _news.Load(model);

        Assert.Equal([pending], _news.PendingToSee);
        Assert.Equal([seen], _news.AlreadySeen);
        // loading tells nothing: only the register and the seen before it were heard
        Assert.Equal(["new card_1", "seen hero_2"], _events.Heard);
    }

    /// <summary>Steps as above, plus "l"oad (a record with "a" and "b" new, "a" and "c" seen), "i"nitialise and
    /// "d"ispose: after every step the save holds the flags as they stand, and a save with nothing changed since hands
    /// in the same record.</summary>
    [Theory]
    [InlineData("r s f r f")]
    [InlineData("l f r s i r d r")]
    [InlineData("s s f l r s f")]
    public void Each_save_holds_the_flags_as_they_stand_after_every_kind_of_change(string steps)
    {
        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "r": _news.RegisterAsNew("a"); break;
                case "s": _news.SetAsSeen("a"); break;
                case "f": _news.Forget("a"); break;
                case "l": _news.Load(new NewsSaveModel { pendingToSee = ["a", "b"], alreadySeen = ["a", "c"] }); break;
                case "i": _news.Initialize(); break;
                case "d": _news.Dispose(); break;
            }

            var saved = _news.Save();
            Assert.Equal(_news.PendingToSee.Order(), saved.pendingToSee.Order());
            Assert.Equal(_news.AlreadySeen.Order(), saved.alreadySeen.Order());
            Assert.Same(saved, _news.Save());
        }
    }
}
