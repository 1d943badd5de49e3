namespace Sunstack.Engine;

/// <summary>
/// A few named values in one array, searched in order. An animator holds two or three parameters, and a
/// dictionary of them on every guest's copy was three objects where one array does.
/// </summary>
internal struct ParameterTable<T> where T : struct
{
    (string Name, T Value)[] entries;
    int count;

    public ParameterTable(int capacity) => entries = new (string, T)[capacity];

    public readonly bool TryGetValue(string name, out T value)
    {
        ArgumentNullException.ThrowIfNull(name);
        for (int i = 0; i < count; i++)
            if (string.Equals(entries[i].Name, name))
            {
                value = entries[i].Value;
                return true;
            }
        value = default;
        return false;
    }

    public void Set(string name, T value)
    {
        ArgumentNullException.ThrowIfNull(name);
        for (int i = 0; i < count; i++)
            if (string.Equals(entries[i].Name, name))
            {
                entries[i].Value = value;
                return;
            }
        if (count == entries.Length) Array.Resize(ref entries, Math.Max(2, count * 2));
        entries[count++] = (name, value);
    }
}
