using Sunstack.Engine;

// Usage: <store path> <key> <int value>. Saves one value, says so, then waits to be killed without closing
// the store. A closed stdin means the test is gone, so the process does not outlive it.
if (args.Length != 3 || !int.TryParse(args[2], out int value))
{
    Console.Error.WriteLine("usage: Sunstack.Engine.Tests.PrefsChild <store path> <key> <int value>");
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
