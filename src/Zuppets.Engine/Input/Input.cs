using System.Numerics;
using System.Text;
using Zuppets.Engine.UI;

namespace Zuppets.Engine.Input;

/// <summary>
/// Polled pointer and text state for this frame. The host feeds the raw state before each tick; the left mouse
/// button stands for the single touch. Positions are screen pixels, origin bottom-left, y up.
/// </summary>
public static class Input
{
    static Vector2 fedPosition;
    static bool fedHeld;
    static bool fedBack;
    static readonly StringBuilder fedText = new();

    public static Vector2 PointerPosition { get; private set; }

    /// <summary>Movement since the previous frame.</summary>
    public static Vector2 PointerDelta { get; private set; }

    /// <summary>Pressed in this frame.</summary>
    public static bool PointerDown { get; private set; }

    /// <summary>Released in this frame.</summary>
    public static bool PointerUp { get; private set; }

    public static bool PointerHeld { get; private set; }

    /// <summary>Kept for the game's start-up switch; there is only ever one pointer.</summary>
    public static bool MultiTouch { get; set; }

    /// <summary>The back key (Esc on desktop) was pressed in this frame.</summary>
    public static bool BackPressed { get; private set; }

    /// <summary>Characters typed this frame, IME-committed text included; '\b' is backspace, '\r' or '\n' is enter.</summary>
    public static string TextEntered { get; private set; } = "";

    /// <summary>Host feed: pointer in window pixels measured from the top-left corner, and whether it is held.</summary>
    public static void FeedPointer(float x, float yFromTop, bool held)
    {
        fedPosition = new Vector2(x, Screen.Height - yFromTop);
        fedHeld = held;
    }

    /// <summary>Host feed in screen pixels (origin bottom-left), as tests think of positions.</summary>
    public static void FeedPointerScreen(Vector2 screen, bool held)
    {
        fedPosition = screen;
        fedHeld = held;
    }

    public static void FeedText(string text) => fedText.Append(text);

    /// <summary>Host feed: the back key went down.</summary>
    public static void FeedBack() => fedBack = true;

    /// <summary>Frame step 1: latches what the host fed.</summary>
    internal static void BeginFrame()
    {
        PointerDelta = fedPosition - PointerPosition;
        PointerPosition = fedPosition;
        PointerDown = fedHeld && !PointerHeld;
        PointerUp = !fedHeld && PointerHeld;
        PointerHeld = fedHeld;
        TextEntered = fedText.ToString();
        fedText.Clear();
        BackPressed = fedBack;
        fedBack = false;
    }

    internal static void Reset()
    {
        fedPosition = Vector2.Zero;
        fedHeld = fedBack = false;
        fedText.Clear();
        PointerPosition = Vector2.Zero;
        PointerDelta = Vector2.Zero;
        PointerDown = PointerUp = PointerHeld = BackPressed = false;
        MultiTouch = false;
        TextEntered = "";
    }
}
