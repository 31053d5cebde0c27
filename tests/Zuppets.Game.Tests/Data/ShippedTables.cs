/*
 * Loads the shipped tables when an instance is made and hands out their cells as typed values.
 * Int, Float and Member fetch the cell array through Cell, check the index, then check the value,
 * so a bad cell fails the running test with its table, row and column in the message. Ints goes
 * through Int for each index, and AssertText looks an id up per language.
 */
using Zuppets.Game.Core;

namespace Zuppets.Game.Tests.Data;

/// <summary>The tables the game ships, loaded once with the game's own reader, with small cell readers for the checks.</summary>
public class ShippedTables
{
    public readonly DataMgr Data = DataMgr.LoadFrom(DataMgr.DefaultDataFolder);

    public int Rows(TABLE_TYPE type) => Data.GetDataLength(type);

    public object[] Cell(TABLE_TYPE type, string column, int row) => Data.GetData(type, column, row);

    public int Int(TABLE_TYPE type, string column, int row, int index = 0)
    {
        object[] cell = Cell(type, column, row);
        Assert.True(index < cell.Length, $"{type} row {row} {column}: no value {index}");
        // The value goes through invariant text, so a byte, an int or a string of digits passes
        // alike, while 2.5 fails.
        Assert.True(int.TryParse(Convert.ToString(cell[index], System.Globalization.CultureInfo.InvariantCulture), out int v),
            $"{type} row {row} {column}[{index}] = {cell[index]} is not a whole number");
        return v;
    }

    public float Float(TABLE_TYPE type, string column, int row, int index = 0)
    {
        object[] cell = Cell(type, column, row);
        Assert.True(index < cell.Length, $"{type} row {row} {column}: no value {index}");
        // Stricter than Int: a number held as text is refused before ParseFloat sees it.
        Assert.True(cell[index] is byte or int or float, $"{type} row {row} {column}[{index}] = {cell[index]} is not a number");
        return GameMgr.ParseFloat(cell[index]);
    }

    public int[] Ints(TABLE_TYPE type, string column, int row)
        => Enumerable.Range(0, Cell(type, column, row).Length).Select(i => Int(type, column, row, i)).ToArray();

    public T Member<T>(TABLE_TYPE type, string column, int row, int index = 0) where T : struct, Enum
    {
        object[] cell = Cell(type, column, row);
        Assert.True(index < cell.Length, $"{type} row {row} {column}: no value {index}");
        Assert.True(CatalogEnum.TryParse(cell[index], out T value), $"{type} row {row} {column}: {cell[index]} is not a {typeof(T).Name}");
        return value;
    }

    /// <summary>Fails unless the text exists in both languages.</summary>
    public void AssertText(int id, string where)
    {
        foreach (LANG lang in new[] { LANG.KR, LANG.EN })
        {
            string text = Data.GetLangText((int)lang, id);
            // A missing text is recognised by the NULL_TEXT marker that GetLangText returns.
            Assert.True(text != DataMgr.NULL_TEXT, $"{where}: text {id} is missing in {lang}");
        }
    }
}
