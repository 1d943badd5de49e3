namespace Sunstack.Engine;

/// <summary>
/// An object's components in an array of exactly their number, replaced whole on a change. Most objects
/// hold one component or none and a spawned copy makes dozens of them, so no list object or spare room
/// is kept per object; a walk that took the array earlier keeps reading the components it started with.
/// </summary>
internal readonly struct ComponentArray
{
    readonly Component[]? items;

    ComponentArray(Component[] items) => this.items = items;

    public int Count => items?.Length ?? 0;
    public Component this[int index] => items![index];

    public ComponentArray With(Component c)
    {
        int n = Count;
        var grown = new Component[n + 1];
        if (n > 0) Array.Copy(items!, grown, n);
        grown[n] = c;
        return new ComponentArray(grown);
    }

    public ComponentArray Without(Component c)
    {
        int i = items == null ? -1 : Array.IndexOf(items, c);
        if (i < 0) return this;
        if (items!.Length == 1) return default;
        var shrunk = new Component[items.Length - 1];
        Array.Copy(items, shrunk, i);
        Array.Copy(items, i + 1, shrunk, i, items.Length - i - 1);
        return new ComponentArray(shrunk);
    }
}
