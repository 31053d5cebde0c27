using Zuppets.Engine.Core;
using Zuppets.Game.Accounts;

namespace Zuppets.Game.Core;

/// <summary>The scene's terms popup, reached as <c>GameMgr.terms</c> and opened with <c>PopupTermsOpen</c>.</summary>
public static class GameMgrTerms
{
    static PopupTerms scene_terms;

    extension(GameMgr)
    {
        /// <summary>The current scene's terms popup; registers itself when built, forgotten on a scene change.</summary>
        public static PopupTerms terms { get => scene_terms; set => scene_terms = value; }
    }

    extension(GameMgr mgr)
    {
        /// <summary>Opens the terms with their black cover: a first acceptance (<paramref name="is_first"/>) runs <paramref name="func_y"/> on OK.</summary>
        public void PopupTermsOpen(bool is_first, Func<bool> func_y = null)
        {
            if (scene_terms == null || !Entity.IsAlive(scene_terms.Entity))
            {
                Log.Error("This scene has no terms popup; the acceptance goes on without it.");
                func_y?.Invoke();
                return;
            }
            scene_terms.SetFuncY(func_y);
            scene_terms.OpenPopup(true, is_first);
        }
    }
}
