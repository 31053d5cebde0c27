namespace Zuppets.Game.Stage;

/// <summary>The 7 × 4 grid of cloud places of a stage; each place is used once per stage and never refilled.</summary>
public sealed class CloudGrid
{
    public const int Columns = 7, Rows = 4;
    private static readonly float[] RowY = { 210f, 70f, -70f, -210f };

    public readonly Dictionary<int, (float x, float y)> cloud_pos = new();
    public readonly List<int> gen_pos_list = new();

    public CloudGrid()
    {
        for (int column = 0; column < Columns; column++)
            for (int row = 0; row < Rows; row++)
            {
                int key = Rows * column + row;
                cloud_pos[key] = (column * 166f - 500f, RowY[row]);
            }
        for (int key = 0; key < Columns * Rows; key++) gen_pos_list.Add(key);
    }

    public bool HasFreePlace => gen_pos_list.Count > 0;

    /// <summary>Takes a random free place and jitters it; false when the grid is full.</summary>
    public bool TakePlace(Func<int, int, int> rangeInt, Func<float, float, float> rangeFloat, out float x, out float y)
    {
        x = y = 0;
        if (gen_pos_list.Count == 0) return false;
        int at = rangeInt(0, gen_pos_list.Count);
        var (px, py) = cloud_pos[gen_pos_list[at]];
        gen_pos_list.RemoveAt(at);
        x = px + rangeFloat(-30f, 30.1f);
        y = py + rangeFloat(-25f, 25.1f);
        return true;
    }
}
