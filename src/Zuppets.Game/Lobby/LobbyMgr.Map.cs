/*
 * Builds the chapter map from the saved progress and moves the view and the character over it.
 * StageBoxesGen clears the old map, lays out the boxes and chapter buttons, and sets the character
 * and the first view. The two walks animate that finished row, so they need a build before them.
 * Scrolling goes through SetView, which keeps a single routine in view_routine, so the latest
 * request wins.
 */
using System.Collections;
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Figures;
using Zuppets.Engine.Routines;
using Zuppets.Engine.Tweens;
using Zuppets.Game.Core;

namespace Zuppets.Game.Lobby;

// The chapter map: the row of boxes and chapter buttons, the scrolling, and the character's place and walks.
public partial class LobbyMgr
{
    /// <summary>
    /// Box j stands at x = 300 + 234 * j, so with 20 boxes the last is at 4746, the forward chapter
    /// button at 4980, and the content is 5400 wide.
    /// </summary>
    public const float BoxSpacing = 234f, RowStart = 300f, RowEnd = 420f;
    public static readonly Vector2 CharOnBox = new(0, 34), CharToButton = new(206.5f, 35);
    /// <summary>
    /// Upper limit on the frames View waits for a smooth scroll, so a scroll that never reaches its
    /// target still ends and gives dragging back.
    /// </summary>
    public const int ViewSettleFrames = 1000;
    /// <summary>
    /// Measured on the 0 to 1 scroll position: over a scroll range of 4000 units it is 0.8 of a
    /// unit.
    /// </summary>
    public const float ViewTolerance = 0.0002f;

    Routine view_routine;
    public bool view_moving;

    /// <summary>(Re)builds the 20 boxes, the chapter buttons, the character and the end cloud from the progress.</summary>
    public void StageBoxesGen()
    {
        ClearMap();
        byte chapter = GameMgr.cur_chapter;
        float x = RowStart;
        if (chapter > 0)
        {
            chapter_btn_prev = NewChapterBtn(ChapterBtn.TYPE_PREV, new Vector2(RowStart - BoxSpacing, 0));
        }
        // The box with this index is lowered and carries the character; when no box matches, the
        // loop places no character.
        int shown = ChapterMap.Shown(stage, GameMgr.inst != null && GameMgr.inst.check_stage_cleared);
        int creature = chapter + 1;
        for (int j = 0; j < GameMgr.STAGE_NUM; j++, x += BoxSpacing)
        {
            StageBox box = box_template(map_content);
            box.Entity.Name = "StageBox" + j;
            box.Transform.AnchoredPosition = new Vector2(x, 0);
            box.stage = (byte)j;
            box.chapter = chapter;
            box.lobby_mgr = this;
            box.text_num.Text = (j + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            var info = ChapterMap.ReadStage(chapter, j);
            box.SetTag(ChapterMap.NameTag(info.hard, info.mod));
            box.Show(ChapterMap.Box(j, shown, GameMgr.stage_stars[chapter], GameMgr.cleared_stage, GameMgr.cleared_stage_star_prev), creature);
            if (j == shown)
            {
                box.rect_element_cont.AnchoredPosition = new Vector2(0, StageBox.ElementsLowered);
                box.OnEf();
                PlaceChar(box.Transform, CharOnBox);
            }
            stage_boxes.Add(box);
            // Not smooth, so the 100 seconds have no effect. The content's width is set only after
            // the loop, which works because View measures at the end of the frame.
            if (j == GameMgr.lobby_view_stage) SetView(box.Transform, 100, false, false);
        }
        byte type = ChapterMap.ForwardType(chapter);
        chapter_btn_next = NewChapterBtn(type, new Vector2(x, 0));
        map_content.Size = new Vector2(x + RowEnd, map_content.Size.Y);
        // This view replaces the one the loop may have started, as SetView stops the earlier
        // routine.
        if (ChapterMap.ViewsChapterButton(stage))
        {
            SetView(chapter_btn_next.Transform, 100, false, false);
            PlaceChar(chapter_btn_next.rect_elements, ChapterBtn.CharSpot);
            // False only when a stage was just cleared and this chapter's jump has not been shown;
            // the character then goes back to the last box to walk over.
            bool arrivedEarlier = GameMgr.cleared_stage == GameMgr.NO_CLEARED_STAGE || GameMgr.chapter_jumped[chapter];
            chapter_btn_next.SetReached(arrivedEarlier);
            if (!arrivedEarlier)
            {
                // The walk of the arrival sequence brings the character over from the last box.
                PlaceChar(stage_boxes[GameMgr.STAGE_NUM - 1].Transform, CharOnBox);
                GameMgr.inst?.CheckStageAd();
                // Set so that a rebuild with the same cleared stage puts the character straight on
                // the button instead of repeating the arrival.
                GameMgr.chapter_jumped[chapter] = true;
            }
        }
        if (type == ChapterBtn.TYPE_END && end_cloud_template != null)
        {
            fx_end_cloud = end_cloud_template(map_content);
            fx_end_cloud.Transform.AnchoredPosition = new Vector2(x + BoxSpacing, 0);
        }
    }

    ChapterBtn NewChapterBtn(byte type, Vector2 pos)
    {
        ChapterBtn btn = chapter_btn_template(map_content);
        btn.Entity.Name = type == ChapterBtn.TYPE_PREV ? "ChapterBtnPrev" : "ChapterBtnNext";
        btn.Transform.AnchoredPosition = pos;
        btn.chapter = GameMgr.cur_chapter;
        btn.type = type;
        btn.lobby_mgr = this;
        return btn;
    }

    /// <summary>
    /// The references are dropped along with the entities: a null char_obj is what makes PlaceChar
    /// create a new character in the next build.
    /// </summary>
    void ClearMap()
    {
        foreach (Entity e in new[] { char_obj, chapter_btn_next?.Entity, chapter_btn_prev?.Entity, fx_end_cloud })
            if (e != null) Entity.Destroy(e);
        foreach (StageBox box in stage_boxes) Entity.Destroy(box.Entity);
        stage_boxes.Clear();
        char_obj = null;
        chapter_btn_next = chapter_btn_prev = null;
        fx_end_cloud = null;
    }

    // The character is made once per build; later placements only move it.
    void PlaceChar(Transform parent, Vector2 pos)
    {
        if (char_obj == null)
        {
            stage_char = char_template(parent);
            char_obj = stage_char.Entity;
            char_figure = char_obj.GetComponentInChildren<Figure>();
            SelectChar(GameMgr.selected_char_id);
        }
        else char_obj.Transform.SetParent(parent, false);
        char_obj.Transform.AnchoredPosition = pos;
    }

    /// <summary>Scrolls the map so that <paramref name="rect"/> is centred, at once or smoothly over <paramref name="spd"/> seconds.</summary>
    public void SetView(UiRect rect, float spd, bool smooth, bool fix_view)
    {
        StopRoutine(view_routine);
        view_routine = StartRoutine(View(rect, spd, smooth, fix_view));
    }

    IEnumerator View(UiRect rect, float spd, bool smooth, bool fix_view)
    {
        view_moving = true;
        // Waits until the build has given the content its final width; measured earlier, the
        // target would come from the old size.
        yield return Wait.EndOfFrame;
        float target = ViewTarget(rect.AnchoredPosition.X, map_scroll.Transform.RectSize.X, map_content.Size.X);
        if (fix_view) map_scroll.DragEnabled = false;
        Tween tween = null;
        if (smooth)
            tween = Tweens.To(() => map_scroll.NormalizedX, v => map_scroll.NormalizedX = v, target, spd).SetEase(Ease.InOutQuad).SetTarget(this);
        else map_scroll.NormalizedX = target;
        // A direct jump is already on target and skips this wait.
        for (int frame = 0; frame < ViewSettleFrames && MathF.Abs(map_scroll.NormalizedX - target) > ViewTolerance; frame++)
            yield return Wait.NextFrame;
        // The tween must stop before the exact target is set and dragging returns, or its later
        // steps would move the map again.
        tween?.Kill();
        map_scroll.NormalizedX = target;
        map_scroll.DragEnabled = true;
        view_moving = false;
    }

    /// <summary>The scroll position that centres a point of the content; 0 when the content is no wider than the view.</summary>
    public static float ViewTarget(float x, float viewWidth, float contentWidth)
    {
        // For a view 1280 wide and content 5400 the range is 4120: a box at 1470 gives (1470 -
        // 640) / 4120, about 0.2, while the first box at 300 falls below zero and is clamped to 0.
        float range = contentWidth - viewWidth;
        if (range <= 0f) return 0f;
        return Math.Clamp((x - viewWidth / 2f) / range, 0f, 1f);
    }

    /// <summary>The arrival walk from box <paramref name="stage_id"/> to the next box, or onto the next-chapter button from the last box.</summary>
    public void SetCharToNextStage(int stage_id)
    {
        // Also covers a map not built yet, whose box list is empty.
        if (stage_id < 0 || stage_id >= stage_boxes.Count || char_obj == null) return;
        StageBox prev = stage_boxes[stage_id];
        bool last = stage_id >= GameMgr.STAGE_NUM - 1;
        StageBox now = last ? null : stage_boxes[stage_id + 1];
        UiRect charRect = char_obj.Transform;
        // The walk's end points are offsets from the box being left, so the character must hang on
        // that box first.
        if (charRect.Parent != prev.Transform)
        {
            charRect.SetParent(prev.Transform, false);
            charRect.AnchoredPosition = CharOnBox;
        }
        Sequence seq = Tweens.Sequence().SetTarget(this);
        seq.Insert(0f, prev.rect_element_cont.AnchorYTo(0f, 0.4f).SetEase(Ease.InOutBack));
        prev.SwitchJumpFx(true);
        prev.OffEf();
        SetView(last ? chapter_btn_next.Transform : now.Transform, 2f, true, true);
        int stars = GameMgr.stage_stars[GameMgr.cur_chapter][stage_id];
        prev.SetDisplayCleared(GameMgr.cur_chapter + 1, Zuppets.Game.UI.Skin.UiBuild.Sprite("spr_box_3"), stars, 0, true);
        if (!last)
        {
            // The next box is 234 to the right, so x 234 on the old box is x 0 on the new one, and
            // the change of parent at 0.8 s, as the walk ends, causes no jump.
            seq.Insert(0f, charRect.AnchorXTo(CharOnBox.X + BoxSpacing, 0.8f).SetEase(Ease.OutQuart));
            seq.InsertCallback(0.35f, () =>
            {
                now.SetDisplayOn(Zuppets.Game.UI.Skin.UiBuild.Sprite("spr_box_unboxing"));
                now.OnEf();
            });
            seq.Insert(0.35f, now.rect_element_cont.AnchorYTo(StageBox.ElementsLowered, 0.45f).SetEase(Ease.OutQuart));
            seq.InsertCallback(0.8f, () => charRect.SetParent(now.Transform, true));
            seq.InsertCallback(1f, () => now.SwitchJumpFx(false));
        }
        else
        {
            // The button is no box, so the walk has its own end point and the character is handed
            // to the button's moving elements, which sink under it.
            seq.Insert(0f, charRect.AnchorTo(CharToButton, 0.8f).SetEase(Ease.OutQuart));
            seq.Insert(0.35f, chapter_btn_next.rect_elements.AnchorYTo(ChapterBtn.ElementsLowered, 0.45f).SetEase(Ease.OutQuart));
            seq.InsertCallback(0.8f, () => charRect.SetParent(chapter_btn_next.rect_elements, true));
        }
        seq.InsertCallback(1f, () => prev.SwitchJumpFx(false));
    }

    /// <summary>The jump off the next-chapter button, then the next chapter's lobby.</summary>
    public void SetCharToNextChapter(ChapterBtn btn)
    {
        SetCharacterPosture("Jump");
        Sequence seq = Tweens.Sequence().SetTarget(this);
        if (char_obj != null) seq.Insert(0.6f, char_obj.Transform.AnchorTo(new Vector2(208, 0), 0.8f).SetEase(Ease.OutQuart));
        // Fires 0.2 s into the hop that starts at 0.6 s, without waiting for its end, and also
        // when there is no character to move.
        seq.InsertCallback(0.8f, btn.MoveToNextChapter);
    }
}
