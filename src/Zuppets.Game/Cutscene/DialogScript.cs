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
        IReadOnlyList<DialogRow> rows = GameMgr.data?.rows.dialog ?? Array.Empty<DialogRow>();
        foreach (int d in dialog_ids)
        {
            if (d < 1 || d > rows.Count)
            {
                Log.Info(string.Format(CultureInfo.InvariantCulture, "경고: 대화 테이블에 {0}번 대사가 없어 건너뜁니다 (그룹 {1}).", d, group_id));
                continue;
            }
            DialogRow row = rows[d - 1];
            if (!CatalogEnum.TryParse(row.speaker_id, out DL_SPEAKER who))
            {
                Log.Info(string.Format(CultureInfo.InvariantCulture, "경고: 대화 {0}번의 말하는 사람을 알 수 없어 건너뜁니다.", d));
                continue;
            }
            script.Add(new CutsceneStep(CUTSCENE.DIALOG_ALONE, row.speaker_pos_id == 1 ? 1 : 0, who, row.speaker_img_id,
                    GameMgr.GetText(row.text_id), GameMgr.GetText(row.name_id)),
                new CutsceneFuncStep(CUTSCENE_START_CONDITION.NONE, CUTSCENE_NEXT_CONDITION.TOUCH_SCREEN));
        }
        return script;
    }
}
