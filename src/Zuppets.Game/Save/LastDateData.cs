namespace Zuppets.Game.Save;

/// <summary>The last time the game read the clock.</summary>
public class LastDateData
{
    public int yy;
    public int mm;
    public int dd;
    public int h;
    public int m;
    public int s;
    public int ms;
}
