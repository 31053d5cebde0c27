using System.Collections;
using System.Globalization;
using Zuppets.Engine.Assets;
using Zuppets.Engine.Core;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.Routines;
using Zuppets.Game.Scenes;

namespace Zuppets.Game.Core;

// Which story dialogue progress calls for, and the chapter reward shown once the creature's dialogue is over.
public partial class GameMgr
{
    /// <summary>Trigger kinds of the dialogue trigger table.</summary>
    public const int CUTSCENE_STAGE_CLEAR = 0, CUTSCENE_BOOK_END = 1, CUTSCENE_ZUPPET_CAUGHT = 2;
    public const int TEXT_REWARD_BODY = 32;
    const float RewardAfterCutscene = 0.25f;

    /// <summary>The current scene's cutscene manager; it registers itself when created.</summary>
    public ICutsceneGate cutscene_mgr;

    /// <summary>Lists the groups of every trigger kind in table order, once.</summary>
    public void SetDLGroupsTrigger()
    {
        if (cutscene_dl_trigger.Count > 0 || data == null) return;
        for (int row = 0; row < data.GetDataLength(TABLE_TYPE.DIALOG_TRIGGER); row++)
        {
            int type = FirstInt(TABLE_TYPE.DIALOG_TRIGGER, "condition_type", row);
            if (!cutscene_dl_trigger.TryGetValue(type, out List<int> list)) cutscene_dl_trigger[type] = list = new List<int>();
            list.Add(FirstInt(TABLE_TYPE.DIALOG_TRIGGER, "dl_group_id", row));
        }
    }

    /// <summary>Lists the lines of every dialogue group in table order, once.</summary>
    public void SetDLGroup()
    {
        if (cutscene_dl_id.Count > 0 || data == null) return;
        SetDLGroupsTrigger();
        for (int row = 0; row < data.GetDataLength(TABLE_TYPE.DIALOG); row++)
        {
            int group = FirstInt(TABLE_TYPE.DIALOG, "dialog_group_id", row);
            if (!cutscene_dl_id.TryGetValue(group, out List<int> list)) cutscene_dl_id[group] = list = new List<int>();
            list.Add(FirstInt(TABLE_TYPE.DIALOG, "dialog_id", row));
        }
    }

    /// <summary>The lines of a group, in table order; empty for a group the table does not have.</summary>
    public IReadOnlyList<int> GetDLGroup(int group_id)
    {
        SetDLGroup();
        return cutscene_dl_id.TryGetValue(group_id, out List<int> list) ? list : Array.Empty<int>();
    }

    /// <summary>A first stage clear (kind 0, at the current chapter and stage) or a finished chapter book (kind 1).</summary>
    public bool CheckCutscene(int condition_type) => condition_type switch
    {
        CUTSCENE_STAGE_CLEAR => StartGroup(FindGroup(condition_type, v => v.Length >= 2 && GameMgr.ParseInt(v[0]) == cur_chapter && GameMgr.ParseInt(v[1]) == cur_stage), false),
        CUTSCENE_BOOK_END => StartGroup(FindGroup(condition_type, v => v.Length >= 1 && GameMgr.ParseInt(v[0]) == cur_chapter), false),
        _ => false,
    };

    /// <summary>A caught chapter creature (kind 2); a pending chapter reward is shown after its dialogue.</summary>
    public bool CheckCutscene(int condition_type, int zuppet_id)
    {
        if (condition_type != CUTSCENE_ZUPPET_CAUGHT) return CheckCutscene(condition_type);
        string name = ((ZUPPET)zuppet_id).ToString();
        return StartGroup(FindGroup(condition_type, v => v.Length >= 1 && Convert.ToString(v[0], CultureInfo.InvariantCulture) == name), true);
    }

    /// <summary>The first group of that kind whose values match, or 0. Later matches are never tried.</summary>
    public int FindGroup(int condition_type, Func<object[], bool> matches)
    {
        SetDLGroupsTrigger();
        if (data == null || !cutscene_dl_trigger.TryGetValue(condition_type, out List<int> groups)) return 0;
        for (int row = 0; row < data.GetDataLength(TABLE_TYPE.DIALOG_TRIGGER); row++)
        {
            if (FirstInt(TABLE_TYPE.DIALOG_TRIGGER, "condition_type", row) != condition_type) continue;
            if (matches(data.GetData(TABLE_TYPE.DIALOG_TRIGGER, "values[]", row)))
                return FirstInt(TABLE_TYPE.DIALOG_TRIGGER, "dl_group_id", row);
        }
        return 0;
    }

    bool StartGroup(int group, bool caught)
    {
        ICutsceneGate gate = LiveCutscene();
        if (group <= 0 || gate == null) return false;
        if (group > CUTSCENE_GROUP_NUM)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "대화 그룹 {0}번은 범위(1..{1})를 벗어나 재생하지 않습니다.", group, CUTSCENE_GROUP_NUM));
            return false;
        }
        if (cleared_cutscene_info[group - 1]) return false;
        cleared_cutscene_info[group - 1] = true;
        gate.PlayGroup(group);
        if (caught && has_chapter_reward)
        {
            has_chapter_reward = false;
            StartRoutine(DelayChapterReward(chapter_reward_item, chapter_reward_item_num));
        }
        return true;
    }

    /// <summary>The registered cutscene manager while its scene lives.</summary>
    public ICutsceneGate LiveCutscene()
    {
        if (cutscene_mgr is Component c && !Entity.IsAlive(c.Entity)) cutscene_mgr = null;
        return cutscene_mgr;
    }

    /// <summary>Records the reward a caught creature paid, to be shown after its dialogue.</summary>
    public void SetChapterReward(int zuppet_id)
    {
        object[] reward = data?.GetData(TABLE_TYPE.CATCH_ZUPPET, "reward[]", zuppet_id) ?? Array.Empty<object>();
        if (reward.Length < 2 || !CatalogEnum.TryParse(reward[0], out ITEM kind))
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "잡기 테이블 {0}번 줄의 보상을 읽을 수 없습니다.", zuppet_id));
            return;
        }
        chapter_reward_item = kind;
        chapter_reward_item_num = ParseInt(reward[1]);
        has_chapter_reward = true;
    }

    /// <summary>Shows the chapter reward once the dialogue that started with it is over.</summary>
    public IEnumerator DelayChapterReward(ITEM item, int item_num)
    {
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        while (LiveCutscene() is { IsCutsceneRunning: true }) yield return Wait.NextFrame;
        yield return Wait.Seconds(RewardAfterCutscene);
        UI.PopupException popup = FindPopupException();
        if (popup == null) yield break;
        popup.SetOrderLayer(PopupExceptionOrder);
        popup.OpenPopup(true);
        popup.SetDisplay(GetText(TEXT_REWARD_BODY), GetRewardLang((REWARD)item), string.Format(CultureInfo.InvariantCulture, "x{0}", item_num),
            Assets.Get<Sprite>(ArtRequests.ItemIcon((int)item)));
        popup.SetFx();
    }

    int FirstInt(TABLE_TYPE type, string column, int row)
    {
        object[] cell = data.GetData(type, column, row);
        return cell.Length > 0 ? ParseInt(cell[0]) : 0;
    }
}
