using Zuppets.Engine.Core;
using Zuppets.Engine.Time;

namespace Zuppets.Game.Services;

/// <summary>
/// Delivers the results of the outside services on the main thread, on a later frame, never inside the call
/// that asked for them. The account manager runs it once a frame.
/// </summary>
public static class ServiceQueue
{
    static readonly List<(float due, int frame, Action result)> waiting = new();
    static float clock;
    // Reused every frame; results run after it is filled, so one posting another lands in waiting.
    static readonly List<Action> due = new();

    /// <summary>Runs <paramref name="result"/> after <paramref name="seconds"/> of real time, and at the earliest on the next frame.</summary>
    public static void Post(Action result, float seconds = 0f)
    {
        waiting.Add((clock + Math.Max(seconds, 0f), Time.FrameCount, result));
    }

    /// <summary>How many results are still on their way.</summary>
    public static int Pending => waiting.Count;

    /// <summary>Advances the clock and runs every result that is due, in the order they were posted.</summary>
    public static void Run(float delta)
    {
        clock += delta;
        if (waiting.Count == 0) return;
        due.Clear();
        for (int i = 0; i < waiting.Count;)
        {
            if (waiting[i].due <= clock && waiting[i].frame < Time.FrameCount)
            {
                due.Add(waiting[i].result);
                waiting.RemoveAt(i);
            }
            else i++;
        }
        foreach (Action result in due)
        {
            try
            {
                result();
            }
            catch (Exception e)
            {
                // One broken result must not stop the others.
                Log.Error("service result failed", e);
            }
        }
    }

    /// <summary>Drops every waiting result (a new game start).</summary>
    public static void Clear()
    {
        waiting.Clear();
        clock = 0f;
    }
}
