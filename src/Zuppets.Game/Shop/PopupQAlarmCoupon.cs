using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.UI;

namespace Zuppets.Game.Shop;

/// <summary>
/// The coupon popup: the player types a code of the coupon table; a code in the player's language pays its reward
/// once. Unknown and used codes leave the popup open with a notice.
/// </summary>
public class PopupQAlarmCoupon : PopupCtr
{
    public const int TEXT_TITLE = 738, TEXT_LORE = 740, TEXT_UNKNOWN = 741, TEXT_USED = 742, TEXT_YES = 29, TEXT_NO = 30;
    /// <summary>Height of the title wings on this popup's frame; English moves them out to the longer title.</summary>
    public const float WingY = 184;
    public const string NO_ITEM_LOG = "해당 아이템은 없는 아이템임!";

    public readonly List<string> coupon_keys = new();
    public int prev_order;
    public bool black_able;
    public Action<CouponInfo> coupon_result;

    public Layer canvas;
    public PopupBlackCtr popup_black;
    public TextField input_field;
    public Label text_input, text_notice, text_title, text_lore, text_btn_t, text_btn_f;
    public UiRect wing_L, wing_R;

    protected override void OnStart()
    {
        text_notice.Text = "";
        prev_order = canvas.SortingOrder;
        BuildKeys();
    }

    /// <summary>The codes in the player's language, one per table row (no more rows than the coupon counts hold).</summary>
    public void BuildKeys()
    {
        coupon_keys.Clear();
        int rows = Math.Min(GameMgr.data?.GetDataLength(TABLE_TYPE.COUPON) ?? 0, GameMgr.coupon_type_num);
        for (int r = 0; r < rows; r++) coupon_keys.Add(Cell("code[]", r, GameMgr.user_lang));
    }

    static string Cell(string column, int row, int k)
    {
        object[] cell = GameMgr.data?.GetData(TABLE_TYPE.COUPON, column, row) ?? Array.Empty<object>();
        return k < cell.Length ? Convert.ToString(cell[k], System.Globalization.CultureInfo.InvariantCulture) ?? "" : "";
    }

    public void SetSuccessFunc(Action<CouponInfo> result) => coupon_result = result;

    public void OpenPopup(bool able)
    {
        if (opened) return;
        if (coupon_keys.Count == 0) BuildKeys();
        input_field.Text = "";
        input_field.Focus();
        text_notice.Text = "";
        black_able = able;
        if (able) popup_black?.OpenPopup(0.1f);
        PopupLook.SetTitle(text_title, wing_L, wing_R, new Vector2(-142.2f, WingY), new Vector2(148.2f, WingY));
        text_lore.Text = GameMgr.GetText(TEXT_LORE);
        text_btn_t.Text = GameMgr.GetText(TEXT_YES);
        text_btn_f.Text = GameMgr.GetText(TEXT_NO);
        base.OpenPopup();
    }

    /// <summary>Yes: an unknown or used code shows its notice; a good one pays and closes.</summary>
    public void SelectedTrue()
    {
        GameMgr.sound?.Play("So_Button_02");
        int idx = CheckCouponIdx();
        if (idx == -1)
        {
            text_notice.Text = GameMgr.GetText(TEXT_UNKNOWN);
            return;
        }
        if (GameMgr.got_coupon_items[idx] != 0)
        {
            text_notice.Text = GameMgr.GetText(TEXT_USED);
            return;
        }
        if (!GetCoupon(idx))
        {
            text_notice.Text = GameMgr.GetText(TEXT_UNKNOWN);
            return;
        }
        input_field.Text = "";
        ClosePopup();
    }

    public void SelectedFalse()
    {
        GameMgr.sound?.Play("So_Button_03");
        ClosePopup();
    }

    /// <summary>The row of the typed code (exact letters and case), or -1; an empty code never matches.</summary>
    public int CheckCouponIdx()
    {
        string typed = input_field.Text;
        if (string.IsNullOrEmpty(typed)) return -1;
        return coupon_keys.FindIndex(k => k.Length > 0 && string.Equals(k, typed, StringComparison.Ordinal));
    }

    /// <summary>
    /// Pays coupon row <paramref name="idx"/>: counted as used, the reward added and both saved, then the result shown.
    /// A row whose reward is no item or whose count is not positive pays nothing and stays unused.
    /// </summary>
    public bool GetCoupon(int idx)
    {
        object[] reward = GameMgr.data?.GetData(TABLE_TYPE.COUPON, "reward[]", idx) ?? Array.Empty<object>();
        int count = GameMgr.ParseInt(GameMgr.data?.GetData(TABLE_TYPE.COUPON, "count", idx) is { Length: > 0 } c ? c[0] : null);
        if (reward.Length == 0 || !CatalogEnum.TryParse(reward[0], out ITEM item) || item >= ITEM.MAX || count <= 0)
        {
            Log.Error(NO_ITEM_LOG);
            return false;
        }
        GameMgr.got_coupon_items[idx] += 1;
        Save.UserDataMgr.SaveGotCouponData();
        Ledger.Add(item, count);
        coupon_result?.Invoke(new CouponInfo(Cell("name[]", idx, GameMgr.user_lang), item, count));
        return true;
    }

    public override void OnBack() => SelectedFalse();

    public override bool ClosePopup()
    {
        if (closed || !opened) return true;
        text_notice.Text = "";
        canvas.SortingOrder = prev_order;
        input_field.Text = "";
        input_field.Blur();
        if (black_able) popup_black?.ClosePopup();
        return base.ClosePopup();
    }
}
