using System.Globalization;
using System.Numerics;
using Zuppets.Engine.Assets;
using Zuppets.Engine.Core;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.UI;

namespace Zuppets.Game.Cutscene;

// The functions a step runs when it starts or ends, and the focus types that lift parts of the screen above the mask.
public partial class CutsceneMgr
{
    public const int TEXT_START_ITEMS = 32, TEXT_HINTPEN = 18, TEXT_TIMESTOP = 19, TEXT_BRACELET = 20;

    /// <summary>Where each focus type points: the screen part under the hand (null when the scene has none).</summary>
    public readonly Dictionary<FOCUS_TYPE, UiRect> focus_targets = new();

    /// <summary>The layers a focus lifts, by index into <see cref="canvas_focus"/>: catch panel (two), creature, medal, play button, start button.</summary>
    public readonly Layer[] canvas_focus = new Layer[6];

    void RunFunc(CUTSCENE_FUNC func, FOCUS_TYPE focus)
    {
        switch (func)
        {
            // A mask already up from the step before stays; the cover and the hand are set for this step all the same,
            // so that a cover brought back by an event does not dim twice and a pointing step always has its hand.
            case CUTSCENE_FUNC.SHOW_FOCUS:
                view?.ShowFocusBackground(coverTaps: true, hand: false);
                ApplyFocus(focus);
                break;
            case CUTSCENE_FUNC.SHOW_FOCUS_HAND_POINTER:
                view?.ShowFocusBackground(coverTaps: false, hand: true);
                ApplyFocus(focus);
                break;
            case CUTSCENE_FUNC.SHOW_HAND_POINTER:
                view?.ShowHand();
                ApplyFocus(focus);
                break;
            case CUTSCENE_FUNC.CATCH_FIGHT_PAUSE:
                if (catch_mgr != null) catch_mgr.CatchFightPause();
                else MissingPart("catch");
                break;
            case CUTSCENE_FUNC.CATCH_FIGHT_PLAY:
                if (catch_mgr != null) catch_mgr.CatchFightPlay();
                else MissingPart("catch");
                break;
            case CUTSCENE_FUNC.GET_START_ITEMS:
                GetStartItems();
                break;
        }
    }

    /// <summary>Completes the tutorial and gives one hint pen, one time stop and one bracelet, shown in the message popup.</summary>
    void GetStartItems()
    {
        Progress.SetTutorialCleared();
        foreach (ITEM item in StartItems) Ledger.Add(item, 1);
        view?.SetTouchCover(false);
        if (popup_exception == null)
        {
            MissingPart("message popup");
            check_exception_end = true;
            return;
        }
        popup_exception.cutscene_mgr = this;
        popup_exception.SetOrderLayer(SortOrders.CutsceneReward);
        popup_exception.OpenPopup(true);
        popup_exception.SetDisplay(GameMgr.GetText(TEXT_START_ITEMS),
            GameMgr.GetText(TEXT_HINTPEN), One, Icon(ITEM.HINTPEN),
            GameMgr.GetText(TEXT_TIMESTOP), One, Icon(ITEM.TIMESTOP),
            GameMgr.GetText(TEXT_BRACELET), One, Icon(ITEM.BRACELET));
        popup_exception.SetFx();
    }

    public static readonly ITEM[] StartItems = { ITEM.HINTPEN, ITEM.TIMESTOP, ITEM.BRACELET };
    const string One = "x1";

    static Sprite Icon(ITEM item) => Assets.Get<Sprite>(ArtRequests.ItemIcon((int)item));

    /// <summary>The mask's place and size, the layers lifted and how the hand moves, by focus type.</summary>
    public static (Vector2 scale, Vector2 pos, int[] lifted, HandMotion hand) FocusRule(FOCUS_TYPE type) => type switch
    {
        FOCUS_TYPE.CATCH_ALBUM => (new(2, 2), new(-2.375f, -1.6f), [0, 1], HandMotion.AtMask),
        FOCUS_TYPE.CATCH_ZUPPET => (new(2, 2), new(0, 0), [2], HandMotion.AtMask),
        FOCUS_TYPE.CATCH_MEDAL => (new(3, 3), new(0, -1.8f), [3], HandMotion.TapPath),
        FOCUS_TYPE.ZUPPET_ALBUM => (new(2, 2), new(-3.9f, -1.7f), [], HandMotion.Wiggle),
        FOCUS_TYPE.OPEN_START => (new(2, 2), new(3.7f, -1.65f), [4], HandMotion.AtMask),
        FOCUS_TYPE.START_BTN => (new(2.5f, 1), new(-0.05f, -1.93f), [5], HandMotion.AtMask),
        FOCUS_TYPE.START_BTN_SHOW_ONLY => (new(2.5f, 1), new(-0.05f, -1.93f), [], HandMotion.Wiggle),
        FOCUS_TYPE.BELL_DRAG => (Vector2.Zero, new(-0.05f, -1.93f), [], HandMotion.DragPath),
        _ => (Vector2.Zero, Vector2.Zero, [], HandMotion.Wiggle),
    };

    void ApplyFocus(FOCUS_TYPE type)
    {
        if (type == FOCUS_TYPE.NONE) return;
        (Vector2 scale, Vector2 pos, int[] lifted, HandMotion hand) = FocusRule(type);
        focus_targets.TryGetValue(type, out UiRect target);
        if (target != null && !Entity.IsAlive(target.Entity)) target = null;
        // The catch's parts stay under the mask and take taps through its hole (their places come from the catch, or
        // from the focus type's place); the lobby's are found by their controls and lifted above it.
        bool in_catch = type is FOCUS_TYPE.BELL_DRAG or FOCUS_TYPE.CATCH_MEDAL or FOCUS_TYPE.CATCH_ZUPPET;
        if (target == null && !in_catch) MissingPart(type.ToString());
        foreach (int i in lifted)
        {
            Layer layer = canvas_focus[i];
            if (layer == null || !Entity.IsAlive(layer.Entity))
            {
                if (!in_catch) MissingPart($"{type} layer {i}");
                continue;
            }
            if (cur_focus_canvas.Contains(layer)) continue;
            cur_focus_canvas.Add(layer);
            prev_focus_order.Add(layer.SortingOrder);
            layer.SortingOrder = SortOrders.CutsceneLifted;
        }
        view?.PlaceFocus(type, scale, pos, target, hand);
    }

    /// <summary>Gives every lifted layer its own order back.</summary>
    public void RestoreFocusLayers()
    {
        for (int i = 0; i < cur_focus_canvas.Count; i++)
            if (Entity.IsAlive(cur_focus_canvas[i].Entity)) cur_focus_canvas[i].SortingOrder = prev_focus_order[i];
        cur_focus_canvas.Clear();
        prev_focus_order.Clear();
    }

    // A step names a part this screen does not have: the script goes on without it.
    void MissingPart(string part)
        => Log.Info(string.Format(CultureInfo.InvariantCulture, "경고: 컷신 그룹 {0}의 {1}번 단계가 가리키는 {2}이(가) 화면에 없어 건너뜁니다.",
            script?.group_id ?? 0, cur_cutscene_id, part));
}
