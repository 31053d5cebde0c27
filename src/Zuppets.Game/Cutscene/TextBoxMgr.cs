using System.Collections;
using System.Globalization;
using Zuppets.Engine.Core;
using Zuppets.Engine.Routines;
using Zuppets.Engine.UI;

namespace Zuppets.Game.Cutscene;

/// <summary>Types a line of dialogue into a text element letter by letter, each letter fading in through a colour tag.</summary>
public class TextBoxMgr
{
    /// <summary>How a line appears: NORMAL and FULL start no typing, FADE fades each letter in.</summary>
    public enum TYPING { NORMAL = 0, FADE = 1, FULL = 2 }

    public const string LETTER_COLOR = "#A91075";

    /// <summary>The behaviour whose routine does the typing (the cutscene engine).</summary>
    public Behaviour cutscene_mgr;
    public Label textToUse;
    public string textToShow = "";
    public string shownText = "";
    public int letterCounter;
    public float fadeSpeedMultiplier = 20f;
    public float colorFloat = 0.1f;
    public int colorInt;
    public Routine cur_cor;

    public TextBoxMgr(Behaviour cutscene_mgr) => this.cutscene_mgr = cutscene_mgr;

    public void SetText(Label text, string str)
    {
        textToUse = text;
        textToShow = str ?? "";
    }

    public void Play(TYPING typing)
    {
        if (cur_cor != null)
        {
            Reset();
            cutscene_mgr.StopRoutine(cur_cor);
            cur_cor = null;
        }
        if (typing == TYPING.FADE) cur_cor = cutscene_mgr.StartRoutine(FadeTyping());
    }

    /// <summary>Stops a running typing and leaves the text as it stands.</summary>
    public void Stop()
    {
        if (cur_cor == null) return;
        cutscene_mgr.StopRoutine(cur_cor);
        cur_cor = null;
    }

    /// <summary>Empties the text; the fade of the letter in progress goes on where it was.</summary>
    public void Reset()
    {
        if (textToUse != null) textToUse.Text = "";
        shownText = "";
        letterCounter = 0;
    }

    /// <summary>Shows the whole line at once; a running typing ends on its next frame.</summary>
    public void TextToFin()
    {
        shownText = textToShow;
        letterCounter = textToShow.Length;
        if (textToUse != null) textToUse.Text = textToShow;
    }

    public bool CheckTypingFin() => letterCounter >= textToShow.Length;

    IEnumerator FadeTyping()
    {
        while (letterCounter < textToShow.Length)
        {
            if (colorFloat < 1f)
            {
                colorFloat += Zuppets.Engine.Time.Time.Delta * fadeSpeedMultiplier;
                colorInt = (int)(255f * Math.Clamp(colorFloat, 0f, 1f));
                if (textToUse != null) textToUse.Text = shownText + Tagged(textToShow[letterCounter], colorInt);
            }
            else
            {
                colorFloat = 0.1f;
                shownText += textToShow[letterCounter];
                letterCounter++;
            }
            yield return Wait.NextFrame;
        }
        cur_cor = null;
    }

    /// <summary>A letter wrapped in the colour tag whose alpha byte is <paramref name="alpha"/>.</summary>
    public static string Tagged(char letter, int alpha)
        => string.Format(CultureInfo.InvariantCulture, "<color=\"{0}{1:X}\">{2}</color>", LETTER_COLOR, alpha, letter);
}
