namespace Zuppets.Engine.UI;

/// <summary>A list of listeners that receive a value (slider value, scroll position, typed text, pointer event).</summary>
public sealed class UiEvent<T>
{
    readonly List<Action<T>> listeners = new();

    public void AddListener(Action<T> a) => listeners.Add(a);
    public void RemoveListener(Action<T> a) => listeners.Remove(a);
    public void RemoveAllListeners() => listeners.Clear();
    public int ListenerCount => listeners.Count;

    /// <summary>Calls every listener in order; a failing listener is logged and the rest still run.</summary>
    public void Invoke(T value)
    {
        foreach (var a in listeners.ToArray())
        {
            try { a(value); }
            catch (Exception ex) { Core.Log.Error("UI listener", ex); }
        }
    }
}
