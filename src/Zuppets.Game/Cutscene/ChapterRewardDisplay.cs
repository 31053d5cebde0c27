using System.Collections;
using System.Globalization;
using Zuppets.Engine.Assets;
using Zuppets.Engine.Core;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.Routines;
using Zuppets.Game.Core;
using Zuppets.Game.UI;

namespace Zuppets.Game.Cutscene;

/// <summary>The reward a caught creature paid, shown to the player once the creature's story is over.</summary>
public static class ChapterRewardDisplay
{
    public const int TEXT_REWARD_BODY = 32;
    const float AfterCutscene = 0.25f;

    /// <summary>A creature's story has started: a chapter reward that waits for it is shown after it, on the game manager.</summary>
    public static void ShowPending(GameMgr game, ICutsceneGate cutscene)
    {
        if (game == null || !game.has_chapter_reward) return;
        game.has_chapter_reward = false;
        game.StartRoutine(DelayChapterReward(cutscene, game.chapter_reward_item, game.chapter_reward_item_num));
    }

    /// <summary>Two frames on, once no cutscene runs and after a short pause, the message popup shows the reward.</summary>
    public static IEnumerator DelayChapterReward(ICutsceneGate cutscene, ITEM item, int item_num)
    {
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        while (cutscene is { IsCutsceneRunning: true } && (cutscene is not Component c || Entity.IsAlive(c.Entity))) yield return Wait.NextFrame;
        yield return Wait.Seconds(AfterCutscene);
        PopupException popup = GameMgr.FindPopupException();
        if (popup == null) yield break;
        popup.SetOrderLayer(SortOrders.MessageReport);
        popup.OpenPopup(true);
        popup.SetDisplay(GameMgr.GetText(TEXT_REWARD_BODY), GameMgr.GetRewardLang((REWARD)item), string.Format(CultureInfo.InvariantCulture, "x{0}", item_num),
            Assets.Get<Sprite>(ArtRequests.ItemIcon((int)item)));
        popup.SetFx();
    }
}
