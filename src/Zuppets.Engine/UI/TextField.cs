using Zuppets.Engine.Core;
using Zuppets.Engine.Input;

namespace Zuppets.Engine.UI;

/// <summary>
/// A one-line text input: focused by a click or <see cref="Focus"/>, takes typed (and IME-committed) characters,
/// shows a blinking caret, and a placeholder label while empty. Pressing elsewhere or enter ends the focus.
/// </summary>
public sealed class TextField : Behaviour, IClickHandler
{
    const float CaretBlink = 0.5f;
    static TextField? focused;
    string text = "";
    float caretClock;

    /// <summary>Shows the typed text.</summary>
    public Label? TextLabel { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Label? Placeholder { get; set; }

    public int CharacterLimit { get; set; }

    public UiEvent<string> OnChanged { get; } = new();
    public UiEvent<string> OnSubmit { get; } = new();

    /// <summary>Exactly what was typed, case and spaces kept.</summary>
    public string Text
    {
        get => text;
        set
        {
            var v = value ?? "";
            if (CharacterLimit > 0 && v.Length > CharacterLimit) v = v[..CharacterLimit];
            if (v == text) return;
            text = v;
            OnChanged.Invoke(text);
        }
    }

    public bool IsFocused => focused == this;

    public void Focus()
    {
        focused = this;
        caretClock = 0;
    }

    public void Blur()
    {
        if (focused == this) focused = null;
    }

    public void OnPointerClick(PointerEvent e) => Focus();

    /// <summary>A press anywhere but on the focused field ends its focus.</summary>
    internal static void BlurUnless(Entity? hit)
    {
        if (focused == null) return;
        for (var t = hit?.Transform as Transform; t != null; t = t.Parent)
            if (t.Entity == focused.Entity) return;
        focused = null;
    }

    internal static void Reset() => focused = null;

    protected internal override void OnDisable() => Blur();

    protected internal override void OnUpdate()
    {
        if (IsFocused)
        {
            caretClock += Time.Time.UnscaledDelta;
            foreach (var c in Input.Input.TextEntered)
            {
                if (c == '\b') { if (text.Length > 0) Text = text[..^1]; }
                else if (c == '\r' || c == '\n') { Blur(); OnSubmit.Invoke(text); break; }
                else if (!char.IsControl(c)) Text = text + c;
            }
        }
        Show();
    }

    void Show()
    {
        bool caretOn = IsFocused && (int)(caretClock / CaretBlink) % 2 == 0;
        if (TextLabel != null) TextLabel.Text = caretOn ? text + "|" : text;
        if (Placeholder != null) Placeholder.Entity.SetActive(text.Length == 0 && !IsFocused);
    }
}
