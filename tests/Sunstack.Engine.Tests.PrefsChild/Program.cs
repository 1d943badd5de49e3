using Sunstack.Engine;

// Usage: <store path> <key> <int value>. Saves one value, says so, then waits to be killed without closing
// the store. A closed stdin means the test is gone, so the process does not outlive it.
// Usage: --report <store path> <key>. Opens the store as this process's user, writes the value it found
// plus one, saves, prints what it found and how the save went ("value=N persistent=B problem=P") and closes.
if (args.Length == 3 && args[0] == "--report")
{
    using var opened = new SqlitePreferenceStore(args[1], Console.Error.WriteLine);
    int found = opened.GetInt(args[2], -1);
    opened.SetInt(args[2], found + 1);
    opened.Save();
    Console.Out.WriteLine($"value={found} persistent={opened.IsPersistent} problem={opened.SavingProblem ?? "none"}");
    return 0;
}
if (args.Length != 3 || !int.TryParse(args[2], out int value))
{
    Console.Error.WriteLine("usage: Sunstack.Engine.Tests.PrefsChild <store path> <key> <int value> | --report <store path> <key>");
    return 2;
}

var store = new SqlitePreferenceStore(args[0], Console.Error.WriteLine);
store.SetInt(args[1], value);
store.Save();
Console.Out.WriteLine("saved");
Console.Out.Flush();
Console.In.ReadToEnd();
GC.KeepAlive(store);
return 0;
