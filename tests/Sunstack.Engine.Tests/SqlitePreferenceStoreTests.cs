/*
 * Exercises SqlitePreferenceStore against real files in a temporary folder: round trips,
 * all-or-nothing saves, and storage that is damaged, read-only or full. A typical test opens a
 * store, sets values, disposes it and opens another on the same path, since disposing also saves
 * pending changes. Peek and Exec work beside the store through a second SQLite connection, to read
 * what is committed or to plant a trigger that makes inserts fail. The log list collects the
 * store's reports, and tests check their number as well as their wording. Cases that need a small
 * disk return early when none can be mounted.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace Sunstack.Engine.Tests;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the Guid gives every case its own folder.
    /// Nothing creates it here: the store does so on opening, and tests that plant files first
    /// create it themselves.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "sunstack-prefs-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Filled through the log.Add callback given to the store. Tests that expect trouble twice
    /// clear it in between, so that a count covers one phase only.
    /// </summary>
    readonly List<string> log = [];

    string DbPath => Path.Combine(folder, SqlitePreferenceStore.FileName);

    SqlitePreferenceStore Open() => new(DbPath, log.Add);

    /// <summary>
    /// Runs after each case. The unmount has to come first, because a folder that is still a mount
    /// point cannot be deleted.
    /// </summary>
    public void Dispose()
    {
        Obstacles.Unmount(folder);
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    // A second connection on the same file, to see what a crash right now would leave behind.
    static object? Peek(string path, string sql, params (string Name, object Value)[] parameters)
    {
        // Without pooling the file handle is released on dispose, so it cannot get in the way of a
        // later move, delete or reopen. ReadWrite mode does not create a missing file, so peeking
        // before the store has made one fails instead of leaving an empty database.
        using var connection = new SqliteConnection($"Data Source={path};Mode=ReadWrite;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value);
        // Gives the first column of the first row, or null when no row matches. SQLite integers
        // arrive as long, which is why expected values are written 1L and not 1: a boxed int would
        // not be equal.
        return command.ExecuteScalar();
    }

    /// <summary>
    /// Unlike Peek this may create the file, which the "another table layout" case relies on, as no
    /// store has opened that path yet. The folder must already exist.
    /// </summary>
    static void Exec(string path, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={path};Mode=ReadWriteCreate;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    static long RowCount(string path) => (long)Peek(path, "SELECT count(*) FROM prefs")!;

    /// <summary>
    /// Pairs a value with the storage class SQLite should report for it. The rows lean on the
    /// edges: both int limits, negative zero, the smallest and largest floats, an empty string and
    /// a string with a NUL inside.
    /// </summary>
    public static TheoryData<object, string> StoredValues => new()
    {
        { 0, "integer" }, { 1, "integer" }, { -1, "integer" }, { int.MaxValue, "integer" }, { int.MinValue, "integer" },
        { 0.1f, "real" }, { -0f, "real" }, { float.Epsilon, "real" }, { float.MaxValue, "real" },
        { float.NegativeInfinity, "real" }, { 123456.79f, "real" }, { 1e-30f, "real" },
        // SQLite has no NaN: it keeps a NULL, which the kind column still reads back as a float.
        { float.NaN, "null" },
        { "", "text" }, { "plain", "text" }, { "ünïcødé 鍵 ключ", "text" }, { "line\nbreak\0nul", "text" },
        { new string('x', 100_000), "text" },
    };

    [Theory]
    [MemberData(nameof(StoredValues), DisableDiscoveryEnumeration = true)]
    public void A_value_of_each_kind_comes_back_exactly_after_reopening_and_is_stored_with_its_own_sql_type(object value, string sqlType)
    {
        // Disposing at the end of this block is what writes the value, as Save is not called.
        using (var store = Open())
        {
            switch (value)
            {
                case int i: store.SetInt("value", i); break;
                case float f: store.SetFloat("value", f); break;
                case string s: store.SetString("value", s); break;
            }
        }

        // Read from the file before the store opens it again, so this shows what the first store
        // wrote and not something a reopen changed.
        Assert.Equal(sqlType, Peek(DbPath, "SELECT typeof(value) FROM prefs WHERE key = 'value'"));
        using var reopened = Open();
        switch (value)
        {
            // The defaults 12345 and "absent" are not among the stored values, so a lost key
            // cannot pass as a correct read.
            case int i: Assert.Equal(i, reopened.GetInt("value", 12345)); break;
            case float f:
                // Compares bits because float equality would accept 0 for -0: those two are equal
                // as floats, but their bits are 0 and int.MinValue.
                Assert.Equal(BitConverter.SingleToInt32Bits(f), BitConverter.SingleToInt32Bits(reopened.GetFloat("value", 12345f)));
                break;
            case string s: Assert.Equal(s, reopened.GetString("value", "absent")); break;
        }
        Assert.Empty(log);
    }

    [Fact]
    public void A_value_read_as_another_kind_gives_the_default_both_before_and_after_reopening()
    {
        var store = Open();
        store.SetInt("int", 5);
        store.SetFloat("float", 2.5f);
        store.SetString("string", "text");
        // Round 0 reads values as they were just set in memory, round 1 as they were loaded from
        // the file. The body ends by reopening, so an open store is left for the overwrite after
        // the loop.
        for (int round = 0; round < 2; round++)
        {
            Assert.Equal(-1, store.GetInt("float", -1));
            Assert.Equal(-1, store.GetInt("string", -1));
            Assert.Equal(-1f, store.GetFloat("int", -1f));
            Assert.Equal(-1f, store.GetFloat("string", -1f));
            Assert.Equal("default", store.GetString("int", "default"));
            Assert.Equal("default", store.GetString("float", "default"));
            Assert.True(store.HasKey("int") && store.HasKey("float") && store.HasKey("string"));
            store.Dispose();
            store = Open();
        }
        // Overwriting with another kind replaces the value rather than adding a second one.
        store.SetString("int", "now text");
        store.Dispose();
        using var reopened = Open();
        // The earlier integer 5 must be gone: if it had stayed beside the text, this would return
        // 5 and not the default 0.
        Assert.Equal(0, reopened.GetInt("int", 0));
        Assert.Equal("now text", reopened.GetString("int", ""));
    }

    [Fact]
    public void Deleted_keys_and_a_delete_all_stay_deleted_after_reopening()
    {
        using (var store = Open())
        {
            store.SetInt("a", 1);
            store.SetInt("b", 2);
            store.SetInt("c", 3);
            store.Save();
            // The save above has already put b in the file, so this deletion has to remove a
            // stored row when the store is disposed. Deleting a key that was never stored must
            // simply do nothing.
            store.DeleteKey("b");
            store.DeleteKey("never stored");
        }
        using (var store = Open())
        {
            Assert.Equal([true, false, true], new[] { store.HasKey("a"), store.HasKey("b"), store.HasKey("c") });
            // Writes after DeleteAll in the same save must survive it.
            store.SetInt("before", 1);
            store.DeleteAll();
            store.SetInt("after", 4);
            // DeleteAll shows in reads at once, before any save has reached the file.
            Assert.False(store.HasKey("a"));
        }
        using (var store = Open())
        {
            Assert.False(store.HasKey("a") || store.HasKey("c") || store.HasKey("before"));
            Assert.Equal(4, store.GetInt("after", 0));
        }
        // Only "after" may remain. Counting rows also catches leftovers that HasKey was not asked
        // about.
        Assert.Equal(1L, RowCount(DbPath));
    }

    [Theory]
    [InlineData("key with spaces")]
    [InlineData("Scene/Pad_3/level")]
    [InlineData("[rooms][2]")]
    [InlineData("it's")]
    [InlineData("say \"hi\"")]
    [InlineData("a;b;c")]
    [InlineData("x'); DROP TABLE prefs; --")]
    [InlineData("\" OR 1=1 --")]
    [InlineData("100%_like")]
    [InlineData("tab\tnew\nline")]
    [InlineData("")]
    public void Keys_with_sql_characters_round_trip_and_leave_the_table_intact(string key)
    {
        // The key doubles as its own value, so the same characters pass through both columns. The
        // second key, with "#n" added, is saved and then deleted, which takes them through the
        // delete path too and leaves exactly one row.
        using (var store = Open())
        {
            store.SetString(key, key);
            store.SetInt(key + "#n", 7);
            store.Save();
            store.DeleteKey(key + "#n");
        }

        using var reopened = Open();
        Assert.Equal(key, reopened.GetString(key, "absent"));
        Assert.False(reopened.HasKey(key + "#n"));
        Assert.Equal(1L, RowCount(DbPath));
        Assert.Equal(key, Peek(DbPath, "SELECT value FROM prefs WHERE key = $k", ("$k", key)));
        Assert.Empty(log);
    }

    [Fact]
    public void Writes_reach_the_file_only_when_saved()
    {
        using var store = Open();
        store.SetInt("kept", 1);
        store.Save();

        // Four changes that end as pending = 2 and kept = 4. Setting, deleting and setting kept
        // again before one save must come out as the last value, with no trace of the steps
        // between.
        store.SetInt("pending", 2);
        store.SetInt("kept", 3);
        store.DeleteKey("kept");
        store.SetInt("kept", 4);
        // The second connection sees only committed data, so the file still has one row with value
        // 1 while the store itself already answers 4.
        Assert.Equal(1L, RowCount(DbPath));
        Assert.Equal(1L, Peek(DbPath, "SELECT value FROM prefs WHERE key = 'kept'"));
        Assert.Equal(4, store.GetInt("kept", 0));

        store.Save();
        Assert.Equal(2L, RowCount(DbPath));
        Assert.Equal(4L, Peek(DbPath, "SELECT value FROM prefs WHERE key = 'kept'"));
        Assert.Equal(2L, Peek(DbPath, "SELECT value FROM prefs WHERE key = 'pending'"));
    }

    [Fact]
    public void Saving_with_nothing_changed_allocates_nothing_even_when_values_are_rewritten_unchanged()
    {
        using var store = Open();
        store.SetInt("i", 1);
        // NaN is not equal to itself under ==, so a store that compared that way would take this
        // rewrite for a change and write on every save.
        store.SetFloat("f", float.NaN);
        store.SetString("s", "same");
        store.Save();

        void RewriteAndSave()
        {
            store.SetInt("i", 1);
            store.SetFloat("f", float.NaN);
            store.SetString("s", "same");
            store.DeleteKey("absent");
            store.Save();
        }
        // A first pass outside the measurement, so that one-time costs such as compiling the
        // methods are not counted.
        RewriteAndSave();
        // The counter covers this thread only, so allocations by tests running in parallel do not
        // disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        RewriteAndSave();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_failing_save_is_logged_once_commits_nothing_and_is_retried_by_the_next_save()
    {
        using (var store = Open())
        {
            store.Save();
            // The trigger can be created only because the prefs table is already in the file. It
            // refuses a single key, so the insert of kept would succeed alone; the row count of 0
            // below therefore shows that the whole save was rolled back.
            Exec(DbPath, "CREATE TRIGGER refuse BEFORE INSERT ON prefs WHEN NEW.key = 'refused' BEGIN SELECT RAISE(ABORT, 'disk is full'); END");
            store.SetInt("kept", 1);
            store.SetInt("refused", 2);

            // Two failing saves in a row must give one log line between them, not one each.
            store.Save();
            store.Save();
            var line = Assert.Single(log);
            Assert.Contains("disk is full", line);
            Assert.Equal(0L, RowCount(DbPath));
            Assert.Equal(2, store.GetInt("refused", 0));

            Exec(DbPath, "DROP TRIGGER refuse");
            // Nothing was set since the failure, so both rows can only come from changes the store
            // kept pending.
            store.Save();
            Assert.Equal(2L, RowCount(DbPath));
        }
        using var reopened = Open();
        Assert.Equal((1, 2), (reopened.GetInt("kept", 0), reopened.GetInt("refused", 0)));
        Assert.Single(log);
    }

    [Theory]
    [InlineData("random bytes")]
    [InlineData("a text file")]
    [InlineData("another table layout")]
    [InlineData("overwritten pages")]
    [InlineData("cut short")]
    public void A_damaged_file_is_moved_aside_with_one_log_line_and_the_store_starts_fresh(string damage)
    {
        Directory.CreateDirectory(folder);
        switch (damage)
        {
            case "random bytes":
                var noise = new byte[10_000];
                // The fixed seed gives the same noise on every run, so a failure can be repeated.
                new Random(7).NextBytes(noise);
                File.WriteAllBytes(DbPath, noise);
                // A log file beside the damaged save, so that the checks on companions below have
                // one to follow.
                File.WriteAllText(DbPath + "-wal", "stale log of the old file");
                break;
            case "a text file":
                File.WriteAllText(DbPath, "money=100\nstars=3\n");
                break;
            case "another table layout":
                // A valid SQLite database whose prefs table lacks the key and value columns: the
                // file itself can be opened, only its layout does not fit.
                Exec(DbPath, "CREATE TABLE prefs (name TEXT, amount INTEGER)");
                break;
            case "overwritten pages":
            case "cut short":
                using (var store = Open())
                    for (int i = 0; i < 400; i++) store.SetString($"key {i}", new string((char)('a' + i % 26), 200));
                byte[] bytes = File.ReadAllBytes(DbPath);
                // Both kinds of damage leave the start of the file intact, so it still looks like
                // a database. One keeps the first half of the bytes, the other overwrites
                // everything except the first and last 4096.
                if (damage == "cut short")
                    bytes = bytes[..(bytes.Length / 2)];
                else
                    new Random(7).NextBytes(bytes.AsSpan(4096, bytes.Length - 8192));
                File.WriteAllBytes(DbPath, bytes);
                break;
        }
        // Taken before the store opens, because opening moves these files away. Only those that
        // exist are recorded, so the later comparison covers whatever the case happened to leave.
        var companions = new[] { "-wal", "-shm", "-journal" }
            .Where(s => File.Exists(DbPath + s)).ToDictionary(s => s, s => File.ReadAllBytes(DbPath + s));
        byte[] original = File.ReadAllBytes(DbPath);

        using (var store = Open())
        {
            Assert.True(store.IsPersistent);
            Assert.False(store.HasKey("key 1"));
            store.SetInt("fresh", 1);
        }

        // The pattern ends right after the two digit groups, so a companion such as the one ending
        // in -wal does not match and Assert.Single counts the main file alone.
        string aside = Assert.Single(Directory.GetFiles(folder),
            f => Regex.IsMatch(Path.GetFileName(f), @"^prefs\.db\.damaged-\d{8}-\d{6}$"));
        Assert.Equal(original, File.ReadAllBytes(aside));
        // Companions must take the new name plus their old suffix. SQLite looks for a log at the
        // database path plus -wal, so a set moved under other names would no longer belong
        // together.
        foreach (var (suffix, content) in companions)
            Assert.Equal(content, File.ReadAllBytes(aside + suffix));
        var line = Assert.Single(log);
        Assert.Contains("damaged", line);
        Assert.Contains(aside, line);
        Assert.Contains("starts fresh", line);
        Assert.DoesNotContain('\n', line);

        // The second opening must find the fresh file healthy. If it were set aside again, a
        // second log line would appear and the value would be gone.
        using var reopened = Open();
        Assert.Equal(1, reopened.GetInt("fresh", 0));
        Assert.Single(log);
    }

    [Theory]
    [InlineData("a file stands where the folder should be")]
    [InlineData("a folder stands where the file should be")]
    public void A_store_that_cannot_be_created_logs_one_line_and_keeps_values_in_memory(string obstacle)
    {
        Directory.CreateDirectory(folder);
        string path;
        if (obstacle.StartsWith("a file"))
        {
            File.WriteAllText(Path.Combine(folder, "data"), "");
            // The path runs through "data", which is a file, so the folders below it cannot be
            // created.
            path = Path.Combine(folder, "data", "sunstack", SqlitePreferenceStore.FileName);
        }
        else
        {
            path = DbPath;
            Directory.CreateDirectory(path);
        }

        using var store = new SqlitePreferenceStore(path, log.Add);
        // Two rounds of set and save: the values must stay readable, and the second save must not
        // add another log line.
        store.SetInt("money", 10);
        store.Save();
        store.SetString("name", "resort");
        store.Save();

        Assert.False(store.IsPersistent);
        Assert.Equal((10, "resort"), (store.GetInt("money", 0), store.GetString("name", "")));
        Assert.Contains("without saving", Assert.Single(log));
    }

    // Passing causes: the save is healthy, only the process cannot write it (or cannot read it) right now.
    // Nothing may be moved aside, the file must stay byte for byte, the player must be told, and once the
    // cause is gone the same save must open and take writes again.
    [Theory]
    [InlineData("read-only file", true, false)]
    [InlineData("read-only folder", true, false)]
    [InlineData("another owner", false, false)]
    [InlineData("full disk at start", true, true)]
    [InlineData("full disk during play", true, true)]
    public void A_healthy_save_that_cannot_be_written_is_never_moved_aside_and_opens_again_once_the_cause_is_gone(
        string cause, bool loaded, bool onTinyDisk)
    {
        if (onTinyDisk && !Obstacles.MountTinyDisk(folder))
        {
            // Filling a real disk needs a private one; without root there is none to fill.
            Console.WriteLine($"'{cause}' needs root to mount a small disk; not run.");
            return;
        }
        // The healthy save is written before any obstacle is set up, and its bytes are kept to
        // prove later that it was left alone.
        using (var seed = Open()) seed.SetInt("coins", 4242);
        byte[] original = File.ReadAllBytes(DbPath);
        Assert.Empty(log);

        string? problem;
        int seen;
        // The obstacle is lifted when this block ends, before the store is opened again below.
        // "another owner" and "full disk during play" get none here, since they are set up inside
        // the block.
        using (var obstacle = cause switch
        {
            "read-only file" => Obstacles.ReadOnly(DbPath),
            "read-only folder" => Obstacles.ReadOnly(folder),
            "full disk at start" => Obstacles.FillDisk(folder),
            _ => Obstacles.None,
        })
        {
            if (cause == "another owner")
            {
                (seen, problem) = Obstacles.OpenAsAnotherUser(DbPath, "coins", log);
            }
            else
            {
                using var store = Open();
                // Declared after the store and so disposed before it. In the during-play case the
                // disk therefore has room again when the store's own Dispose makes its last
                // attempt to save.
                using var later = cause == "full disk during play" ? Obstacles.FillDisk(folder) : Obstacles.None;
                // Adding 1 gives the store a change to save, and subtracting it again recovers
                // what was loaded: 4242 becomes 4243 and reads back as 4242, while a save that
                // could not be loaded goes from -1 to 0 and back to -1.
                store.SetInt("coins", store.GetInt("coins", -1) + 1);
                store.Save();
                (seen, problem) = (store.GetInt("coins", -1) - 1, store.SavingProblem);
                Assert.False(store.IsPersistent && cause != "full disk during play");
            }
            // Checked after the store is disposed but with the obstacle still standing. The
            // during-play case is left out because its last save rightly changes the file.
            if (cause != "full disk during play") Assert.Equal(original, File.ReadAllBytes(DbPath));
        }

        var line = Assert.Single(log);
        // The log line is passed as the failure message, so a wrong value is shown with the
        // store's own explanation.
        Assert.True(seen == (loaded ? 4242 : -1), line);
        Assert.Contains("not being saved", problem);
        Assert.DoesNotContain("damaged", line);
        Assert.DoesNotContain('\n', line);
        // A save that was loaded is reported as not being saved. One that could not even be read
        // gets the other wording, that it was left as it is.
        Assert.Matches(loaded ? "not being saved|saving .* failed" : "left as it is", line);
        Assert.DoesNotContain(Directory.GetFiles(folder), f => f.Contains(".damaged") || f.Contains(".orphan"));

        log.Clear();
        using (var healed = Open())
        {
            Assert.True(healed.IsPersistent);
            Assert.Null(healed.SavingProblem);
            // Changes that could not be saved during play were kept and got through at exit, once there was room.
            Assert.Equal(cause == "full disk during play" ? 4243 : 4242, healed.GetInt("coins", -1));
            healed.SetInt("coins", 1);
        }
        using (var reopened = Open()) Assert.Equal(1, reopened.GetInt("coins", -1));
        Assert.Empty(log);
    }

    // The way a player meets it: their own save set to mode 0444, played, then set back to 0644. The run
    // that could only read it leaves a read-only shared-memory file beside it, which must not keep the
    // save from being written for good.
    [Fact]
    public void A_save_made_read_only_and_then_writable_again_is_saved_again()
    {
        // File modes are the desktop's, Linux's.
        if (OperatingSystem.IsWindows()) return;
        using (var seed = Open()) seed.SetInt("coins", 10);
        Obstacles.GiveToPlayer(folder);
        const UnixFileMode ReadOnly = UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

        File.SetUnixFileMode(DbPath, ReadOnly);
        var readOnly = Obstacles.RunAsPlayer(DbPath, "coins", log);
        Assert.Equal((10, false), (readOnly.Value, readOnly.Persistent));
        Assert.Contains("not being saved", readOnly.Problem);
        Assert.True(File.Exists(DbPath + "-shm"), "the read-only run left no shared-memory file: the case is not made");
        // SQLite gives the shared-memory file the mode of the database. Making only the save
        // writable afterwards leaves this one read-only, which is the situation the next run has
        // to get over.
        Assert.Equal(ReadOnly, File.GetUnixFileMode(DbPath + "-shm"));
        log.Clear();

        File.SetUnixFileMode(DbPath, ReadOnly | UnixFileMode.UserWrite);
        var fixedUp = Obstacles.RunAsPlayer(DbPath, "coins", log);
        // A run reports the value it found and leaves one more behind: the read-only run could not
        // store its increase, so this one still finds 10 and the next finds 11.
        Assert.Equal((10, true, (string?)null), fixedUp);
        Assert.Equal(11, Obstacles.RunAsPlayer(DbPath, "coins", log).Value);
        Assert.Empty(log);
    }

    // A nearly full disk: the store's write-ahead log must stay small enough for every save of a long
    // session to fit in what is left, and the last state must be there at the next start.
    [Theory]
    [InlineData(1024 * 1024, 1000)]
    [InlineData(256 * 1024, 400)]
    public void With_little_room_left_on_the_disk_every_save_of_a_long_session_is_kept(int free, int presses)
    {
        if (!Obstacles.MountTinyDisk(folder, "8m"))
        {
            Console.WriteLine("A nearly full disk needs root to mount a small disk; not run.");
            return;
        }
        // A save as a few hours of play leave it: a few hundred keys of pads, rooms and trees.
        using (var seed = Open())
            for (int i = 0; i < 300; i++) seed.SetString($"RV_Park/Pad_{i}", $"{{\"level\":{i % 5},\"paid\":{i * 37}}}");
        // Done after seeding, so the free space is what remains with the save already on the disk.
        Obstacles.LeaveFree(folder, free);

        var lost = new List<int>();
        long longestLog = 0;
        using (var store = Open())
        {
            for (int press = 1; press <= presses; press++)
            {
                // Each press pays something, moves a pad on and now and then opens something new.
                store.SetInt("Coins", press * 3);
                store.SetFloat("Coins_Wood", press * 0.5f);
                // 7 and 300 share no factor, so 300 presses in a row touch every pad once before
                // any repeats. Press 43, for example, gives 301 % 300 and writes pad 1.
                store.SetString($"RV_Park/Pad_{press * 7 % 300}", $"{{\"level\":{press % 5},\"paid\":{press}}}");
                if (press % 10 == 0) store.SetInt($"Opened_{press}", 1);
                store.Save();
                // Read after each save, because a later save that gets through clears the problem
                // and would hide the earlier failure.
                if (store.SavingProblem != null) lost.Add(press);
                // Measured while the store is open, as closing the last connection normally
                // removes the log.
                longestLog = Math.Max(longestLog, new FileInfo(DbPath + "-wal").Length);
            }
        }
        Assert.True(lost.Count == 0, $"{lost.Count} of {presses} saves failed, the first at press {lost.FirstOrDefault()}: {string.Join(" ", log)}");
        Assert.Empty(log);
        // Kept small by checkpoints, not only cut back once the disk is full.
        Assert.True(longestLog <= 256 * 1024, $"the write-ahead log grew to {longestLog} bytes");
        Console.WriteLine($"{presses} saves with {free} bytes free: the log grew to at most {longestLog} bytes");

        using var reopened = Open();
        Assert.Equal(presses * 3, reopened.GetInt("Coins", 0));
        Assert.Equal(presses * 0.5f, reopened.GetFloat("Coins_Wood", 0));
        // The integer division gives the last press that opened something: both 1000 and 400 are
        // multiples of 10 and stay as they are.
        Assert.Equal(1, reopened.GetInt($"Opened_{presses / 10 * 10}", 0));
    }

    [Fact]
    public void When_the_disk_is_full_during_play_quitting_still_saves_the_last_state_once_the_log_is_cut_back()
    {
        if (!Obstacles.MountTinyDisk(folder, "2m"))
        {
            Console.WriteLine("A full disk needs root to mount a small disk; not run.");
            return;
        }
        using (var seed = Open())
            for (int i = 0; i < 300; i++) seed.SetString($"RV_Park/Pad_{i}", new string('p', 40));
        using (var store = Open())
        {
            // A long session's log, with the last byte of the disk taken while it stands.
            for (int press = 1; press <= 20; press++)
            {
                // Replaces existing pads 7 to 140 with values of the same length, so the data
                // hardly grows while the log does.
                store.SetString($"RV_Park/Pad_{press * 7}", new string('q', 40));
                store.Save();
            }
            // The result is not disposed, so the disk stays full while the store closes. The 777
            // set next has no save of its own and must get through during Dispose.
            Obstacles.FillDisk(folder);
            store.SetInt("Coins", 777);
        }
        Assert.Empty(log);
        // Removes the file that fills the disk, so the reopened store has room to work.
        File.Delete(Path.Combine(folder, "filler"));
        using var reopened = Open();
        Assert.Equal(777, reopened.GetInt("Coins", 0));
    }

    // Saves run every frame. One that keeps failing is retried every frame, so it must cost no more
    // garbage than one that works: nothing, once the failure has been told.
    [Theory]
    [InlineData("a value changes every frame")]
    [InlineData("nothing changes after the failed write")]
    public void A_save_that_keeps_failing_allocates_no_more_than_one_that_works(string session)
    {
        // Runs the same frames on a store of its own file and returns the bytes allocated by 100
        // of them. Both runs share one log, which must end with the single line of the failing
        // run.
        long Measure(bool failing)
        {
            string path = Path.Combine(folder, failing ? "failing.db" : "working.db");
            using var store = new SqlitePreferenceStore(path, log.Add);
            store.SetString("name", "resort");
            store.Save();
            if (failing)
                Exec(path, "CREATE TRIGGER refuse BEFORE INSERT ON prefs BEGIN SELECT RAISE(ABORT, 'database or disk is full'); END");
            void Frame(int i)
            {
                // In the second session only frame 0 changes anything. The later frames then
                // measure a bare retry of changes still pending, or a save with nothing to do when
                // it works.
                if (i == 0 || session == "a value changes every frame")
                {
                    store.SetInt("coins", i);
                    store.SetFloat("wood", i * 0.25f);
                    // Switches between two literals, so the test itself allocates no strings
                    // inside the measured frames.
                    store.SetString("name", i % 2 == 0 ? "resort" : "park");
                }
                store.Save();
            }
            // Ten frames of warm-up take in the first failure, its log line and other one-time
            // costs. The measurement then covers frames 10 to 109.
            for (int i = 0; i < 10; i++) Frame(i);
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 10; i < 110; i++) Frame(i);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // Guards the comparison: the failing run must really be failing, and the working one
            // must not.
            Assert.Equal(failing, store.SavingProblem != null);
            // Lifted before the store is disposed, so its last save succeeds.
            if (failing) Exec(path, "DROP TRIGGER refuse");
            return bytes;
        }

        long working = Measure(failing: false);
        long failing = Measure(failing: true);
        Console.WriteLine($"{session}: 100 failing saves allocated {failing} bytes, 100 working ones {working}");
        Assert.True(failing <= working, $"100 failing saves allocated {failing} bytes, 100 working ones {working}");
        Assert.Contains("disk is full", Assert.Single(log));
    }

    [Fact]
    public void A_saving_failure_during_play_is_reported_until_a_save_gets_through()
    {
        using var store = Open();
        store.Save();
        Exec(DbPath, "CREATE TRIGGER refuse BEFORE INSERT ON prefs BEGIN SELECT RAISE(ABORT, 'database or disk is full'); END");
        store.SetInt("coins", 5);
        store.Save();
        Assert.Contains("not being saved", store.SavingProblem);

        Exec(DbPath, "DROP TRIGGER refuse");
        // No value is set in between: retrying the pending change is enough to clear the problem.
        store.Save();
        Assert.Null(store.SavingProblem);
    }

    [Theory]
    [InlineData("-wal")]
    [InlineData("-shm")]
    public void A_journal_found_without_its_save_is_moved_aside_whole_and_the_store_starts_fresh(string suffix)
    {
        Directory.CreateDirectory(folder);
        // The cast keeps the low 8 bits, so the bytes run 0, 7, 14 and wrap at index 37, where 259
        // becomes 3. The pattern makes a cut or shifted copy show up in the comparison.
        byte[] journal = [.. Enumerable.Range(0, 5000).Select(i => (byte)(i * 7))];
        File.WriteAllBytes(DbPath + suffix, journal);

        using (var store = Open())
        {
            Assert.True(store.IsPersistent);
            store.SetInt("fresh", 1);
        }

        // The moved file keeps its suffix at the end of the name, after the two digit groups.
        string aside = Assert.Single(Directory.GetFiles(folder),
            f => Regex.IsMatch(Path.GetFileName(f), @"^prefs\.db\.orphan-\d{8}-\d{6}" + Regex.Escape(suffix) + "$"));
        Assert.Equal(journal, File.ReadAllBytes(aside));
        var line = Assert.Single(log);
        Assert.Contains(aside, line);
        Assert.Contains("without its save file", line);
        using var reopened = Open();
        Assert.Equal(1, reopened.GetInt("fresh", 0));
    }

    [Fact]
    public async Task A_saved_value_survives_the_process_being_killed()
    {
        string child = Path.Combine(AppContext.BaseDirectory, "Sunstack.Engine.Tests.PrefsChild.dll");
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // The child gets the path, the key and the value as separate arguments, so the spaces and
        // brackets in the key need no quoting.
        foreach (var arg in new[] { "exec", child, DbPath, "score / best [1]", "4242" }) start.ArgumentList.Add(arg);

        using var process = Process.Start(start)!;
        // Reading starts before the wait on standard output, so a child that writes many errors
        // cannot block on a full pipe.
        var errors = process.StandardError.ReadToEndAsync();
        string? line;
        try
        {
            // Only a guard against a hung child; the test never waits on timing otherwise.
            line = await process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(2));
        }
        finally
        {
            // The kill is the event under test, and in the finally block it also ends a child that
            // timed out. Waiting for the exit makes sure its file handles and locks are gone
            // before the file is reopened.
            process.Kill();
            await process.WaitForExitAsync();
        }
        Assert.True(line == "saved", $"child said '{line}', errors: {await errors}");
        // The child never closed the store, so its commit is still only in the write-ahead log.
        Assert.True(File.Exists(DbPath + "-wal"));

        using var reopened = Open();
        Assert.Equal(4242, reopened.GetInt("score / best [1]", 0));
        Assert.Empty(log);
    }

    /// <summary>
    /// Finds the dotnet program to start the child with: the path in the environment if that file
    /// exists, then the current process if it is dotnet itself, and otherwise the bare name, left
    /// to the system's search path.
    /// </summary>
    internal static string DotnetHost()
    {
        // Set by the dotnet CLI for the processes it starts; the test host may itself be an apphost.
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        string? self = Environment.ProcessPath;
        if (self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return "dotnet";
    }
}
