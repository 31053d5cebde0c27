using Zuppets.Game.Services;

namespace Zuppets.Game.Core;

// When an interstitial is due, and the messages that an ad could not be shown.
public partial class GameMgr
{
    /// <summary>
    /// After a first clear (the lobby's arrival, or the map's first showing of a finished chapter): an interstitial
    /// when the next stage's number is a multiple of 4, or once when the chapter's last stage was just finished.
    /// </summary>
    public void CheckStageAd()
    {
        bool chapterEnd = last_stage >= STAGE_NUM && cur_chapter < chapter_jumped.Length && !chapter_jumped[cur_chapter];
        if (cur_stage % 4 == 0 || chapterEnd) AdMgr.ShowInterstitial();
    }

    /// <summary>"No video right now", with a second line when there is one to give.</summary>
    public void PopupUnableAd(string str) => PopupExceptionOpen(string.Format("{0}\n{1}", GetText(AdMgr.TEXT_NO_VIDEO), str));

    public void UnableAdComplete(string str) => PopupUnableAd(str);
}
