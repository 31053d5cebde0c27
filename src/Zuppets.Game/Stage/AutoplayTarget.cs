namespace Zuppets.Game.Stage;

/// <summary>Something the autoplayer can see on the stage: a hidden creature or a cloud, with its centre and half size.</summary>
public readonly record struct AutoplayTarget(int Id, bool IsCloud, float X, float Y, float HalfW, float HalfH)
{
    public bool Covers(float x, float y) => Math.Abs(x - X) <= HalfW && Math.Abs(y - Y) <= HalfH;
}
