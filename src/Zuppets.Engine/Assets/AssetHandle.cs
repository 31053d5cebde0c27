using Zuppets.Engine.Routines;

namespace Zuppets.Engine.Assets;

/// <summary>An asynchronous load by name: completes on the main thread in a later frame; release it when done.</summary>
public sealed class AssetHandle<T> : IAsyncOperation where T : class
{
    Action<AssetHandle<T>>? completed;

    internal AssetHandle(string name) => Name = name;

    public string Name { get; }

    public AssetStatus Status { get; internal set; }

    /// <summary>The asset once succeeded; null while pending, after failure, or after release.</summary>
    public T? Result { get; internal set; }

    public bool IsDone => Status != AssetStatus.Pending;

    public bool Released { get; internal set; }

    /// <summary>Called once on completion; added after completion, it is called at once.</summary>
    public event Action<AssetHandle<T>> Completed
    {
        add
        {
            if (IsDone && !Released) Invoke(value);
            else completed += value;
        }
        remove => completed -= value;
    }

    internal void Complete(T? result)
    {
        Result = result;
        Status = result != null ? AssetStatus.Succeeded : AssetStatus.Failed;
        var callbacks = completed;
        completed = null;
        if (callbacks != null)
            foreach (Action<AssetHandle<T>> cb in callbacks.GetInvocationList()) Invoke(cb);
    }

    void Invoke(Action<AssetHandle<T>> cb)
    {
        try { cb(this); }
        catch (Exception ex) { Core.Log.Error($"asset load callback for {Name}", ex); }
    }
}
