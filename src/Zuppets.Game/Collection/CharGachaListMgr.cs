/*
 * Sorts the characters of the data table into four classes and lays them out as headings and lines
 * of three cards, from the top of the scroll content down. OpenList rebuilds everything through
 * ResetSlots, so the cards show what the player owns at that moment, then pops the panel up.
 * SetElements does the layout, with cursor carrying the height used so far from one part to the
 * next. CloseList shrinks the panel and hides it when the tween ends.
 */
using System.Numerics;
using Zuppets.Art.People;
using Zuppets.Engine.Core;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.UI;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Collection;

/// <summary>The claw machine's list of every character by rarity class, with the star level a draw would give.</summary>
public sealed class CharGachaListMgr : Behaviour, IBackPopup
{
    /// <summary>
    /// CLASS_NUM sets both the number of class lists and of headings, and TEXT_CLASS is the first
    /// of that many consecutive text ids, 390 to 393.
    /// </summary>
    public const int CLASS_NUM = 4, PER_LINE = 3, TEXT_CLASS = 390, TEXT_WARNING = 398, WARNING_CLASS = 2;
    public const float TextHeight = 90, LineHeight = 150, Pad = 16;

    public readonly List<ITEM>[] char_class_list = Enumerable.Range(0, CLASS_NUM).Select(_ => new List<ITEM>()).ToArray();
    public readonly List<CharGachaListText> texts = new();
    public readonly List<CharGachaListLine> lines = new();
    public readonly List<CharGachaListSlot> slots = new();

    // Parts wired by the builder.
    public UiRect rect, content;
    public Entity dim;
    public ScrollView scroll;
    public Func<Transform, CharGachaListText> text_template;
    public Func<Transform, CharGachaListLine> line_template;
    public Func<Transform, CharGachaListSlot> slot_template;
    /// <summary>
    /// Distance from the content's top to the next free place; SetElements restarts it at Pad.
    /// </summary>
    float cursor;
    bool shown;

    // Made after the machine on the same layer, so the back key closes the list before the machine.
    public CharGachaListMgr() => PopupStack.Track(this);

    public bool ShownForBack => shown;
    public UiRect Panel => rect;
    public void OnBack() => CloseList();

    protected override void OnStart() => SetElements();

    public void ResetSlots()
    {
        foreach (var t in texts) Entity.Destroy(t.Entity);
        // Destroying a line takes its cards along, as they are its children, so slots only needs
        // clearing.
        foreach (var l in lines) Entity.Destroy(l.Entity);
        // Must be empty before SetElements, which does nothing while headings exist.
        texts.Clear();
        lines.Clear();
        slots.Clear();
        foreach (var list in char_class_list) list.Clear();
        SetElements();
    }

    public void SetElements()
    {
        // OnStart and ResetSlots both lead here. Without this check a second pass would add every
        // character to its class list again and double the rows.
        if (texts.Count > 0) return;
        SetCharClassList();
        cursor = Pad;
        for (int i = 0; i < CLASS_NUM; i++)
        {
            SetText(Place(text_template(content), TextHeight), i);
            List<ITEM> members = char_class_list[i];
            // Seven members give lines starting at 0, 3 and 6, the last with one card shown; a
            // class without members gets only its heading.
            for (int start = 0; start < members.Count; start += PER_LINE)
            {
                CharGachaListLine line = Place(line_template(content), LineHeight);
                lines.Add(line);
                for (int k = start; k < Math.Min(start + PER_LINE, members.Count); k++)
                {
                    CharGachaListSlot slot = line.slots[k - start];
                    slot.Entity.SetActive(true);
                    Fill(slot, members[k]);
                    slots.Add(slot);
                }
            }
        }
        content.Size = new Vector2(content.Size.X, cursor + Pad);
        // Set after the new height, so the list opens at its top.
        scroll.NormalizedY = 1;
    }

    /// <summary>
    /// Parts are placed by their centre. With the cursor at 16, a heading of 90 goes to y = -61 and
    /// moves the cursor to 106; a line of 150 then goes to -181.
    /// </summary>
    T Place<T>(T part, float height) where T : Behaviour
    {
        part.Transform.AnchoredPosition = new Vector2(0, -cursor - height / 2);
        cursor += height;
        return part;
    }

    /// <summary>Each character of the table in its class's list, in table order.</summary>
    public void SetCharClassList()
    {
        int rows = GameMgr.data?.GetDataLength(TABLE_TYPE.CHAR) ?? 0;
        for (int r = 0; r < rows; r++)
        {
            object[] id = GameMgr.data.GetData(TABLE_TYPE.CHAR, "char_id", r);
            object[] cls = GameMgr.data.GetData(TABLE_TYPE.CHAR, "class", r);
            // Skips rows with no id, an id that does not parse, or an item outside the character
            // range.
            if (id.Length == 0 || !CatalogEnum.TryParse(id[0], out ITEM item) || item < ITEM.CHAR_00 || item >= ITEM.MAX) continue;
            // A row without a class value counts as class 0, while a class outside 0 to 3 is
            // dropped by the next check.
            int c = cls.Length > 0 ? GameMgr.ParseInt(cls[0]) : 0;
            if (c >= 0 && c < CLASS_NUM) char_class_list[c].Add(item);
        }
    }

    public void SetText(CharGachaListText comp, int i)
    {
        texts.Add(comp);
        comp.text_title.Text = GameMgr.GetText(TEXT_CLASS + i);
        comp.obj_warning.SetActive(i == WARNING_CLASS);
        if (i == WARNING_CLASS) comp.text_warning.Text = GameMgr.GetText(TEXT_WARNING);
    }

    static void Fill(CharGachaListSlot slot, ITEM item)
    {
        slot.SetDisplayChar(UiBuild.Sprite(PeopleArt.Face((int)item - GameMgr.CHAR_ITEM_OFFSET, 0)));
        // Shows the level after one more copy: none owned gives 1, and a count at or above
        // MaxCharStars gives MaxCharStars + 1.
        slot.SetDisplayStars(Math.Min(Ledger.Count(item), Ledger.MaxCharStars) + 1);
        slot.SetDisplayText();
        // An item missing from item_get_able falls back to the default value.
        slot.SetDisplayAble(GameMgr.item_get_able.GetValueOrDefault(item));
    }

    public void OpenList()
    {
        GameMgr.sound?.Play("So_Button_02");
        ResetSlots();
        shown = true;
        if (dim != null)
        {
            dim.SetActive(true);
            // The cover is raised first and the panel after it, which keeps the panel on top.
            dim.Transform.SetLastSibling();
        }
        rect.Entity.SetActive(true);
        rect.SetLastSibling();
        rect.LocalScale = new Vector3(0.6f, 0.6f, 1);
        rect.ScaleTo(1f, 0.2f).SetEase(Ease.OutBack).SetTarget(this);
    }

    public void CloseList()
    {
        // Cleared before the tween, so the back key no longer counts the list as open while it
        // shrinks.
        shown = false;
        GameMgr.sound?.Play("So_Button_03");
        rect.ScaleTo(0.6f, 0.1f).SetEase(Ease.InSine).SetTarget(this).OnComplete(() =>
        {
            rect.Entity.SetActive(false);
            dim?.SetActive(false);
        });
    }
}
