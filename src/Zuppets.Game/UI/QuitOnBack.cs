using Zuppets.Engine.Core;
using Zuppets.Game.Core;

namespace Zuppets.Game.UI;

/// <summary>
/// The back key on a scene with nothing to go back to (the intro, the lobby) asks whether to quit, as desktop
/// programs do; the question is the settings' quit question, and back again answers it "no".
/// </summary>
public sealed class QuitOnBack : Behaviour, ISceneBack
{
    public const int TEXT_QUESTION = 28, TEXT_YES = 27, TEXT_NO = 30;

    public PopupQAlarm question;

    /// <summary>Makes the scene's back handler; the kit's popups must be installed.</summary>
    public static QuitOnBack Install(SceneKit kit)
    {
        var back = new Entity("QuitOnBack").AddComponent<QuitOnBack>();
        back.question = kit.question;
        BackKey.scene_back = back;
        return back;
    }

    public void OnSceneBack()
    {
        if (question == null || question.opened) return;
        question.SetDisplay(GameMgr.GetText(TEXT_QUESTION), GameMgr.GetText(TEXT_YES), GameMgr.GetText(TEXT_NO));
        question.SetSelectedFunc(Quit);
        question.SetOrderLayer(SortOrders.QuitQuestion);
        question.OpenPopup(true);
    }

    static bool Quit()
    {
        App.Quit();
        return true;
    }
}
