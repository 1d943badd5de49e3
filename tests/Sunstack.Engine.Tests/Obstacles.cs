using System.Diagnostics;

namespace Sunstack.Engine.Tests;

/// <summary>
/// Real causes that keep a process from its save: read-only files and folders, another user's file, a
/// full disk. Root ignores file modes, so as root they are made with the immutable attribute, a second
/// user and a small private disk; as any other user with file modes.
/// </summary>
// The save store runs on Linux desktops; these obstacles are Linux ones.
#pragma warning disable CA1416
internal static class Obstacles
{
    const int Nobody = 65534;

    public static readonly IDisposable None = new Undo(() => { });

    // The effective user id is the second field of the Uid line.
    static readonly bool IsRoot = OperatingSystem.IsLinux() &&
        File.ReadLines("/proc/self/status").First(l => l.StartsWith("Uid:")).Split('\t', StringSplitOptions.RemoveEmptyEntries)[2] == "0";

    public static IDisposable ReadOnly(string path)
    {
        if (IsRoot)
        {
            Run("chattr", "+i", path);
            return new Undo(() => Run("chattr", "-i", path));
        }
        var mode = File.GetUnixFileMode(path);
        bool folder = Directory.Exists(path);
        File.SetUnixFileMode(path, folder ? UnixFileMode.UserRead | UnixFileMode.UserExecute : UnixFileMode.UserRead);
        return new Undo(() => File.SetUnixFileMode(path, mode));
    }

    /// <summary>Opens the store in a child process that may neither read nor write the file; returns what it saw.</summary>
    public static (int Value, string? Problem) OpenAsAnotherUser(string dbPath, string key, List<string> log)
    {
        var mode = File.GetUnixFileMode(dbPath);
        File.SetUnixFileMode(dbPath, IsRoot ? UnixFileMode.UserRead | UnixFileMode.UserWrite : UnixFileMode.None);
        try
        {
            var (value, _, problem) = ReportFromChild(dbPath, key, log, asNobody: IsRoot);
            return (value, problem);
        }
        finally
        {
            File.SetUnixFileMode(dbPath, mode);
        }
    }

    /// <summary>
    /// The save's folder and files become the player's: as root a second user's, so that file modes bind
    /// as they do on a player's machine; otherwise this process's own, which they already are.
    /// </summary>
    public static void GiveToPlayer(string folder)
    {
        if (IsRoot) Assert.Equal(0, Run("chown", "-R", $"{Nobody}:{Nobody}", folder));
    }

    /// <summary>
    /// One run of the game's store as the player of <see cref="GiveToPlayer"/>: opens the save, writes the
    /// value found plus one, saves and closes. Returns the value found, whether the store could write and
    /// the saving problem after the save.
    /// </summary>
    public static (int Value, bool Persistent, string? Problem) RunAsPlayer(string dbPath, string key, List<string> log)
    {
        if (IsRoot) return ReportFromChild(dbPath, key, log, asNobody: true);
        using var store = new SqlitePreferenceStore(dbPath, log.Add);
        int found = store.GetInt(key, -1);
        store.SetInt(key, found + 1);
        store.Save();
        return (found, store.IsPersistent, store.SavingProblem);
    }

    static (int Value, bool Persistent, string? Problem) ReportFromChild(string dbPath, string key, List<string> log, bool asNobody)
    {
        // The second user may not reach the test's own folder (a clone under a private temporary folder),
        // so it runs a copy of the child program from a folder everyone can read.
        string? copy = asNobody ? ReadableCopyOfChild() : null;
        try
        {
            string child = Path.Combine(copy ?? AppContext.BaseDirectory, "Sunstack.Engine.Tests.PrefsChild.dll");
            var start = new ProcessStartInfo(asNobody ? "setpriv" : SqlitePreferenceStoreTests.DotnetHost())
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            if (asNobody)
                foreach (var arg in new[] { $"--reuid={Nobody}", $"--regid={Nobody}", "--clear-groups", SqlitePreferenceStoreTests.DotnetHost() })
                    start.ArgumentList.Add(arg);
            foreach (var arg in new[] { "exec", child, "--report", dbPath, key }) start.ArgumentList.Add(arg);
            start.Environment["HOME"] = Path.GetTempPath();
            using var process = Process.Start(start)!;
            var errors = process.StandardError.ReadToEndAsync();
            string output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            log.AddRange(errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.True(process.ExitCode == 0, $"child failed: {output} {errors.Result}");
            var fields = output.Trim().Split(' ', 3).Select(f => f.Split('=', 2)).ToDictionary(f => f[0], f => f[1]);
            return (int.Parse(fields["value"]), fields["persistent"] == "True", fields["problem"] == "none" ? null : fields["problem"]);
        }
        finally
        {
            if (copy != null) Directory.Delete(copy, recursive: true);
        }
    }

    static string ReadableCopyOfChild()
    {
        const UnixFileMode Folder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
            | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;
        const UnixFileMode Readable = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        string from = AppContext.BaseDirectory;
        string to = Path.Combine(Path.GetTempPath(), "sunstack-prefs-child-" + Guid.NewGuid().ToString("N"));
        void CopyFolder(string source, string target)
        {
            Directory.CreateDirectory(target);
            File.SetUnixFileMode(target, Folder);
            foreach (var file in Directory.GetFiles(source))
            {
                var name = Path.GetFileName(file);
                // The child needs itself, the engine and the SQLite libraries; the test runner's files stay behind.
                bool needed = name.StartsWith("Sunstack.Engine", StringComparison.Ordinal) || name.StartsWith("Microsoft.Data.Sqlite", StringComparison.Ordinal)
                    || name.StartsWith("SQLitePCLRaw", StringComparison.Ordinal) || source != from;
                if (!needed) continue;
                var copied = Path.Combine(target, name);
                File.Copy(file, copied);
                File.SetUnixFileMode(copied, Readable);
            }
        }
        CopyFolder(from, to);
        string natives = Path.Combine(from, "runtimes");
        if (Directory.Exists(natives))
            foreach (var folder in Directory.GetDirectories(natives, "*", SearchOption.AllDirectories).Prepend(natives))
                CopyFolder(folder, Path.Combine(to, Path.GetRelativePath(from, folder)));
        return to;
    }

    /// <summary>A small disk of its own at the folder (1 MB unless told); false where this process may not mount one.</summary>
    public static bool MountTinyDisk(string folder, string size = "1m")
    {
        if (!IsRoot) return false;
        Directory.CreateDirectory(folder);
        return Run("mount", "-t", "tmpfs", "-o", "size=" + size, "tmpfs", folder) == 0;
    }

    /// <summary>Fills the disk under the folder until only <paramref name="free"/> bytes are left.</summary>
    public static void LeaveFree(string folder, long free)
    {
        long available = new DriveInfo(folder).AvailableFreeSpace;
        Assert.True(available > free, $"the disk has only {available} bytes free");
        using var stream = new FileStream(Path.Combine(folder, "filler"), FileMode.Create, FileAccess.Write);
        stream.Write(new byte[available - free]);
        stream.Flush(flushToDisk: true);
    }

    public static void Unmount(string folder)
    {
        if (OperatingSystem.IsLinux() && File.ReadAllText("/proc/mounts").Contains(" " + folder + " "))
            Run("umount", folder);
    }

    /// <summary>Fills the disk under the folder to the last byte; undoing it frees the space.</summary>
    public static IDisposable FillDisk(string folder)
    {
        string filler = Path.Combine(folder, "filler");
        using (var stream = new FileStream(filler, FileMode.Create, FileAccess.Write, FileShare.None, 1))
        {
            foreach (int chunk in new[] { 64 * 1024, 4096, 512, 1 })
            {
                var bytes = new byte[chunk];
                try
                {
                    while (true)
                    {
                        stream.Write(bytes);
                        stream.Flush();
                    }
                }
                catch (IOException)
                {
                }
            }
        }
        return new Undo(() => File.Delete(filler));
    }

    static int Run(string file, params string[] args)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        process.WaitForExit();
        return process.ExitCode;
    }

    sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
