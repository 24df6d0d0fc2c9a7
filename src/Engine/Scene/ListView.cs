using System.Collections;

namespace Engine.Scene;

/// <summary>
/// A read-only view of a list the scene keeps (a transform's children, a scene's roots). Its own
/// enumerator is the list's struct one, so a <c>foreach</c> over it, which the layout and the
/// component searches run every frame, allocates nothing.
/// </summary>
public readonly struct ListView<T> : IReadOnlyList<T>
{
    private readonly List<T> _list;

    internal ListView(List<T> list) => _list = list;

    public int Count => _list.Count;

    public T this[int index] => _list[index];

    public List<T>.Enumerator GetEnumerator() => _list.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _list.GetEnumerator();
}
