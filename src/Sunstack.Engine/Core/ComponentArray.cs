using System.Runtime.CompilerServices;

namespace Sunstack.Engine;

/// <summary>
/// An object's components: the one component itself when there is one (most objects of a spawned copy),
/// else an array of exactly their number, replaced whole on a change. No list object or spare room is
/// kept per object, and a walk that took this earlier keeps reading the components it started with.
/// </summary>
internal readonly struct ComponentArray
{
    // Null, a Component, or a Component[] of two or more.
    readonly object? items;

    ComponentArray(object items) => this.items = items;

    public int Count
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => items == null ? 0 : items.GetType() == typeof(Component[]) ? Unsafe.As<Component[]>(items).Length : 1;
    }

    public Component this[int index]
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            if (items != null && items.GetType() == typeof(Component[])) return Unsafe.As<Component[]>(items)[index];
            if (index != 0 || items == null) throw new IndexOutOfRangeException();
            return Unsafe.As<Component>(items);
        }
    }

    public ComponentArray With(Component c)
    {
        int n = Count;
        if (n == 0) return new ComponentArray(c);
        var grown = new Component[n + 1];
        for (int i = 0; i < n; i++) grown[i] = this[i];
        grown[n] = c;
        return new ComponentArray(grown);
    }

    public ComponentArray Without(Component c)
    {
        int n = Count, at = -1;
        for (int i = 0; i < n && at < 0; i++)
            if (this[i] == c) at = i;
        if (at < 0) return this;
        if (n == 1) return default;
        if (n == 2) return new ComponentArray(this[1 - at]);
        var shrunk = new Component[n - 1];
        for (int i = 0, k = 0; i < n; i++)
            if (i != at) shrunk[k++] = this[i];
        return new ComponentArray(shrunk);
    }
}
