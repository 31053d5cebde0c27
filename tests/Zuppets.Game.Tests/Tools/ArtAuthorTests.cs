/*
 * Checks the text that the placement tool prints for a stage area, first from hand-made lists and
 * real table rows, then through the running scene. The line tests pass creatures, cut-outs and
 * lives to ArtAuthorLines and compare tab-separated cells, expecting null and an error text when
 * the count is wrong. The scene tests go through Open, which registers and loads the scene on a
 * HeadlessHost; they then drag or tap entities by name and read the manager's zuppet_line again.
 */
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Hosting;
using Zuppets.Engine.Rendering;
using Zuppets.Game.Core;
using Zuppets.Game.Tools;
using Zuppets.Game.Tests.Core;

namespace Zuppets.Game.Tests.Tools;

public class ArtAuthorLinesTests
{
    /// <summary>
    /// The varied values make a mixed-up cell visible: creature 1 has x 10.4, y -1, posture 1, blur
    /// 1, alpha 0 and size 5, which prints as [10:-1:1:105].
    /// </summary>
    private static List<ArtAuthorCreature> Creatures(int count) =>
        Enumerable.Range(0, count).Select(i => new ArtAuthorCreature { x = i * 10.4f, y = -i, posture = i % 3, blur = i % 2, alpha = 0, size = 5 }).ToList();

    [Theory]
    [InlineData(9)]
    [InlineData(11)]
    public void Not_exactly_ten_creatures_prints_only_the_error(int count)
    {
        Assert.Null(ArtAuthorLines.ZuppetLine(Creatures(count), out var error));
        Assert.Equal($"주펫이 딱 10마리가 배치되어야 합니다. ( 현재 {count}마리 )", error);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(6)]
    public void Not_exactly_five_cut_outs_prints_only_the_error(int count)
    {
        var cuts = Enumerable.Range(0, count).Select(i => new ArtAuthorCutout()).ToList();
        Assert.Null(ArtAuthorLines.RmvBgLine(cuts, out var error));
        Assert.Equal($"누끼가 딱 5개 배치되어야 합니다. ( 현재 {count}개 )", error);
    }

    [Fact]
    public void Cells_round_positions_and_print_movement_only_when_any_value_is_set()
    {
        var creatures = Creatures(10);
        // Movement values 13 and 14 belong to creature 1 alone, so cell 11 must print all 17
        // values while cell 10 shrinks to [0].
        creatures[1].func[13] = 1; creatures[1].func[14] = 0.6f;
        var line = ArtAuthorLines.ZuppetLine(creatures, out var error);
        Assert.Null(error);
        var cells = line.Split('\t');
        // Ten spot cells, ten movement cells and the empty piece after the closing tab make 21.
        Assert.Equal(21, cells.Length);
        Assert.Equal("", cells[20]);
        Assert.Equal("[0:0:0:5]", cells[0]);
        Assert.Equal("[10:-1:1:105]", cells[1]);
        Assert.Equal("[0]", cells[10]);
        Assert.Equal("[0:0:0:0:0:0:0:0:0:0:0:0:0:1:0.6:0:0]", cells[11]);
        // -0.6 must print as -1, which rules out cutting off the fraction, and the midpoint 2.5
        // must print as 2, not 3.
        var cuts = Enumerable.Range(0, 5).Select(i => new ArtAuthorCutout { x = -0.6f, y = 2.5f, picture = i }).ToList();
        Assert.Equal("[-1:2:0]\t[-1:2:1]\t[-1:2:2]\t[-1:2:3]\t[-1:2:4]\t", ArtAuthorLines.RmvBgLine(cuts, out _));
    }

    [Fact]
    public void An_untouched_area_prints_back_the_cells_of_its_table_row()
    {
        var data = DataMgr.LoadFrom(DataMgr.DefaultDataFolder);
        var csv = File.ReadAllLines(Path.Combine(DataMgr.DefaultDataFolder, "Table_Stage_Zuppet.csv"));
        var rmv = File.ReadAllLines(Path.Combine(DataMgr.DefaultDataFolder, "Table_Stage_RmvBg.csv"));
        // Row 0 is skipped, so the area number is also the index of its row in both tables.
        for (int area = 1; area < csv.Length; area++)
        {
            var (creatures, cutouts, lives) = ArtAuthor.Load(data, area);
            var printed = ArtAuthorLines.ZuppetLine(creatures, out _).Split('\t');
            var cells = csv[area].Split(',');
            // Spot cells come back as written; movement cells too when they hold all 17 values or only 0.
            for (int i = 0; i < 20; i++)
                if (i < 10 || cells[i + 1] == "[0]" || cells[i + 1].Count(ch => ch == ':') == 16)
                    Assert.Equal(cells[i + 1], printed[i]);
            // Column 0 is left out, columns 1 to 5 are compared with the cut-outs, and columns
            // from 7 on with the lives; column 6 is not compared.
            Assert.Equal(string.Join("\t", rmv[area].Split(',').Skip(1).Take(5)) + "\t", ArtAuthorLines.RmvBgLine(cutouts, out _));
            Assert.Equal(string.Join("\t", rmv[area].Split(',').Skip(7)) + "\t", ArtAuthorLines.LifeLine(lives));
        }
    }
}

/// <summary>The placement developer mode run headless: dragging and digit buttons change the printed cells.</summary>
[Collection(GameStateCollection.Name)]
public sealed class ArtAuthorSceneTests : IDisposable
{
    private static readonly Texture Pixel = new("pixel", 16, 16, Enumerable.Repeat((byte)255, 16 * 16 * 4).ToArray());
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Returns the manager only after three frames, when the entity is looked up by name. Each
    /// sprite the scene asks for gets the same 16 by 16 white texture, so no picture files are
    /// needed here.
    /// </summary>
    private ArtAuthorMgr Open(int area)
    {
        var data = DataMgr.LoadFrom(DataMgr.DefaultDataFolder);
        Engine.Scenes.Scenes.Register(ArtAuthor.SceneName, ArtAuthor.Definition(area, () => data, name => new Sprite(name, Pixel)));
        Engine.Scenes.Scenes.Load(ArtAuthor.SceneName);
        host.Step(3);
        return Entity.Find("ArtAuthorMgr").GetComponent<ArtAuthorMgr>();
    }

    [Fact]
    public void Dragging_a_creature_moves_its_spot_cell_by_whole_units()
    {
        var mgr = Open(1);
        var before = mgr.zuppet_line.Split('\t')[0];
        var from = host.ScreenPointOf("BatchZuppet1");
        // A sideways drag of 60 must change x by 60 within a tolerance of 2, and leave y as it
        // was.
        host.Drag(from, from + new Vector2(60, 0));
        host.Step();
        var after = mgr.zuppet_line.Split('\t')[0].Trim('[', ']').Split(':');
        var was = before.Trim('[', ']').Split(':');
        Assert.InRange(int.Parse(after[0]) - int.Parse(was[0]), 58, 62);
        Assert.Equal(was[1], after[1]);
    }

    [Fact]
    public void Digit_buttons_change_the_selected_creatures_look_code()
    {
        var mgr = Open(2);
        host.Tap("BatchZuppet3");
        host.Step();
        // Read after selecting but before the digit buttons, because the expected code is worked
        // out from it.
        int look = mgr.creatures[2].creature.Look;
        host.Tap("Blur");
        host.Step();
        host.Tap("Size");
        host.Step();
        var z = mgr.creatures[2].creature;
        // Blur raises the hundreds digit and Size the ones digit, each wrapping from 9 to 0
        // without a carry: 105 becomes 206, and 909 becomes 0. The label pads the code to three
        // digits, the printed cell does not.
        Assert.Equal(((look / 100 + 1) % 10) * 100 + look / 10 % 10 * 10 + (look % 10 + 1) % 10, z.Look);
        Assert.EndsWith($":{z.Look}]", mgr.zuppet_line.Split('\t')[2]);
        Assert.StartsWith(z.Look.ToString("000"), mgr.creatures[2].look_text.Text);
    }
}
