using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Sunstack.Engine;

/// <summary>
/// The desktop's preference store: one SQLite file, one row per key. Reads come from a mirror loaded at
/// open; writes change the mirror at once and are committed together by <see cref="Save"/>, so a frame
/// costs at most one transaction. Only a damaged file is moved aside (the game then starts fresh); a
/// healthy save that cannot be written is read and played without saving, and one that cannot be opened
/// for a passing cause is left where it is while the store keeps working in memory. Nothing here throws
/// at the game.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore
{
    public const string FileName = "prefs.db";

    struct Entry
    {
        public PrefKind Kind;
        public int Int;
        public float Float;
        public string? Text;
    }

    readonly Action<string> log;
    readonly Dictionary<string, Entry> mirror = new(StringComparer.Ordinal);
    // Only keys are queued: the mirror already holds their latest value, so many writes to one key
    // within a frame cost one statement.
    readonly HashSet<string> dirty = new(StringComparer.Ordinal);
    bool deleteAllQueued;
    bool saveFailing;
    Database? database;

    public SqlitePreferenceStore(string path, Action<string>? log = null)
    {
        Path = System.IO.Path.GetFullPath(path);
        this.log = log ?? Console.Error.WriteLine;
        database = OpenOrStartFresh();
    }

    public string Path { get; }

    /// <summary>False when no file can be written: values then last only for this run.</summary>
    public bool IsPersistent => database is { Writable: true };

    /// <summary>
    /// Null while progress reaches the file; otherwise a short line for the player (the file is read-only,
    /// cannot be opened, or saving is failing right now).
    /// </summary>
    public string? SavingProblem { get; private set; }

    public int GetInt(string key, int defaultValue) =>
        mirror.TryGetValue(key, out var e) && e.Kind == PrefKind.Int ? e.Int : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        mirror.TryGetValue(key, out var e) && e.Kind == PrefKind.Float ? e.Float : defaultValue;

    public string GetString(string key, string defaultValue) =>
        mirror.TryGetValue(key, out var e) && e.Kind == PrefKind.String ? e.Text! : defaultValue;

    public bool HasKey(string key) => mirror.ContainsKey(key);

    // The game rewrites many stored values every frame with what they already hold; such writes queue nothing.
    public void SetInt(string key, int value)
    {
        if (mirror.TryGetValue(key, out var e) && e.Kind == PrefKind.Int && e.Int == value) return;
        Put(key, new Entry { Kind = PrefKind.Int, Int = value });
    }

    public void SetFloat(string key, float value)
    {
        if (mirror.TryGetValue(key, out var e) && e.Kind == PrefKind.Float &&
            BitConverter.SingleToInt32Bits(e.Float) == BitConverter.SingleToInt32Bits(value)) return;
        Put(key, new Entry { Kind = PrefKind.Float, Float = value });
    }

    public void SetString(string key, string value)
    {
        value ??= "";
        if (mirror.TryGetValue(key, out var e) && e.Kind == PrefKind.String && e.Text == value) return;
        Put(key, new Entry { Kind = PrefKind.String, Text = value });
    }

    void Put(string key, Entry entry)
    {
        mirror[key] = entry;
        dirty.Add(key);
    }

    public void DeleteKey(string key)
    {
        if (mirror.Remove(key)) dirty.Add(key);
    }

    public void DeleteAll()
    {
        mirror.Clear();
        dirty.Clear();
        deleteAllQueued = true;
    }

    public void Save()
    {
        if (dirty.Count == 0 && !deleteAllQueued) return;
        if (database is { Writable: true })
        {
            int result;
            string? failure = null;
            try
            {
                // SQLite's words are read only for the line that says saving started to fail: a save that
                // keeps failing, retried every frame, must cost no more than one that works.
                result = database.Commit(deleteAllQueued, dirty, mirror, describe: !saveFailing, out failure);
            }
            catch (Exception e)
            {
                (result, failure) = (-1, OneLine(e));
            }
            if (result != 0)
            {
                // Saves run every frame: one line when saving starts to fail, not one per frame.
                if (!saveFailing)
                    log($"Preferences: saving to '{Path}' failed ({OneLine(failure ?? "no reason given")}); the unsaved changes are kept and saving is retried.");
                saveFailing = true;
                SavingProblem = "progress is not being saved: saving is failing (is the disk full?)";
                return;
            }
            if (saveFailing) SavingProblem = null;
            saveFailing = false;
        }
        dirty.Clear();
        deleteAllQueued = false;
    }

    public void Dispose()
    {
        if (database is null) return;
        Save();
        database.Dispose();
        database = null;
    }

    Database? OpenOrStartFresh()
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        }
        catch (Exception e)
        {
            return RunWithoutSaving($"Preferences: cannot create the save folder for '{Path}' ({OneLine(e)}); the game runs without saving.");
        }

        bool existed = File.Exists(Path);
        if (!existed) MoveOrphanJournalsAside();
        else GiveJournalsTheSaveMode();
        try
        {
            return Database.Open(Path, mirror, writable: true);
        }
        catch (Exception e)
        {
            mirror.Clear();
            if (e is SqliteException { SqliteErrorCode: SQLITE_BUSY or SQLITE_LOCKED })
            {
                // Another running copy holds the file; it is not damaged, so leave it be.
                return RunWithoutSaving($"Preferences: the save file '{Path}' is in use by another process ({OneLine(e)}); the game runs without saving.");
            }
            if (!existed)
                return RunWithoutSaving($"Preferences: cannot create the save file '{Path}' ({OneLine(e)}); the game runs without saving.");
            if (!IsDamage(e)) return OpenForReadingOnly(e);
            return MoveAsideAndStartFresh(e);
        }
    }

    /// <summary>
    /// Only a file that is not a database, fails its check or has a layout we do not know is damaged.
    /// Anything else (permissions, a full disk, a read-only folder) passes, and the save must outlive it.
    /// </summary>
    static bool IsDamage(Exception e) =>
        e is DamagedException || e is SqliteException { SqliteErrorCode: SQLITE_CORRUPT or SQLITE_NOTADB };

    /// <summary>A healthy save we may not write: play it, and say plainly that progress is not kept.</summary>
    Database? OpenForReadingOnly(Exception writeError)
    {
        try
        {
            var database = Database.Open(Path, mirror, writable: false);
            SavingProblem = "progress is not being saved: the save file cannot be written";
            log($"Preferences: the save file '{Path}' cannot be written ({OneLine(writeError)}); it is loaded as it is, but progress is not being saved.");
            return database;
        }
        catch (Exception e)
        {
            mirror.Clear();
            if (IsDamage(e)) return MoveAsideAndStartFresh(e);
            return RunWithoutSaving($"Preferences: the save file '{Path}' cannot be opened ({OneLine(writeError)}); it is left as it is and the game runs without saving.");
        }
    }

    Database? MoveAsideAndStartFresh(Exception damage)
    {
        string aside;
        try
        {
            aside = MoveAside();
        }
        catch (Exception moveError)
        {
            return RunWithoutSaving($"Preferences: the save file '{Path}' could not be opened ({OneLine(damage)}) nor moved aside ({OneLine(moveError)}); the game runs without saving.");
        }
        log($"Preferences: the save file '{Path}' was damaged ({OneLine(damage)}); it was moved to '{aside}' and the game starts fresh.");

        try
        {
            return Database.Open(Path, mirror, writable: true);
        }
        catch (Exception e)
        {
            mirror.Clear();
            return RunWithoutSaving($"Preferences: cannot create a fresh save file '{Path}' ({OneLine(e)}); the game runs without saving.");
        }
    }

    Database? RunWithoutSaving(string line)
    {
        SavingProblem = "progress is not being saved: the save file cannot be opened";
        log(line);
        return null;
    }

    /// <summary>
    /// A write-ahead log without its database may hold the whole store, and a fresh file would adopt
    /// or wipe it; it goes aside for the player to recover, never deleted.
    /// </summary>
    void MoveOrphanJournalsAside()
    {
        foreach (var suffix in (ReadOnlySpan<string>)["-wal", "-shm", "-journal"])
        {
            string orphan = Path + suffix;
            if (!File.Exists(orphan)) continue;
            string aside = UnusedName($"{Path}.orphan-{Stamp()}", suffix);
            try
            {
                File.Move(orphan, aside);
                log($"Preferences: '{orphan}' was found without its save file; it was moved to '{aside}' (it may hold saved progress).");
            }
            catch (Exception e)
            {
                log($"Preferences: '{orphan}' was found without its save file and could not be moved aside ({OneLine(e)}).");
            }
        }
    }

    /// <summary>
    /// A run that could only read the save leaves its shared-memory file (and log) with the save's
    /// read-only mode; SQLite then cannot write the save even after the player has made it writable
    /// again. The leftovers take the save's own permissions, as SQLite gives them when it creates them.
    /// One we may not change (another user's) is left for the open to report.
    /// </summary>
    void GiveJournalsTheSaveMode()
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            var mode = File.GetUnixFileMode(Path) & (UnixFileMode)0x1FF;
            foreach (var suffix in (ReadOnlySpan<string>)["-wal", "-shm"])
            {
                string journal = Path + suffix;
                if (!File.Exists(journal)) continue;
                var current = File.GetUnixFileMode(journal);
                if ((current & mode) != mode) File.SetUnixFileMode(journal, current | mode);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    string MoveAside()
    {
        string aside = UnusedName($"{Path}.damaged-{Stamp()}", "");
        File.Move(Path, aside);
        // A leftover journal would be replayed into the fresh file; keep it paired with its database.
        foreach (var suffix in (ReadOnlySpan<string>)["-wal", "-shm", "-journal"])
            if (File.Exists(Path + suffix)) File.Move(Path + suffix, aside + suffix);
        return aside;
    }

    static string UnusedName(string stem, string suffix)
    {
        string name = stem + suffix;
        for (int n = 2; File.Exists(name); n++) name = $"{stem}-{n}{suffix}";
        return name;
    }

    // A file moved aside is named by the real date, for the player to find it.
#pragma warning disable RS0030
    static string Stamp() => DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
#pragma warning restore RS0030

    static string OneLine(Exception e) => OneLine(e.Message);

    static string OneLine(string message)
    {
        // An integrity report can list hundreds of pages; its start says enough.
        string text = message.ReplaceLineEndings(" ").Trim().TrimEnd('.');
        return text.Length <= 200 ? text : text[..200] + "…";
    }

    const int SQLITE_OK = 0, SQLITE_BUSY = 5, SQLITE_LOCKED = 6, SQLITE_READONLY = 8, SQLITE_CORRUPT = 11,
        SQLITE_FULL = 13, SQLITE_NOTADB = 26, SQLITE_DONE = 101;

    sealed class DamagedException(string message) : Exception(message);

    /// <summary>The open file and its prepared statements; exists only once the file has been checked.</summary>
    sealed class Database : IDisposable
    {
        // A save changes a page or two, which the write-ahead log keeps until a checkpoint copies it into
        // the file. Checkpointed every few dozen pages and cut back after, the log stays near 128 KiB, so a
        // nearly full disk still has room for the next save.
        const int CheckpointPages = 32;
        const int LogSizeLimit = 128 * 1024;
        const int SQLITE_CHECKPOINT_TRUNCATE = 3;

        // An empty span reaches SQLite as a null pointer, which binds NULL; the empty text is bound from a
        // real, zero-terminated one.
        static readonly byte[] EmptyText = [0];

        readonly SqliteConnection connection;
        // Stepped directly: an error comes back as a code, with no exception (and its garbage) per failed frame.
        readonly SQLitePCL.sqlite3_stmt begin = null!, commit = null!, rollback = null!, upsert = null!, delete = null!, deleteAll = null!;

        /// <summary>False for a save we may only read: nothing is ever written to it.</summary>
        public bool Writable { get; }

        Database(SqliteConnection connection, bool writable)
        {
            this.connection = connection;
            Writable = writable;
            if (!writable) return;
            begin = Prepare("BEGIN IMMEDIATE");
            commit = Prepare("COMMIT");
            rollback = Prepare("ROLLBACK");
            deleteAll = Prepare("DELETE FROM prefs");
            // No declared type for the value: each binds as its own type, INTEGER, REAL or TEXT.
            upsert = Prepare(
                "INSERT INTO prefs (key, kind, value) VALUES (?1, ?2, ?3) " +
                "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value");
            delete = Prepare("DELETE FROM prefs WHERE key = ?1");
        }

        SQLitePCL.sqlite3_stmt Prepare(string sql)
        {
            int rc = SQLitePCL.raw.sqlite3_prepare_v2(connection.Handle, sql, out var statement);
            SqliteException.ThrowExceptionForRC(rc, connection.Handle);
            return statement;
        }

        public static Database Open(string path, Dictionary<string, Entry> mirror, bool writable)
        {
            try
            {
                return Open(path, mirror, writable, immutable: false);
            }
            catch (SqliteException) when (!writable && LogIsEmpty(path + "-wal"))
            {
                // A read-only folder or a full disk leaves no room for the shared-memory file that reading a
                // WAL store needs; with no log content beside it the file alone is the whole store.
                mirror.Clear();
                return Open(path, mirror, writable, immutable: true);
            }
        }

        static bool LogIsEmpty(string wal) => !File.Exists(wal) || new FileInfo(wal).Length == 0;

        static Database Open(string path, Dictionary<string, Entry> mirror, bool writable, bool immutable)
        {
            var connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = immutable ? new Uri(path).AbsoluteUri + "?immutable=1" : path,
                Mode = writable ? SqliteOpenMode.ReadWriteCreate : SqliteOpenMode.ReadOnly,
                // A pooled handle would keep the file open after Dispose, and a damaged file must be closed to move it.
                Pooling = false,
                // Opening waits at most a second for another process's lock; a save inside a frame does not
                // wait at all (its statements are stepped directly) and is retried next frame.
                DefaultTimeout = 1,
            }.ToString());
            try
            {
                connection.Open();
                // Only reads until the file is known to be sound, so a damaged one is moved aside as it was:
                // closing would otherwise checkpoint its write-ahead log into it and delete the log.
                SetCheckpointOnClose(connection, false);
                string check = Scalar(connection, "PRAGMA integrity_check") as string ?? "no answer";
                if (check != "ok") throw new DamagedException($"integrity check failed: {check}");
                CheckSchema(connection);
                if (!writable)
                {
                    if (TableExists(connection)) Load(connection, mirror);
                    return new Database(connection, writable: false);
                }
                // SQLite quietly opens a file it may not write for reading only; that must not pass for writable.
                if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
                    throw new SqliteException("attempt to write a readonly database", SQLITE_READONLY);
                // WAL with synchronous=NORMAL: a commit survives the process being killed; only a power
                // cut may lose the last one, which is fine for a game.
                SetCheckpointOnClose(connection, true);
                Execute(connection, "PRAGMA journal_mode = WAL");
                Execute(connection, "PRAGMA synchronous = NORMAL");
                Execute(connection, $"PRAGMA wal_autocheckpoint = {CheckpointPages}");
                Execute(connection, $"PRAGMA journal_size_limit = {LogSizeLimit}");
                Execute(connection,
                    "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID");
                Load(connection, mirror);
                return new Database(connection, writable: true);
            }
            catch
            {
                connection.Dispose();
                throw;
            }
        }

        static void SetCheckpointOnClose(SqliteConnection connection, bool on)
        {
            int rc = SQLitePCL.raw.sqlite3_db_config(connection.Handle, SQLitePCL.raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, on ? 0 : 1, out _);
            SqliteException.ThrowExceptionForRC(rc, connection.Handle);
        }

        static bool TableExists(SqliteConnection connection) =>
            Scalar(connection, "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'prefs'") is long n && n > 0;

        static void CheckSchema(SqliteConnection connection)
        {
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT name, pk FROM pragma_table_info('prefs') ORDER BY cid";
            using var reader = command.ExecuteReader();
            var columns = new List<string>();
            while (reader.Read())
                columns.Add(reader.GetString(0) + (reader.GetInt64(1) == 1 ? "*" : ""));
            if (columns.Count > 0 && string.Join(",", columns) != "key*,kind,value")
                throw new DamagedException($"unexpected table layout ({string.Join(", ", columns)})");
        }

        static void Load(SqliteConnection connection, Dictionary<string, Entry> mirror)
        {
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT key, kind, value FROM prefs";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                if (reader.IsDBNull(0) || reader.IsDBNull(1)) continue;
                string key = reader.GetString(0);
                object value = reader.GetValue(2);
                // A row that does not fit its kind is left out, so it reads as the default.
                Entry? entry = (PrefKind)reader.GetInt64(1) switch
                {
                    PrefKind.Int when value is long l && l is >= int.MinValue and <= int.MaxValue =>
                        new Entry { Kind = PrefKind.Int, Int = (int)l },
                    PrefKind.Float when value is double d => new Entry { Kind = PrefKind.Float, Float = (float)d },
                    PrefKind.Float when value is long l => new Entry { Kind = PrefKind.Float, Float = l },
                    // NaN is saved as NULL.
                    PrefKind.Float when value is DBNull => new Entry { Kind = PrefKind.Float, Float = float.NaN },
                    PrefKind.String when value is string s => new Entry { Kind = PrefKind.String, Text = s },
                    _ => null,
                };
                if (entry is { } e) mirror[key] = e;
            }
        }

        /// <summary>
        /// Writes the given keys in one transaction; SQLITE_OK, or SQLite's error code with nothing written.
        /// A full disk is met by copying the log into the file and cutting the log to nothing, which often
        /// frees the room, and trying once more.
        /// </summary>
        public int Commit(bool deleteAllFirst, HashSet<string> keys, Dictionary<string, Entry> mirror, bool describe, out string? failure)
        {
            int rc = TryCommit(deleteAllFirst, keys, mirror, describe, out failure);
            if ((rc & 0xFF) != SQLITE_FULL) return rc;
            SQLitePCL.raw.sqlite3_wal_checkpoint_v2(connection.Handle, null, SQLITE_CHECKPOINT_TRUNCATE, out _, out _);
            return TryCommit(deleteAllFirst, keys, mirror, describe, out failure);
        }

        int TryCommit(bool deleteAllFirst, HashSet<string> keys, Dictionary<string, Entry> mirror, bool describe, out string? failure)
        {
            failure = null;
            int rc = Step(begin);
            if (rc != SQLITE_DONE) return Failed(rc, describe, out failure);
            if (deleteAllFirst) rc = Step(deleteAll);
            foreach (var key in keys)
            {
                if (rc != SQLITE_DONE) break;
                if (mirror.TryGetValue(key, out var e))
                {
                    BindText(upsert, 1, key);
                    SQLitePCL.raw.sqlite3_bind_int(upsert, 2, (int)e.Kind);
                    switch (e.Kind)
                    {
                        case PrefKind.Int: SQLitePCL.raw.sqlite3_bind_int(upsert, 3, e.Int); break;
                        // SQLite has no NaN; NULL under the float kind stands for it.
                        case PrefKind.Float when float.IsNaN(e.Float): SQLitePCL.raw.sqlite3_bind_null(upsert, 3); break;
                        // Widening is exact, so the float comes back bit for bit.
                        case PrefKind.Float: SQLitePCL.raw.sqlite3_bind_double(upsert, 3, e.Float); break;
                        default: BindText(upsert, 3, e.Text!); break;
                    }
                    rc = Step(upsert);
                }
                else
                {
                    BindText(delete, 1, key);
                    rc = Step(delete);
                }
            }
            if (rc == SQLITE_DONE) rc = Step(commit);
            if (rc == SQLITE_DONE) return SQLITE_OK;
            int error = Failed(rc, describe, out failure);
            // Some errors already rolled the transaction back; then ROLLBACK itself fails, harmlessly.
            Step(rollback);
            return error;
        }

        int Failed(int rc, bool describe, out string? failure)
        {
            failure = describe ? SQLitePCL.raw.sqlite3_errmsg(connection.Handle).utf8_to_string() : null;
            return rc == SQLITE_OK ? -1 : rc;
        }

        static int Step(SQLitePCL.sqlite3_stmt statement)
        {
            int rc = SQLitePCL.raw.sqlite3_step(statement);
            // The step's own code is the one that counts; reset repeats it.
            SQLitePCL.raw.sqlite3_reset(statement);
            return rc;
        }

        static void BindText(SQLitePCL.sqlite3_stmt statement, int index, string text)
        {
            if (text.Length == 0) SQLitePCL.raw.sqlite3_bind_text(statement, index, SQLitePCL.utf8z.FromSpan(EmptyText));
            else SQLitePCL.raw.sqlite3_bind_text16(statement, index, text.AsSpan());
        }

        static void Execute(SqliteConnection connection, string sql)
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }

        static object? Scalar(SqliteConnection connection, string sql)
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            return command.ExecuteScalar();
        }

        public void Dispose()
        {
            foreach (var statement in (ReadOnlySpan<SQLitePCL.sqlite3_stmt?>)[begin, commit, rollback, upsert, delete, deleteAll])
                statement?.Dispose();
            connection.Dispose();
        }
    }
}
