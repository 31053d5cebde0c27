using System.Globalization;
using Zuppets.Engine.Core;
using Zuppets.Game.Core;

namespace Zuppets.Game.Cutscene;

/// <summary>Builds the script of a dialogue group from the dialogue table: box lines, each advanced by a tap.</summary>
public static class DialogScript
{
    /// <summary>The group's lines in table order; a line whose row is missing or names no speaker is left out with a warning.</summary>
    public static CutsceneScript Build(int group_id, IReadOnlyList<int> dialog_ids)
    {
        var script = new CutsceneScript(group_id);
        DataMgr data = GameMgr.data;
        foreach (int d in dialog_ids)
        {
            int row = d - 1;
            if (data == null || row < 0 || row >= data.GetDataLength(TABLE_TYPE.DIALOG))
            {
                Log.Info(string.Format(CultureInfo.InvariantCulture, "대화 테이블에 {0}번 대사가 없어 건너뜁니다 (그룹 {1}).", d, group_id));
                continue;
            }
            object[] speaker = data.GetData(TABLE_TYPE.DIALOG, "speaker_id", row);
            if (speaker.Length == 0 || !CatalogEnum.TryParse(speaker[0], out DL_SPEAKER who))
            {
                Log.Info(string.Format(CultureInfo.InvariantCulture, "대화 {0}번의 말하는 사람을 알 수 없어 건너뜁니다.", d));
                continue;
            }
            script.Add(new CutsceneStep(CUTSCENE.DIALOG_ALONE, Cell(data, "speaker_pos_id", row) == 1 ? 1 : 0, who,
                    Cell(data, "speaker_img_id", row), GameMgr.GetText(Cell(data, "text_id", row)), GameMgr.GetText(Cell(data, "name_id", row))),
                new CutsceneFuncStep(CUTSCENE_START_CONDITION.NONE, CUTSCENE_NEXT_CONDITION.TOUCH_SCREEN));
        }
        return script;
    }

    static int Cell(DataMgr data, string column, int row)
    {
        object[] cell = data.GetData(TABLE_TYPE.DIALOG, column, row);
        return cell.Length > 0 ? GameMgr.ParseInt(cell[0]) : 0;
    }
}
