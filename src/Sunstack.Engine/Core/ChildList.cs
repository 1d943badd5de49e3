using System.Collections;

namespace Sunstack.Engine;

/// <summary>
/// A transform's children as a read-only list whose <c>foreach</c> allocates nothing: child walks run on
/// every physics contact and every frame, and a boxed enumerator each time added up to garbage per frame.
/// It reads the children as they are now; a <c>foreach</c> over it throws if they change meanwhile.
/// </summary>
public readonly struct ChildList : IReadOnlyList<Transform>
{
    readonly Transform owner;

    internal ChildList(Transform owner) => this.owner = owner;

    public int Count => owner.ChildCount;
    public Transform this[int index] => owner.GetChild(index);

    public Enumerator GetEnumerator() => new(this);
    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator : IEnumerator<Transform>
    {
        readonly ChildList list;
        readonly ushort version;
        int index;

        internal Enumerator(ChildList list)
        {
            this.list = list;
            version = list.owner.ChildVersion;
            index = -1;
        }

        public readonly Transform Current => list.owner.GetChild(index);
        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (list.owner.ChildVersion != version)
                throw new InvalidOperationException("The children changed during the walk over them.");
            return ++index < list.owner.ChildCount;
        }

        public void Reset() => index = -1;
        public readonly void Dispose() { }
    }
}
