using System.Collections;

namespace Sunstack.Engine;

/// <summary>An object's components as a read-only list that reads them as they are now; its <c>foreach</c> allocates nothing.</summary>
public readonly struct ComponentList : IReadOnlyList<Component>
{
    readonly SceneObject owner;

    internal ComponentList(SceneObject owner) => this.owner = owner;

    public int Count => owner.components.Count;

    public Component this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return owner.components[index];
        }
    }

    public Enumerator GetEnumerator() => new(owner);
    IEnumerator<Component> IEnumerable<Component>.GetEnumerator() => GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Walks the components the object had when the walk began.</summary>
    public struct Enumerator : IEnumerator<Component>
    {
        readonly ComponentArray items;
        int index;

        internal Enumerator(SceneObject owner)
        {
            items = owner.components;
            index = -1;
        }

        public readonly Component Current => items[index];
        readonly object IEnumerator.Current => Current;
        public bool MoveNext() => ++index < items.Count;
        public void Reset() => index = -1;
        public readonly void Dispose() { }
    }
}
