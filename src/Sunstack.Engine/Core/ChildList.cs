using System.Collections;

namespace Sunstack.Engine;

/// <summary>
/// A transform's children as a read-only list whose <c>foreach</c> allocates nothing: child walks run on
/// every physics contact and every frame, and a boxed enumerator each time added up to garbage per frame.
/// </summary>
public readonly struct ChildList : IReadOnlyList<Transform>
{
    readonly List<Transform> list;

    internal ChildList(List<Transform> list) => this.list = list;

    public int Count => list.Count;
    public Transform this[int index] => list[index];
    public List<Transform>.Enumerator GetEnumerator() => list.GetEnumerator();
    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => list.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => list.GetEnumerator();
}
