namespace Zuppets.Game.UI;

/// <summary>
/// Every layer order of the game in one table, back to front. A layer drawn above another has the larger
/// number; two layers of one order draw in the order they were made. Pick a new popup's order here.
/// </summary>
public static class SortOrders
{
    /// <summary>A scene's own canvas: the map or play field, bars and buttons.</summary>
    public const int Scene = 0;

    // The lobby's counter groups: each sits on its own layer so that it can rise above a popup that uses it.
    public const int LobbyCounters = 3;
    public const int LobbyCountersRaised = 9;
    public const int LobbyCountersMiddle = 11;
    public const int LobbyCountersTop = 25;

    /// <summary>A popup's background layer while nothing lifts it.</summary>
    public const int PopupBackground = 4;
    /// <summary>The full-screen albums (creature and character), over their dimming layer one below.</summary>
    public const int CollectionScreen = 5;
    /// <summary>The claw machine while its result shows in front of it.</summary>
    public const int ClawMachineBehindResult = 6;
    /// <summary>The daily capsule machine, over its black cover one below.</summary>
    public const int CapsuleMachine = 7;
    /// <summary>The claw machine when opened, over its black cover one below.</summary>
    public const int ClawMachine = 8;
    /// <summary>The claw machine's result: the drawn character and its stars.</summary>
    public const int ClawResult = 9;
    /// <summary>The claw machine while the claw plays.</summary>
    public const int ClawMachinePlaying = 10;
    public const int MessageBlack = 8;
    public const int Message = 10;
    /// <summary>The lobby's dimming cover behind the stage start popup and over the arrival sequence.</summary>
    public const int LobbyBlack = 11;
    public const int StartPopup = 12;
    /// <summary>The settings popup over its cover (one below), and the coupon popup over the settings.</summary>
    public const int Setting = 15;
    public const int Coupon = 17;
    /// <summary>The cover in front of the collection screens while one of their questions or notices is up.</summary>
    public const int CollectionFront = 18;
    /// <summary>The cover in front of the stage start popup while its heart question is up.</summary>
    public const int StartPopupFront = 19;
    public const int QuestionBlack = 19;
    public const int Question = 20;
    /// <summary>The shop's shared background while the shop is open, and the shop itself.</summary>
    public const int ShopBackground = 19;
    public const int Shop = 21;
    /// <summary>The shop's buy confirmation while it asks (its cover one below).</summary>
    public const int ShopBuy = 28;
    /// <summary>The message popup raised above the lobby's popups (what stars are for).</summary>
    public const int MessageOverLobby = 20;
    /// <summary>The message popup as a report from anywhere (a failure, a refusal).</summary>
    public const int MessageReport = 30;
    /// <summary>The intro's cover behind its restore question.</summary>
    public const int IntroBlack = 18;
    /// <summary>The lobby's catch overlay, over the lobby and its popups.</summary>
    public const int Catch = 40;
    /// <summary>The black the lobby fades into before the catch overlay shows.</summary>
    public const int CatchCurtain = 45;
    /// <summary>The lobby's missions and item explanations, each over its own dimming cover one below.</summary>
    public const int MissionPopup = 22;
    public const int ExplanationPopup = 24;
    /// <summary>The cover that holds the settings while an account or cloud call runs, and the message over it.</summary>
    public const int SettingBusy = 100;
    public const int MessageOverSettings = 110;
    /// <summary>The chapter book over the whole lobby, and the see-through cover that holds taps until it is over.</summary>
    public const int ChapterBook = 190;
    public const int ChapterBookFront = 195;
    /// <summary>A cutscene, back to front: the dimmed screen with its hole, the cover that takes taps, the box and balloon, the hand.</summary>
    public const int CutsceneFocus = 200;
    public const int CutsceneCover = 205;
    /// <summary>A part of the screen a focus lifts above the mask.</summary>
    public const int CutsceneLifted = 209;
    public const int CutsceneDialog = 210;
    public const int CutsceneHand = 215;
    /// <summary>The message popup over a cutscene (the tutorial's start items).</summary>
    public const int CutsceneReward = 230;
    /// <summary>The terms of use, above the gift and questions that lead to them and the settings that show them.</summary>
    public const int Terms = 60;
    /// <summary>The question before the account's data is deleted, above the settings.</summary>
    public const int Resign = 62;
    /// <summary>The intro's question raised above its own popups.</summary>
    public const int IntroQuestionRaised = 220;

    /// <summary>The studio logo and its black fades at the start of the intro.</summary>
    public const int LogoIntro = 890;
    /// <summary>The back key's quit question, over everything a scene shows (the intro's logo included).</summary>
    public const int QuitQuestion = 895;
    public const int Loading = 900;
    public const int LoadingFront = 901;
    /// <summary>The placeholder rewarded video, above every scene and the loading screen.</summary>
    public const int AdVideo = 950;
    /// <summary>The touch block swallows every tap while a popup animates.</summary>
    public const int TouchBlock = 1000;
}
