/*
 * Checks the key-value store down to its bytes: the file format, restarts, failed writes, damaged
 * files and the typed getters. A game session is a HeadlessHost over a MemoryFiles folder, and
 * disposing it and opening another over the same folder is a restart. Play runs an action in such
 * a session, Save writes one value under two keys, and Put and Text reach the raw files. The class
 * has no shared host because most tests need several sessions in a row.
 */
using System.Text;
using CsCheck;
using Quillmere;

namespace Joinery.Foundation.Tests;

public sealed class StoreTests
{
    /// <summary>
    /// Entries are parted by " ; " and hold key, value and type name parted by " : ". A colon,
    /// semicolon or backslash inside a text is escaped with a backslash, so the key k;1 appears as
    /// k\;1.
    /// </summary>
    private const string Plain =
        @"k\;1 : a\:b\\ : System.String ; n : -5 : System.Int32 ; f : 0.3333333 : System.Single ; "
        + "b : True : System.Boolean ; l : 5000000000 : System.Int64";

    // The text above through: openssl enc -des-cbc -a -A -K KEY -iv KEY, where KEY is the hex of "Jnry1a2b".
    private const string Enciphered =
        "/O0OBz4hV9vDiI+zcQQcV1MDYQjJeK5j3ja2AzVQFkFwgBU4LRhIeA1ZUX/H6d9ZuNakkOBwHSKrNy/LTBbMVU8uCgjbQZAxUf6v"
        + "IV6X63VaPUqUVkXNhfpfI2iUEG/IY84gr6sSeDpePdDQLuLwJ+v2h/27QxG2cF2EVYHRwwUA4c6sixDlD5gWg6uo1YQI6tz06pEYZZE=";

    /// <summary>
    /// Pieces likely to break the format: the separators with and without their spaces, the escape
    /// character, line ends, a byte order mark, a character made of two UTF-16 units and a type
    /// name.
    /// </summary>
    private static readonly string[] AwkwardTexts =
        [" ; ", " : ", ";", ":", @"\", " ", "\n", "\r", "\0", "\uFEFF", "😀", "System.String"];

    private readonly MemoryFiles files = new();

    [Fact]
    public void The_file_is_standard_des_cbc_of_the_plain_form()
    {
        // The line break after the identifier must not become part of it, or the key and with it
        // the expected text would differ.
        Put(DeviceId.FileName, "1a2b3c4d\n");
        Play(() =>
        {
            // The entries have to be set in the order of the plain text, as the comparison is of
            // the whole file.
            KVStorage.SetString("k;1", @"a:b\");
            KVStorage.SetInt("n", -5);
            KVStorage.SetFloat("f", 1 / 3f);
            KVStorage.SetBool("b", true);
            PrefsStore.SetLong("l", 5_000_000_000);
            KVStorage.Flush();
        });

        Assert.Equal(Enciphered, Encoding.UTF8.GetString(files.Read(PrefsStore.SecureFileName)));
    }

    /// <summary>
    /// A line end after either form is tolerated. In the third case the last good entry has a field
    /// too many and the next a type the store does not keep: neither may cost the entries around
    /// it.
    /// </summary>
    [Theory]
    [InlineData(PrefsStore.SecureFileName, Enciphered + "\n")]
    [InlineData(PrefsStore.FileName, Plain + "\r\n")]
    [InlineData(PrefsStore.FileName, Plain + " : surplus ; odd : 1 : System.Byte")]
    public void Either_form_loads_and_a_flush_leaves_only_the_enciphered_one(string name, string content)
    {
        Put(DeviceId.FileName, "1a2b3c4d");
        Put(name, content);
        Play(() =>
        {
            Assert.Equal((@"a:b\", -5, 0.3333333f), (KVStorage.GetString("k;1", ""), KVStorage.GetInt("n"), KVStorage.GetFloat("f")));
            Assert.Equal((true, 5_000_000_000), (KVStorage.GetBool("b", false), PrefsStore.GetLong("l")));
            // Changes a value so that the flush has something to write; it then writes the
            // enciphered file and removes the plain one.
            KVStorage.SetInt("n", 1);
            KVStorage.Flush();
        });

        Assert.Equal((true, false), (files.Exists(PrefsStore.SecureFileName), files.Exists(PrefsStore.FileName)));
    }

    [Fact]
    public void Keys_and_values_of_any_text_survive_a_restart()
    {
        var awkward = Gen.OneOf(Array.ConvertAll(AwkwardTexts, Gen.Const));
        // The range ends at D7FF, just below the surrogates: half a pair has no UTF-8 form and
        // could not survive being saved. Up to eight pieces are joined, so separators also meet
        // each other and ordinary characters.
        var text = Gen.OneOf(awkward, Gen.Char['\u0001', '\uD7FF'].Select(char.ToString)).Array[0, 8].Select(string.Concat);
        Gen.Dictionary(text, text)[0, 6].Sample(table =>
        {
            // A folder of its own for every table, so that no entries are left over from the one
            // before.
            var folder = new MemoryFiles();
            using (new HeadlessHost(files: folder))
            {
                foreach (var (key, value) in table)
                    KVStorage.SetString(key, value);
                KVStorage.Flush();
            }
            using (new HeadlessHost(files: folder))
                return table.All(entry => PrefsStore.GetString(entry.Key) == entry.Value);
        }, iter: 1000);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Whichever_file_operation_of_a_save_fails_the_next_start_finds_the_old_values_or_the_new(int old, bool failsOnce)
    {
        HashSet<int> outcomes = [];
        // Pass n makes the n-th file operation of a save fail. How many there are is learned on
        // the way: whenever a save gets further, the bound rises with it. The last pass is one
        // beyond the longest save seen, so nothing fails in it and the new value must be found.
        for (long n = 1, operations = 1; n <= operations + 1; n++)
        {
            var folder = new MemoryFiles();
            for (int earlier = 1; earlier <= old; earlier++)
                Save(folder, earlier);

            long before = folder.Changes;
            // Operations are numbered over the folder's whole life, so those of the earlier saves
            // are left out by counting from before. Either one operation fails and the later ones
            // work, or everything from the n-th on fails, as on a full disk.
            folder.Fails = change => failsOnce ? change == before + n : change >= before + n;
            Save(folder, old + 1);
            operations = Math.Max(operations, folder.Changes - before);
            // The next start must be able to work normally; it is the interrupted save that is
            // under test, not a failing load.
            folder.Fails = null;

            using var host = new HeadlessHost(files: folder);
            outcomes.Add(KVStorage.GetInt("first"));
            // Both keys were set to the same number in one save, so a difference would mean that a
            // half-written store was loaded.
            Assert.Equal(KVStorage.GetInt("first"), KVStorage.GetInt("last"));
            Assert.Empty(host.LogLines);
        }
        // Both outcomes must have occurred, and no other. With no earlier save the old value is 0,
        // the default for an absent key.
        Assert.Equal([old, old + 1], outcomes.Order());
    }

    [Fact]
    public void A_failed_flush_is_logged_and_the_next_one_makes_up_for_it()
    {
        using (var host = new HeadlessHost(files: files))
        {
            files.Fails = _ => true;
            KVStorage.SetInt("coins", 3);
            KVStorage.Flush();
            // The flush does not throw: the game goes on and the failure shows in the log.
            Assert.Contains(host.LogLines, line => line.StartsWith("Error"));

            files.Fails = null;
            // Nothing is set in between, so the unsaved change must have been remembered for this
            // flush to write it.
            KVStorage.Flush();
        }
        Play(() => Assert.Equal(3, KVStorage.GetInt("coins")));
    }

    /// <summary>
    /// Empty, not Base64, and Base64 of three bytes, which is no whole DES block of eight. The last
    /// is well formed but enciphered for another identifier.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not Base64!")]
    [InlineData("AAAA")]
    [InlineData(Enciphered)]
    public void An_unreadable_store_is_set_aside_and_the_last_good_copy_is_used(string damaged)
    {
        Put(DeviceId.FileName, "another device");
        // Two saves are needed: the second leaves the first as the copy to fall back on, hence the
        // 1 expected below.
        Save(files, 1);
        Save(files, 2);
        Put(PrefsStore.SecureFileName, damaged);

        Play(() => Assert.Equal(1, KVStorage.GetInt("first")));
        // The damaged content is still in the folder, unchanged, under whatever name it was given.
        Assert.Contains(files.List(), file => Encoding.UTF8.GetString(files.Read(file.Name)) == damaged);
    }

    // Found by damaging a played folder file by file: the store's key is made from the identifier, so a damaged
    // identifier took the whole store with it. "0a2b" differs from "1a2b" only in a bit that DES ignores, so the store
    // opens under both, its first entry garbled under the wrong one: the copy's check tells them apart.
    [Theory]
    [InlineData(DeviceId.FileName, null)]
    [InlineData(DeviceId.FileName, "")]
    [InlineData(DeviceId.FileName, "ffff0000")]
    [InlineData(DeviceId.FileName, "0a2b3c4d")]
    [InlineData(DeviceId.CopyName, "ffff0000")]
    [InlineData(DeviceId.CopyName, "1a2c3c4d\nbadcheck")]
    public void A_damaged_or_lost_device_id_keeps_the_store_and_both_copies_are_mended(string damaged, string? text)
    {
        const string id = "1a2b3c4d";
        Put(DeviceId.FileName, id);
        // This session also writes the copy of the identifier, which the cases then damage or fall
        // back on.
        Save(files, 1);
        if (text is null)
            files.Delete(damaged);
        else
            Put(damaged, text);

        // One start is enough to settle on the right identifier, open the store with it and
        // rewrite whichever file was wrong.
        Play(() => Assert.Equal((1, 1, id), (KVStorage.GetInt("first"), KVStorage.GetInt("last"), DeviceId.Value)));
        Assert.Equal(id, Text(DeviceId.FileName));
        // A further line follows the identifier in the copy; in the last case it does not fit, so
        // that copy must not be believed.
        Assert.StartsWith(id + "\n", Text(DeviceId.CopyName));
    }

    [Fact]
    public void Deletions_last()
    {
        Save(files, 1);
        Play(() =>
        {
            KVStorage.DeleteKey("first");
            KVStorage.Flush();
        });
        Play(() =>
        {
            Assert.Equal((false, true), (KVStorage.HasKey("first"), KVStorage.HasKey("last")));
            // No Flush follows, yet the next session must not find the key again.
            KVStorage.DeleteAll();
            Assert.False(KVStorage.HasKey("last"));
        });
        Play(() => Assert.False(KVStorage.HasKey("last")));
    }

    [Fact]
    public void Defaults_are_added_and_types_are_kept() => Play(() =>
    {
        // Without a default an absent key reads as 0 and is not added. With one, the default is
        // stored: 5 is added below, so the later default of 6 has no effect.
        Assert.Equal((0, false), (KVStorage.GetInt("k"), KVStorage.HasKey("k")));
        Assert.Equal((5, 5, "5"), (KVStorage.GetInt("k", 5), KVStorage.GetInt("k", 6), KVStorage.GetString("k", "")));
        // An integer can be read as text but is not converted to a float.
        Assert.Throws<InvalidCastException>(() => KVStorage.GetFloat("k"));
        // EnginePrefs does not see the key just added to the other store, and it returns a default
        // without storing it.
        Assert.Equal((5, false), (EnginePrefs.GetInt("k", 5), EnginePrefs.HasKey("k")));
    });

    [Fact]
    public void Lists_and_dates_are_kept_as_text_and_an_absent_date_is_the_servers_time() => Play(() =>
    {
        var date = new DateTime(2024, 2, 29, 13, 5, 9);
        KVStorage.SetIntList("list", [3, -1]);
        // The 700 ms are lost, because dates are kept to the whole second.
        EnginePrefs.SetDateTime("date", date.AddMilliseconds(700));
        Assert.Equal([3, -1], KVStorage.GetIntList("list"));
        Assert.Equal(date, EnginePrefs.GetDateTime("date"));

        KVStorage.SetIntList("list", []);
        Reg.ServerClock = new FixedClock(date.AddYears(1));
        // An empty list reads back as null, the same as an absent one.
        Assert.Null(KVStorage.GetIntList("list"));
        // The first call gives the server's time without storing it, or the second could not
        // return its own default.
        Assert.Equal((date.AddYears(1), date), (KVStorage.GetDateTime("absent"), KVStorage.GetDateTime("absent", date)));
    });

    /// <summary>
    /// A whole session with one flush. The two keys carry the same value so that a test can tell a
    /// complete save from a partial one.
    /// </summary>
    private static void Save(MemoryFiles folder, int value)
    {
        using var host = new HeadlessHost(files: folder);
        KVStorage.SetInt("first", value);
        KVStorage.SetInt("last", value);
        KVStorage.Flush();
    }

    private void Put(string name, string text) => files.Write(name, Encoding.UTF8.GetBytes(text));

    private string Text(string name) => Encoding.UTF8.GetString(files.Read(name));

    private void Play(Action run)
    {
        using var host = new HeadlessHost(files: files);
        run();
    }

    private sealed record FixedClock(DateTime ServerTime) : IServerClock
    {
        public int GetServerTimestamp() => TimeUtil.ConverToUnixTimestamp(ServerTime);
    }
}
