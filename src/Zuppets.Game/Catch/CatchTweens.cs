using Zuppets.Engine.Tweens;

namespace Zuppets.Game.Catch;

/// <summary>The tweens a screen has running, so that a restart or the next stage of the screen can stop them all at once.</summary>
public sealed class CatchTweens
{
    readonly List<Tween> running = new();

    public T Track<T>(T tween) where T : Tween
    {
        running.Add(tween);
        return tween;
    }

    public void KillAll()
    {
        foreach (var t in running) t.Kill();
        running.Clear();
    }
}
