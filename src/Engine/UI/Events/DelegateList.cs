using System.Collections;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// The handlers of one widget event (a click, a value change), called in order. Each instantiated
/// copy of a template gets its own list, its by-name targets pointed at the copy.
/// </summary>
public sealed class DelegateList : IReadOnlyList<EventDelegate>, ITemplateCopy
{
    private List<EventDelegate> _items = new();

    public int Count => _items.Count;

    public EventDelegate this[int index] => _items[index];

    /// <summary>Replaces every handler by one method of the target, called by name.</summary>
    public void Set(Component target, string methodName) => Replace(new EventDelegate(target, methodName));

    /// <summary>Replaces every handler by one method of the target taking one bound argument of the declared type.</summary>
    public void Set(Component target, string methodName, object? argument, Type argumentType) =>
        Replace(new EventDelegate(target, methodName, argument, argumentType));

    public void Set(Action callback) => Replace(new EventDelegate(callback));

    public void Add(Component target, string methodName) => _items.Add(new EventDelegate(target, methodName));

    public void Add(Component target, string methodName, object? argument, Type argumentType) =>
        _items.Add(new EventDelegate(target, methodName, argument, argumentType));

    public void Add(Action callback) => _items.Add(new EventDelegate(callback));

    public void Add(EventDelegate handler) => _items.Add(handler ?? throw new ArgumentNullException(nameof(handler)));

    public bool Contains(Component target, string methodName) => _items.Exists(d => d.Calls(target, methodName));

    public void Clear() => _items.Clear();

    /// <summary>Calls every handler; handlers may change the list meanwhile (the call sees the list as it was).</summary>
    public void Invoke()
    {
        if (_items.Count == 0)
        {
            return;
        }

        foreach (var handler in _items.ToArray())
        {
            handler.Execute();
        }
    }

    /// <summary>Calls every handler with <paramref name="current"/> naming the sender meanwhile (for handlers that ask which control fired).</summary>
    internal void InvokeAs<T>(T sender, ref T? current)
        where T : class
    {
        var previous = current;
        current = sender;
        try
        {
            Invoke();
        }
        finally
        {
            current = previous;
        }
    }

    public IEnumerator<EventDelegate> GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    object ITemplateCopy.CopyForTemplate(Func<object, object> remap)
    {
        var copy = new DelegateList { _items = _items.Select(d => d.Retarget(remap)).ToList() };
        return copy;
    }

    private void Replace(EventDelegate handler)
    {
        _items.Clear();
        _items.Add(handler);
    }
}
