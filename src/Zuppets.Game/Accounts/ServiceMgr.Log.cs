using Zuppets.Engine.Core;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;

namespace Zuppets.Game.Accounts;

// The one-line status the account flow writes into: the intro's, or the settings popup's in the lobby.
public partial class ServiceMgr
{
    public Label text_log;
    /// <summary>The plate the status line sits on; it scales in and out.</summary>
    public UiRect rect_log;
    public Label text_debug_log;
    Sequence log_seq;

    /// <summary>Gives the flow a status line (and its plate) to write into.</summary>
    public void SetTextLog(Label text, UiRect rect)
    {
        text_log = text;
        rect_log = rect;
    }

    public void SetLogDisplay(string str)
    {
        if (Alive(text_log)) text_log.Text = str ?? "";
    }

    public void SetLogDisplay(bool is_on, float spd) => SetLogDisplay(is_on, 0.25f, spd, null);

    /// <summary>From <paramref name="start"/> the plate scales in or out over <paramref name="spd"/>, the text fading in its second half.</summary>
    public void SetLogDisplay(bool is_on, float start, float spd, Action Result)
    {
        log_seq?.Kill();
        if (Alive(text_log) && (rect_log == null || !Entity.IsAlive(rect_log.Entity)))
        {
            // A line without a plate only fades.
            log_seq = Tweens.Sequence();
            log_seq.Insert(start, text_log.FadeTo(is_on ? 1f : 0f, spd));
            log_seq.InsertCallback(start + spd, () => Result?.Invoke());
            return;
        }
        if (!Alive(text_log))
        {
            if (Result == null) return;
            log_seq = Tweens.Sequence();
            log_seq.InsertCallback(start + spd, Result);
            return;
        }
        rect_log.Entity.SetActive(true);
        log_seq = Tweens.Sequence();
        log_seq.Insert(start, rect_log.ScaleTo(is_on ? 1f : 0f, spd).SetEase(is_on ? Ease.OutBack : Ease.InBack));
        log_seq.Insert(start + spd / 2f, text_log.FadeTo(is_on ? 1f : 0f, spd / 2f));
        log_seq.InsertCallback(start + spd, () => Result?.Invoke());
    }

    public void SetDebugLog(string str)
    {
        if (Alive(text_debug_log)) text_debug_log.Text = str ?? "";
    }

    static bool Alive(Component c) => c != null && Entity.IsAlive(c.Entity);
}
