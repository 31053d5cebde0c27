using Zuppets.Engine.Cameras;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.Services;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.UI;

/// <summary>
/// What each install of a scene gets: the scene's canvas, its popup layer with the shared question and message
/// popups, and the outside services. A scene file makes one and hands it to its installs in drawing order.
/// </summary>
public sealed class SceneKit
{
    /// <summary>The scene's canvas ("Canvas"); screens and bars go straight under it.</summary>
    public Layer canvas;
    /// <summary>The popup layer ("Canvas/Popups"), in front of what was installed before it.</summary>
    public Transform popups;
    /// <summary>The yes/no question popup ("PopupQAlarm").</summary>
    public PopupQAlarm question;
    /// <summary>The message popup ("PopupException").</summary>
    public PopupException message;
    public PopupTouchBlock touch_block;
    /// <summary>The outside services made at start-up; null in a scene built without them (tests).</summary>
    public GameServices services;

    public Camera camera => canvas.Camera;

    /// <summary>A scene's canvas on the scene's camera (none: the whole window) and the services.</summary>
    public static SceneKit Create(Camera camera = null)
    {
        Layer canvas = UiBuild.Canvas("Canvas", SortOrders.Scene, camera);
        canvas.Transform.Stretch();
        return new SceneKit { canvas = canvas, services = GameMgr.services };
    }

    /// <summary>
    /// The popup layer with the question popup (when the scene asks questions), the message popup and the touch
    /// block; installs that add popups come after this one.
    /// </summary>
    public SceneKit InstallPopups(bool withQuestion = true)
    {
        popups = UiBuild.Fill("Popups", canvas.Transform).Transform;
        if (withQuestion) question = PopupTemplates.Question(popups);
        message = PopupTemplates.Message(popups);
        touch_block = PopupTemplates.TouchBlock(canvas.Transform);
        return this;
    }
}
