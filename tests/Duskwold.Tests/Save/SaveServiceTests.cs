/*
 * Checks when the save service writes the local file, when it also sends a copy to the server, and
 * which copy a load picks. Each test builds its own SaveFixture, which supplies the clock, the
 * user record, the folder and a fake remote service that records requests and uploads. Tests
 * arrange copies and times, call SaveNow, Save, ForceSaveInRemote or Load, and then inspect the
 * files, uploads, log lines and SavingBlocked. Saves and loads share that state, so the order of
 * the calls within a test matters: a load decides whether later saves may write or upload.
 */
using Duskwold.Server.Save;
using Newtonsoft.Json.Linq;

namespace Duskwold.Tests.Save;

public class SaveServiceTests
{
    /// <summary>
    /// A payload whose getter throws, so that building the document succeeds and turning it into
    /// text fails.
    /// </summary>
    private sealed class Unwritable
    {
        public string Value => throw new InvalidOperationException("cannot be written");
    }

    /// <summary>
    /// The last copy went at 1000 and the interval is 120 seconds: 1120 - 1000 = 120 is held back
    /// and 121 goes out. At 400 the elapsed time is negative, which counts as due.
    /// </summary>
    [Theory]
    [InlineData(1100, false)]
    [InlineData(1120, false)] // exactly the interval is not enough
    [InlineData(1121, true)]
    [InlineData(400, true)] // the clock was set back since the last copy: waiting for it would leave the copy stale
    public void The_server_copy_goes_out_only_once_the_interval_has_passed(int now, bool uploaded)
    {
        using var fixture = new SaveFixture { Now = now };
        fixture.LastServerSaveTime = 1000;

        fixture.SaveNow("a");

        Assert.Contains("\"note\":\"a\"", fixture.ReadLocal(fixture.FilePath));
        Assert.Equal(uploaded ? 1 : 0, fixture.Remote.Uploads.Count);
        // The time of the last copy moves only with an upload. If a withheld copy moved it too,
        // frequent saves would postpone the upload for ever.
        Assert.Equal(uploaded ? now : 1000, fixture.LastServerSaveTime);
    }

    [Fact]
    public void A_first_save_on_a_device_sends_a_copy_and_the_copy_is_the_plain_document()
    {
        // No LastServerSaveTime is set here, so the interval has nothing to count from and the
        // copy goes out at once.
        using var fixture = new SaveFixture { Now = 5000 };

        fixture.SaveNow("first");

        var upload = Assert.Single(fixture.Remote.Uploads);
        Assert.Equal(fixture.ReadLocal(fixture.FilePath), upload);
        Assert.Equal(5000, fixture.LastServerSaveTime);
    }

    [Fact]
    public void A_failed_upload_is_sent_again_by_the_next_save()
    {
        using var fixture = new SaveFixture { Now = 2000 };
        fixture.LastServerSaveTime = 1000;
        fixture.Remote.FailUploads = true;
        fixture.SaveNow("a");
        Assert.Contains(fixture.Lines, l => l.EndsWith(" - the server copy could not be saved; the next save sends it again.", StringComparison.Ordinal));
        fixture.Remote.FailUploads = false;

        // One second after the failed try. Had the failure been stamped as the last copy, the
        // interval would hold this save back until after 2120.
        fixture.Now = 2001;
        fixture.SaveNow("b");

        Assert.Contains("\"note\":\"b\"", Assert.Single(fixture.Remote.Uploads));
    }

    /// <summary>
    /// Either condition alone is enough to ignore a save: the first row has saving off with no load
    /// running, the second has saving on during a load.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Saves_are_ignored_while_saving_is_off_or_a_load_runs(bool enabled, bool loading)
    {
        using var fixture = new SaveFixture();
        fixture.Service.IsSavingEnabled = enabled;
        fixture.Service.IsLoading = loading;

        fixture.Service.Save();

        Assert.False(File.Exists(fixture.FilePath));
        Assert.Empty(fixture.Remote.Requests);
    }

    [Fact]
    public void Forcing_the_server_copy_writes_both_even_while_saving_is_off()
    {
        // One second after the last copy an ordinary save would stay local, so the upload here
        // comes from the forcing alone.
        using var fixture = new SaveFixture { Now = 1001 };
        fixture.LastServerSaveTime = 1000;
        var listener = new SaveFixture.Listener();

        fixture.Service.ForceSaveInRemote(listener);

        Assert.True(File.Exists(fixture.FilePath));
        Assert.Single(fixture.Remote.Uploads);
        // The listener hears of two successes, as the forced save writes two copies.
        Assert.Equal(new[] { "saved", "saved" }, listener.Calls);
    }

    /// <summary>
    /// The journal keeps the order of events: settling has to come before building, or the document
    /// would miss what was still held open. With saving on, the forced save builds without settling
    /// first.
    /// </summary>
    [Theory]
    [InlineData(false, "settled built")]
    [InlineData(true, "built")]
    public void A_forced_save_while_saving_is_off_lets_what_is_held_open_settle_before_the_document_is_built(bool enabled, string journal)
    {
        using var fixture = new SaveFixture();
        fixture.Service.IsSavingEnabled = enabled;

        fixture.Service.ForceSaveInRemote();

        Assert.Equal(journal, string.Join(" ", fixture.Journal));
    }

    /// <summary>
    /// Both entry points are tried after Dispose, a forced save and a load. Each must return
    /// without an exception and without touching the file or the remote service.
    /// </summary>
    [Fact]
    public void A_disposed_service_refuses_saves_with_a_log_line_and_writes_nothing()
    {
        using var fixture = new SaveFixture();
        fixture.Service.Dispose();

        fixture.Service.ForceSaveInRemote();
        fixture.Service.Load(new SaveFixture.Listener());

        Assert.False(File.Exists(fixture.FilePath));
        Assert.Empty(fixture.Remote.Requests);
        Assert.Contains(fixture.Lines, l => l.Contains("not initialised"));
    }

    /// <summary>
    /// After the second save the first document lies in ".bak". A leftover ".tmp" would mean that
    /// the new text was not moved into place.
    /// </summary>
    [Fact]
    public void Every_write_replaces_the_file_whole_and_keeps_the_previous_one_as_backup()
    {
        using var fixture = new SaveFixture();
        fixture.SaveNow("one");
        fixture.SaveNow("two");

        Assert.Contains("\"note\":\"two\"", fixture.ReadLocal(fixture.FilePath));
        Assert.Contains("\"note\":\"one\"", fixture.ReadLocal(fixture.FilePath + ".bak"));
        Assert.False(File.Exists(fixture.FilePath + ".tmp"));
    }

    [Fact]
    public void A_document_that_cannot_be_written_leaves_both_copies_as_they_were()
    {
        using var fixture = new SaveFixture();
        fixture.SaveNow("good");
        var before = File.ReadAllBytes(fixture.FilePath);
        // The first save sent its own copy. Clearing the list lets the later emptiness check speak
        // of the failing save only.
        fixture.Remote.Uploads.Clear();
        fixture.Payload = new Unwritable();
        // Far beyond the interval, so an upload would be due. Its absence can only come from the
        // failed document.
        fixture.Now = 9000;

        fixture.SaveNow("bad");

        Assert.Equal(before, File.ReadAllBytes(fixture.FilePath));
        Assert.Empty(fixture.Remote.Uploads);
        Assert.Contains(fixture.Lines, l => l.StartsWith("Failed to serialize save model."));
    }

    [Fact]
    public void A_write_that_fails_leaves_the_previous_file_whole()
    {
        using var fixture = new SaveFixture();
        fixture.SaveNow("good");
        var before = File.ReadAllBytes(fixture.FilePath);
        // A folder in the place of the temporary file makes the write fail before the real file is
        // touched.
        Directory.CreateDirectory(fixture.FilePath + ".tmp");
        var listener = new SaveFixture.Listener();
        fixture.Service.IsSavingEnabled = true;
        fixture.Note = "lost";

        fixture.Service.Save(listener);

        Assert.Equal(before, File.ReadAllBytes(fixture.FilePath));
        // Only the first report is checked, which is the one for the local write.
        Assert.Equal("save failed", listener.Calls[0]);
        Assert.Contains(fixture.Lines, l => l.StartsWith("Failed to save game to local file "));
    }

    // local timestamp (0 = no file), data_save_time, static store copy, call copy → live timestamp, sources asked
    [Theory]
    [InlineData(500, 400, 0, 0, 500, "")]
    [InlineData(400, 500, 500, 0, 500, "store")]
    [InlineData(400, 500, 450, 0, 450, "store")]
    [InlineData(500, 500, 0, 0, 500, "")]
    [InlineData(400, 500, 0, 500, 500, "store,call")]
    [InlineData(0, 500, 0, 500, 500, "store,call")]
    [InlineData(0, 0, 0, 0, 0, "")]
    public void The_newer_copy_wins_the_load(int local, int server, int store, int call, int live, string asked)
    {
        // A zero in a row means that the copy does not exist. With local 400 and data_save_time
        // 500 the server is asked; the store's 450 is older than promised but still beats 400, so
        // the load call is not needed. At 500 against 500 the tie keeps the local file and nothing
        // is asked.
        using var fixture = new SaveFixture();
        if (local > 0) fixture.WriteLocal(local, "local");
        fixture.User.data_save_time = server;
        if (store > 0) fixture.Remote.StaticStoreCopy = fixture.Json(store, "store");
        if (call > 0) fixture.Remote.ServerCallCopy = fixture.Json(call, "call");

        var listener = fixture.Load();

        Assert.Equal(live, fixture.Service.PersistentModel!.timestamp);
        // Each recorded request starts with the name of its source, followed by a space, so the
        // first word is enough to compare the order of asking.
        Assert.Equal(asked, string.Join(",", fixture.Remote.Requests.Select(r => r.Split(' ')[0])));
        // One load gives one report, however many sources were asked, and leaves neither the
        // loading flag nor a block behind. Either of them would stop later saves.
        Assert.Single(listener.Calls);
        Assert.False(fixture.Service.IsLoading);
        Assert.Equal(eSavingBlock.None, fixture.Service.SavingBlocked);
    }

    [Fact]
    public void A_plain_json_local_file_is_read()
    {
        using var fixture = new SaveFixture();
        // The bytes go to disk without passing through the encoder, so the reader has to accept
        // plain UTF-8 JSON as well as encoded files.
        fixture.WriteLocal(System.Text.Encoding.UTF8.GetBytes(fixture.Json(700, "plain")));

        fixture.Load();

        Assert.Equal("plain", fixture.Service.PersistentModel!.note);
    }

    [Fact]
    public void A_damaged_local_file_is_kept_aside_and_the_backup_is_used()
    {
        using var fixture = new SaveFixture();
        fixture.SaveNow("older");
        fixture.Now = 2000;
        fixture.SaveNow("newer");
        // Only the first 20 bytes are kept, as after a write that was cut off. The second save has
        // already moved "older" to the backup, so that is what the load can fall back on.
        var damaged = File.ReadAllBytes(fixture.FilePath)[..20];
        fixture.WriteLocal(damaged);

        fixture.Load();

        Assert.Equal("older", fixture.Service.PersistentModel!.note);
        Assert.Equal(damaged, File.ReadAllBytes(fixture.FilePath + ".damaged"));
        Assert.Contains(fixture.Lines, l => l.Contains("could not be read"));
    }

    [Fact]
    public void A_damaged_local_file_with_a_late_timestamp_does_not_beat_the_server_copy()
    {
        using var fixture = new SaveFixture();
        // The timestamp 99999 can be read from the text, yet the document breaks off inside a
        // string. A copy may compete by its timestamp only when the whole of it can be read,
        // otherwise this one would beat the server's 500.
        fixture.WriteLocal(System.Text.Encoding.UTF8.GetBytes("{\"timestamp\":99999,\"note\":\"half"));
        fixture.User.data_save_time = 500;
        fixture.Remote.StaticStoreCopy = fixture.Json(500, "server");

        fixture.Load();

        Assert.Equal("server", fixture.Service.PersistentModel!.note);
        Assert.True(File.Exists(fixture.FilePath + ".damaged"));
    }

    [Fact]
    public void A_document_of_a_newer_version_is_refused_and_never_written_over()
    {
        using var fixture = new SaveFixture();
        // Version 10 is one above the version 9 of this game's documents. It is encoded with the
        // proper key, so the refusal rests on the version and not on an unreadable file.
        var newer = new Duskwold.Server.Save.AESDataEncoder(fixture.Settings.encodeKey, fixture.Settings.encodeSalt)
            .EncodeData(fixture.Json(800, "future", version: 10));
        fixture.WriteLocal(newer);

        var listener = fixture.Load();
        fixture.SaveNow("over it");
        // The forced save ignores the saving switch, but it has to respect the block. Otherwise it
        // would write over the newer document.
        fixture.Service.ForceSaveInRemote();

        Assert.Equal(new[] { "load failed" }, listener.Calls);
        Assert.Equal(eSavingBlock.NewerVersion, fixture.Service.SavingBlocked);
        Assert.Equal(newer, File.ReadAllBytes(fixture.FilePath));
        Assert.Empty(fixture.Remote.Uploads);
    }

    [Fact]
    public void A_newer_server_copy_that_cannot_be_read_blocks_saving_instead_of_starting_over()
    {
        using var fixture = new SaveFixture();
        // The user record promises a copy of 500 while neither source holds one. There is no local
        // file either, so without the block the fresh game would replace progress that exists on
        // the server.
        fixture.User.data_save_time = 500;

        var listener = fixture.Load();
        fixture.SaveNow("fresh game");

        Assert.Equal(new[] { "load failed" }, listener.Calls);
        Assert.Equal("store,call", string.Join(",", fixture.Remote.Requests.Select(r => r.Split(' ')[0])));
        Assert.Equal(eSavingBlock.ServerCopyUnreachable, fixture.Service.SavingBlocked);
        Assert.False(File.Exists(fixture.FilePath));
        Assert.Empty(fixture.Remote.Uploads);
    }

    [Fact]
    public async System.Threading.Tasks.Task A_save_from_another_thread_is_logged_and_still_made()
    {
        using var fixture = new SaveFixture();
        fixture.Service.IsSavingEnabled = true;

        // LongRunning asks for a thread of its own, so the save comes from another thread than the
        // one that built the fixture.
        await System.Threading.Tasks.Task.Factory.StartNew(() => fixture.Service.Save(), TaskCreationOptions.LongRunning);

        Assert.True(File.Exists(fixture.FilePath));
        Assert.Contains(fixture.Lines, l => l.StartsWith("Trying to save from a secondary thread! thread id: "));
    }

    /// <summary>
    /// The rows lack a timestamp, give it as null, hold no object at its root, or are blank.
    /// Accepting any of them would replace the player's game with an empty one.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"version\":9}")]
    [InlineData("{\"timestamp\":null,\"version\":9}")]
    [InlineData("[]")]
    [InlineData("null")]
    [InlineData("   ")]
    public void A_text_without_the_members_every_save_has_is_damaged_and_the_backup_is_used(string text)
    {
        using var fixture = new SaveFixture();
        fixture.SaveNow("the real game");
        // The backup is one save behind: "newer" is about to be overwritten by the damaged text,
        // and "the real game" sits in ".bak".
        fixture.Now = 2000;
        fixture.SaveNow("newer");
        fixture.WriteLocal(System.Text.Encoding.UTF8.GetBytes(text));

        fixture.Load();

        Assert.Equal("the real game", fixture.Service.PersistentModel!.note);
        Assert.Equal(text, File.ReadAllText(fixture.FilePath + ".damaged"));
        Assert.Contains(fixture.Lines, l => l.StartsWith("#Save# The save document ", StringComparison.Ordinal));
        // Lines of a .NET stack trace begin with "   at ", so the log has to explain the damage in
        // a message without a trace.
        Assert.DoesNotContain(fixture.Lines, l => l.Contains("   at ", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first damaged file takes the plain ".damaged" name. When that is taken the next gets a
    /// number, here ".2.damaged", so that both stay available for recovery.
    /// </summary>
    [Fact]
    public void Every_damaged_file_is_kept_aside_and_none_overwrites_an_earlier_one()
    {
        using var fixture = new SaveFixture();
        fixture.WriteLocal([1, 2, 3]);
        fixture.Load();
        fixture.WriteLocal([4, 5, 6]);
        fixture.Load();

        Assert.Equal([1, 2, 3], File.ReadAllBytes(fixture.FilePath + ".damaged"));
        Assert.Equal([4, 5, 6], File.ReadAllBytes(fixture.FilePath + ".2.damaged"));
        Assert.Contains(fixture.Lines, l => l.EndsWith("it is kept aside as " + fixture.FilePath + ".2.damaged.", StringComparison.Ordinal));
    }

    [Fact]
    public void A_module_that_throws_while_the_document_is_built_fails_that_save_only()
    {
        using var fixture = new SaveFixture();
        fixture.SaveNow("good");
        var before = File.ReadAllBytes(fixture.FilePath);
        fixture.Remote.Uploads.Clear();
        // The interval is over, so only the failed build keeps the copy from going out.
        fixture.Now = 9000;
        fixture.BuildFailure = new InvalidOperationException("the heroes are broken");
        var listener = new SaveFixture.Listener();
        fixture.Service.IsSavingEnabled = true;

        fixture.Service.Save(listener);

        // The single report shows that the save ended at the build and went on to no second step.
        Assert.Equal(["save failed"], listener.Calls);
        Assert.Equal(before, File.ReadAllBytes(fixture.FilePath));
        Assert.Empty(fixture.Remote.Uploads);
        Assert.Contains(fixture.Lines, l => l.StartsWith("#Save# Building the save document failed", StringComparison.Ordinal));

        // The same service is used again after the failure, to show that one broken build leaves
        // no block and no unfinished state behind.
        fixture.BuildFailure = null;
        fixture.SaveNow("later");
        Assert.Contains("\"note\":\"later\"", fixture.ReadLocal(fixture.FilePath));
    }

    // this device's twelve saves, the last stamped 400 by a clock set back; the server's copy (stamp, sequence, writer)
    [Theory]
    [InlineData(500, 7, "this device", "local")] // stamped later by a clock that was ahead, yet an earlier game
    [InlineData(500, 12, "this device", "local")] // the same save: a tie keeps the device's
    [InlineData(500, 13, "this device", "server")] // a later save of this game that only reached the server
    [InlineData(500, 7, "another device", "server")] // another device or account: the stamps decide
    [InlineData(500, 0, null, "server")] // a copy from before the count: the stamps decide
    public void Of_two_copies_of_one_game_the_later_save_wins_whatever_their_stamps(int stamp, long sequence, string? writer, string played)
    {
        // Twelve saves bring the sequence to 12, all stamped 400. A server copy of sequence 13
        // wins and the next save is 14; one of sequence 7 by this device loses, and the next save
        // is 13.
        using var fixture = new SaveFixture { Now = 400 };
        for (var save = 0; save < 12; save++)
            fixture.SaveNow("local");
        // The writer's name is made at run time, so the rows say "this device" and the true value
        // is put in here.
        var thisDevice = fixture.Service.PersistentModel!.savedBy;
        fixture.User.data_save_time = stamp;
        fixture.Remote.StaticStoreCopy = fixture.Json(stamp, "server", sequence: sequence, writer: writer == "this device" ? thisDevice : writer);

        fixture.Load();
        // The note is read before the next save, which replaces it.
        var taken = fixture.Service.PersistentModel!.note;
        fixture.SaveNow("after the load");

        Assert.Equal(played, taken);
        // the count goes on from the higher of the two, so it never goes back on this device
        Assert.Equal(Math.Max(12, sequence) + 1, fixture.Service.PersistentModel!.saveSequence);
    }

    [Fact]
    public void A_document_names_its_writer_by_a_digest_never_by_the_players_id()
    {
        using var fixture = new SaveFixture();
        // The id contains a recognisable run of digits, so that a writer name copied from it would
        // be noticed below.
        fixture.User.id_user = "index0123456789abcdef0123456789abcdef";

        fixture.SaveNow("a");
        var writer = (string)JObject.Parse(fixture.ReadLocal(fixture.FilePath))["savedBy"]!;
        // Only the user id changes between the two saves, so a different writer name proves that
        // the digest depends on it.
        fixture.User.id_user = "index00000000000000000000000000000000";
        fixture.SaveNow("b");

        Assert.Matches("^[0-9a-f]{32}$", writer);
        Assert.DoesNotContain("0123456789abcdef", writer, StringComparison.Ordinal);
        Assert.NotEqual(writer, (string)JObject.Parse(fixture.ReadLocal(fixture.FilePath))["savedBy"]!);
    }

    [Theory]
    [InlineData("{\"a\":1}")]
    [InlineData("{\"timestamp\":600,\"version\":9,\"note\":\"half\"}}}}")]
    [InlineData("{\"timestamp\":600,\"version\":9,\"note\":\"one\"}{\"timestamp\":700}")]
    [InlineData("no JSON at all")]
    public void A_server_copy_that_is_no_save_is_kept_aside_and_the_next_save_replaces_it(string copy)
    {
        using var fixture = new SaveFixture { Now = 400 };
        fixture.SaveNow("local");
        // 500 is newer than the local 400, which makes the load ask the server. Both sources then
        // give the same unusable text, so no good copy is left there.
        fixture.User.data_save_time = 500;
        fixture.Remote.StaticStoreCopy = copy;
        fixture.Remote.ServerCallCopy = copy;
        fixture.Remote.Uploads.Clear();

        var listener = fixture.Load();
        fixture.SaveNow("played on");

        Assert.Equal(["load failed"], listener.Calls);
        // An unreachable copy blocks saving because it may still be good. This one arrived and is
        // no save, so play goes on and nothing worth keeping is overwritten.
        Assert.Equal(eSavingBlock.None, fixture.Service.SavingBlocked);
        Assert.Equal(copy, File.ReadAllText(Path.Combine(Path.GetDirectoryName(fixture.FilePath)!, SaveController.ServerCopyFileName + ".damaged")));
        // within the interval, yet sent: the server has no copy to play from until it is
        Assert.Contains("\"note\":\"played on\"", Assert.Single(fixture.Remote.Uploads));
    }

    /// <summary>
    /// The timestamp and version can be read although the note has become an object. The version
    /// has to be judged before the full read, or the document would be taken for damaged and set
    /// aside.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_newer_versions_document_is_refused_also_when_this_build_cannot_read_it(bool onTheServer)
    {
        using var fixture = new SaveFixture { Now = 400 };
        fixture.SaveNow("local");
        // a newer build changed the shape of a member
        const string newer = "{\"timestamp\":600,\"version\":10,\"note\":{\"text\":\"future\"}}";
        if (onTheServer)
        {
            fixture.User.data_save_time = 600;
            fixture.Remote.StaticStoreCopy = newer;
        }
        else
            fixture.WriteLocal(System.Text.Encoding.UTF8.GetBytes(newer));
        // Taken after the copies are arranged, so it holds the newer document in one row and this
        // device's own save in the other. Neither may change.
        var before = File.ReadAllBytes(fixture.FilePath);

        fixture.Load();

        Assert.Equal(eSavingBlock.NewerVersion, fixture.Service.SavingBlocked);
        Assert.Equal(before, File.ReadAllBytes(fixture.FilePath));
        Assert.False(File.Exists(fixture.FilePath + ".damaged"));
    }

    [Fact]
    public void A_server_without_a_copy_gets_the_first_save_whenever_the_last_copy_went()
    {
        using var fixture = new SaveFixture { Now = 1000 };
        fixture.SaveNow("played here");
        fixture.Remote.Uploads.Clear();
        // the server has lost its copy, and this device sent its last one a moment ago
        fixture.LastServerSaveTime = 1000;
        // Zero says that the server holds no copy, which lifts the interval for the next save.
        fixture.User.data_save_time = 0;

        fixture.Load();
        var loaded = fixture.Service.PersistentModel!.note;
        // 1010 and 1020 both lie within 120 seconds of the last copy. The first goes out because
        // the server has none, and the second waits again, so the exception serves one upload
        // only.
        fixture.Now = 1010;
        fixture.SaveNow("first save");
        fixture.Now = 1020;
        fixture.SaveNow("second save");

        Assert.Equal("played here", loaded);
        Assert.Contains("\"note\":\"first save\"", Assert.Single(fixture.Remote.Uploads));
    }

    [Fact]
    public void With_every_copy_damaged_the_new_game_never_replaces_the_servers_copy_while_the_damaged_copies_lie_aside()
    {
        using var fixture = new SaveFixture { Now = 400 };
        fixture.SaveNow("the real game");
        fixture.Now = 450;
        fixture.SaveNow("newer");
        // The file, its backup and both server sources are now unusable, and the load can only
        // start a new game.
        fixture.WriteLocal([1, 2, 3]);
        File.WriteAllBytes(fixture.FilePath + ".bak", [4, 5, 6]);
        fixture.User.data_save_time = 500;
        fixture.Remote.StaticStoreCopy = "no save";
        fixture.Remote.ServerCallCopy = "no save";
        fixture.Remote.Uploads.Clear();

        fixture.Load();
        // Long past the interval, and the forced save below does not wait for it anyway. Both
        // uploads are held back only by the damaged copies.
        fixture.Now = 1000;
        fixture.SaveNow("a new game");
        fixture.Service.ForceSaveInRemote();
        // The new game's own file is now sound and stamped 1000, later than the server's 500, so
        // this load succeeds. The hold on uploads has to survive it, as the ".damaged" files are
        // still on disk.
        fixture.Load();
        fixture.SaveNow("the new game again");

        Assert.Equal("the new game again", fixture.Service.PersistentModel!.note);
        Assert.Contains("\"note\":\"the new game again\"", fixture.ReadLocal(fixture.FilePath));
        Assert.Empty(fixture.Remote.Uploads);
        Assert.Contains(fixture.Lines, l => l.Contains("the server's copy is not replaced while the damaged copies lie aside", StringComparison.Ordinal));

        // the damaged copies mended or taken away: the game's copy goes to the server again
        foreach (var damaged in Directory.GetFiles(Path.GetDirectoryName(fixture.FilePath)!, "*.damaged"))
            File.Delete(damaged);
        // With the ".damaged" files gone, this load lifts the hold and the next save is sent.
        fixture.Load();
        fixture.SaveNow("uploaded");

        Assert.Contains("\"note\":\"uploaded\"", Assert.Single(fixture.Remote.Uploads));
    }
}
