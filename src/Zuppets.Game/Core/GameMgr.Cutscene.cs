using System.Globalization;
using Zuppets.Engine.Core;

namespace Zuppets.Game.Core;

// Which story dialogue progress calls for, and which groups have played in this run.
public partial class GameMgr
{
    /// <summary>Trigger kinds of the dialogue trigger table.</summary>
    public const int CUTSCENE_STAGE_CLEAR = 0, CUTSCENE_BOOK_END = 1, CUTSCENE_ZUPPET_CAUGHT = 2;

    /// <summary>Lists the groups of every trigger kind in table order, once.</summary>
    public void SetDLGroupsTrigger()
    {
        if (cutscene_dl_trigger.Count > 0 || data == null) return;
        foreach (DialogTriggerRow row in data.rows.dialog_trigger)
        {
            if (!cutscene_dl_trigger.TryGetValue(row.condition_type, out List<int> list)) cutscene_dl_trigger[row.condition_type] = list = new List<int>();
            list.Add(row.dl_group_id);
        }
    }

    /// <summary>Lists the lines of every dialogue group in table order, once.</summary>
    public void SetDLGroup()
    {
        if (cutscene_dl_id.Count > 0 || data == null) return;
        SetDLGroupsTrigger();
        foreach (DialogRow row in data.rows.dialog)
        {
            if (!cutscene_dl_id.TryGetValue(row.dialog_group_id, out List<int> list)) cutscene_dl_id[row.dialog_group_id] = list = new List<int>();
            list.Add(row.dialog_id);
        }
    }

    /// <summary>The lines of a group, in table order; empty for a group the table does not have.</summary>
    public IReadOnlyList<int> GetDLGroup(int group_id)
    {
        SetDLGroup();
        return cutscene_dl_id.TryGetValue(group_id, out List<int> list) ? list : Array.Empty<int>();
    }

    /// <summary>
    /// The group due for a trigger, or 0: kind 0 at the current chapter and stage (after a first clear the stage already
    /// names the next one), kind 1 at the current chapter, kind 2 for a caught creature. Only the first match counts.
    /// </summary>
    public int FindCutsceneGroup(int condition_type, int zuppet_id = -1) => condition_type switch
    {
        CUTSCENE_STAGE_CLEAR => FindGroup(condition_type, v => v.Length >= 2 && ParseInt(v[0]) == cur_chapter && ParseInt(v[1]) == cur_stage),
        CUTSCENE_BOOK_END => FindGroup(condition_type, v => v.Length >= 1 && ParseInt(v[0]) == cur_chapter),
        CUTSCENE_ZUPPET_CAUGHT => FindGroup(condition_type, v => v.Length >= 1 && zuppet_id >= 0 && v[0] == ((ZUPPET)zuppet_id).ToString()),
        _ => 0,
    };

    int FindGroup(int condition_type, Func<string[], bool> matches)
    {
        SetDLGroupsTrigger();
        if (data == null || !cutscene_dl_trigger.ContainsKey(condition_type)) return 0;
        DialogTriggerRow row = data.rows.dialog_trigger.FirstOrDefault(r => r.condition_type == condition_type && matches(r.values));
        return row?.dl_group_id ?? 0;
    }

    /// <summary>True the first time a group is asked for in this run (and marks it); a group out of range never plays.</summary>
    public bool MarkCutsceneStarted(int group)
    {
        if (group <= 0) return false;
        if (group > CUTSCENE_GROUP_NUM)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "대화 그룹 {0}번은 범위(1..{1})를 벗어나 재생하지 않습니다.", group, CUTSCENE_GROUP_NUM));
            return false;
        }
        if (cleared_cutscene_info[group - 1]) return false;
        cleared_cutscene_info[group - 1] = true;
        return true;
    }
}
