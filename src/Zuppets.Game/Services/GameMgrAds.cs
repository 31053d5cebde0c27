using Zuppets.Game.Services;

namespace Zuppets.Game.Core;

/// <summary>When an interstitial is due, and the messages that an ad could not be shown, as the game manager's own operations.</summary>
public static class GameMgrAds
{
    extension(GameMgr mgr)
    {
        /// <summary>
        /// After a first clear (the lobby's arrival, or the map's first showing of a finished chapter): an interstitial
        /// when the next stage's number is a multiple of 4, or once when the chapter's last stage was just finished.
        /// </summary>
        public void CheckStageAd()
        {
            bool chapterEnd = GameMgr.last_stage >= GameMgr.STAGE_NUM && GameMgr.cur_chapter < GameMgr.chapter_jumped.Length
                && !GameMgr.chapter_jumped[GameMgr.cur_chapter];
            if (GameMgr.cur_stage % 4 == 0 || chapterEnd) AdMgr.ShowInterstitial();
        }

        /// <summary>"No video right now", with a second line when there is one to give.</summary>
        public void PopupUnableAd(string str) => mgr.PopupExceptionOpen(string.Format("{0}\n{1}", GameMgr.GetText(AdMgr.TEXT_NO_VIDEO), str));

        public void UnableAdComplete(string str) => mgr.PopupUnableAd(str);
    }
}
