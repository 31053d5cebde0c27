using System.Globalization;
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.Save;
using Zuppets.Game.UI;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Collection;

/// <summary>One group row of the creature album: title, creature cells and the one-time reward with its button.</summary>
public sealed class ZuppetDicGroupCtr : Behaviour
{
    public const int TEXT_GET = 718, TEXT_GOT = 719, TEXT_REWARD_TITLE = 32;
    /// <summary>A character already at 3 stars pays this much gold instead.</summary>
    public const int FULL_CHAR_GOLD = 1000;
    const float DarkAlpha = 0.627f;
    public const string ClaimedRow = "album_row_claimed";

    public int group_id;
    public int reward_id;
    public int reward_num;
    public bool reward_get_able;
    public PopupException popup_exception;

    // Parts wired by the builder.
    public UiRect rect_area, rect_item;
    public Label text_title, text_get_reward_on, text_get_reward_off, text_reward_num;
    public Entity btn_on, btn_off, obj_lock, obj_lock_bg;
    public Image img_row, img_item, img_item_lockbg_hard, img_stamp_kr, img_stamp_en;
    bool reward_state_applied;

    public bool IsCharacterReward => reward_id > (int)REWARD.BRACELET;

    protected override void OnStart() => SetGetReward();

    /// <summary>Reward icon and amount: characters show their face smaller and without an amount.</summary>
    public void SetReward(int id, int num)
    {
        reward_id = id;
        reward_num = num;
        img_item.Sprite = UiBuild.Sprite(ArtRequests.ItemIcon(id));
        img_item.Color = img_item.Sprite != null ? Color.White : Color.Clear;
        float size = IsCharacterReward ? 85 : 118;
        rect_item.Size = new Vector2(size, size);
        text_reward_num.Text = IsCharacterReward ? "" : num.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Locked until every member is caught with full progress.</summary>
    public void SetLocking(bool unlocked)
    {
        reward_get_able = unlocked;
        obj_lock.SetActive(!unlocked);
        obj_lock_bg.SetActive(!unlocked);
        btn_off.SetActive(!unlocked);
        btn_on.SetActive(unlocked);
        text_get_reward_off.Text = GameMgr.GetText(TEXT_GET);
        text_get_reward_on.Text = GameMgr.GetText(TEXT_GET);
    }

    /// <summary>The claimed look (stamp, darker backdrop, "received"), or the open button of an unlocked group.</summary>
    public void SetGetReward()
    {
        reward_state_applied = true;
        bool korean = GameMgr.user_lang == (int)LANG.KR;
        if (Claimed)
        {
            btn_off.SetActive(true);
            btn_on.SetActive(false);
            text_get_reward_off.Text = GameMgr.GetText(TEXT_GOT);
            img_stamp_kr.Entity.SetActive(korean);
            img_stamp_en.Entity.SetActive(!korean);
            img_stamp_kr.Alpha = img_stamp_en.Alpha = 1f;
            img_item_lockbg_hard.Entity.SetActive(true);
            img_item_lockbg_hard.Color = UiColors.Ink.WithAlpha(DarkAlpha);
            // A claimed group's row turns golden, so finished pages stand out at a glance.
            if (UiBuild.Sprite(ClaimedRow) is { } golden) img_row.Sprite = golden;
        }
        else if (reward_get_able)
        {
            btn_on.SetActive(true);
            img_stamp_kr.Entity.SetActive(false);
            img_stamp_en.Entity.SetActive(false);
            img_item_lockbg_hard.Entity.SetActive(false);
        }
    }

    public bool RewardStateApplied => reward_state_applied;

    bool Claimed => group_id >= 0 && group_id < GameMgr.zuppet_dic_group_reward_get.Length && GameMgr.zuppet_dic_group_reward_get[group_id];

    /// <summary>The on button: pays the group's reward once, saves, shows the reward popup and stamps the row.</summary>
    public void GetRewardBtn()
    {
        if (Claimed || !reward_get_able || group_id < 0 || group_id >= GameMgr.zuppet_dic_group_reward_get.Length) return;
        GameMgr.sound?.Play("So_Chimewell");
        Progress.SetAlbumRewarded(group_id);
        ITEM item = (ITEM)reward_id;
        if (IsCharacterReward)
        {
            Log.Info($"{item} : {Ledger.Count(item)} : {reward_num}");
            if (Ledger.Count(item) < Ledger.MaxCharStars) Ledger.Add(item, reward_num);
            else Ledger.Add(ITEM.GOLD, FULL_CHAR_GOLD);
            GameMgr.inst?.SetCharData();
        }
        else Ledger.Add(item, reward_num);
        GameMgr.inst?.UpdateLobbyStatus();
        OpenRewardPopup();
        SetGetReward();
        PlayStamp();
    }

    void OpenRewardPopup()
    {
        if (popup_exception == null) return;
        popup_exception.SetOrderLayer(ZuppetDicMgr.RewardPopupOrder);
        popup_exception.OpenPopup(true);
        popup_exception.SetSizeForChar();
        popup_exception.SetDisplay(GameMgr.GetText(TEXT_REWARD_TITLE), RewardName((REWARD)reward_id),
            string.Format(CultureInfo.InvariantCulture, "x{0}", reward_num), img_item.Sprite);
        popup_exception.SetFx();
    }

    /// <summary>The reward names the album shows; other rewards have none.</summary>
    public static string RewardName(REWARD id) => id switch
    {
        REWARD.CHAR_15 => GameMgr.GetText(303),
        _ => GameMgr.GetRewardLang(id),
    };

    void PlayStamp()
    {
        foreach (Image stamp in new[] { img_stamp_kr, img_stamp_en })
        {
            UiRect t = stamp.Transform;
            t.LocalScale = new Vector3(1.4f, 1.4f, 1);
            t.LocalEuler = Vector3.Zero;
            stamp.Alpha = 0;
            Sequence seq = Tweens.Sequence().SetTarget(this);
            seq.Insert(0, t.ScaleTo(0.6f, 0.2f));
            seq.Insert(0.2f, t.ScaleTo(1f, 0.2f));
            seq.Insert(0, t.LocalRotateTo(new Vector3(0, 0, 360), 0.4f, RotateMode.Beyond360));
            seq.Insert(0, stamp.FadeTo(1f, 0.4f));
        }
        img_item_lockbg_hard.Color = UiColors.Ink.WithAlpha(0f);
        img_item_lockbg_hard.ColorTo(UiColors.Ink.WithAlpha(DarkAlpha), 0.4f).SetTarget(this);
    }
}
