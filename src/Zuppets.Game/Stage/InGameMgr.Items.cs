/*
 * Runs the stage's consumable items, the equipped character's abilities and the stage kind's
 * hazards. An item button checks that the stage is in play and the ledger holds the item, plays
 * the effect, and spends one only if the effect reports success. Abilities take the same effects
 * without the ledger: SetGameAbilitys fills abil_info, SetGameStartAbility rolls it into
 * abilities, and the two Play...Ability methods use the roll once the curtain opens. Miss taps
 * enter through GameProtectMiss, where a free bracelet is used up through the flag in abilities.
 */
using Zuppets.Engine.Time;
using System.Collections;
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Routines;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;

namespace Zuppets.Game.Stage;

public sealed partial class InGameMgr
{
    /// <summary>
    /// Input of the roll, rebuilt by SetGameAbilitys, so that call has to come before
    /// SetGameStartAbility.
    /// </summary>
    public List<StageAbility> abil_info = new();
    /// <summary>
    /// Result of the roll. Its abil_use flags are free uses still open and are set to false once
    /// used.
    /// </summary>
    public AbilityRoll abilities = new();
    /// <summary>
    /// Handle of the running Unfreeze loop, kept so that a new time stop can end the old one.
    /// </summary>
    public Routine cor_freezing;

    public int abil_bonus_gold => abilities.abil_bonus_gold;
    public bool freeze_able => flow.freeze.freeze_able;

    /// <summary>
    /// The position here is also the index into the view's count texts, count badges and shop
    /// badges. Callers loop over indices 0 to 2, so order and length must match the view.
    /// </summary>
    private static readonly ITEM[] BadgeItems = { ITEM.HINTPEN, ITEM.TIMESTOP, ITEM.BRACELET };
    private static ITEM ItemOfBadge(int index) => BadgeItems[index];

    /// <summary>Refreshes an item button: the count badge, or the shop badge when none are left.</summary>
    public void ItemDisplayUpdate(ITEM id)
    {
        // An item without a badge gives -1 and is ignored, so callers may pass other items.
        int index = Array.IndexOf(BadgeItems, id);
        if (index < 0) return;
        int count = Ledger.Count(id);
        // With the last bracelet gone the protect mode is switched off too, or the button would go
        // on showing a protection the player cannot pay for.
        if (id == ITEM.BRACELET && count == 0) GameSetProtectMod(false);
        view.text_items_num[index].Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        view.obj_item_badge_counts[index].SetActive(count > 0);
        view.obj_item_badge_shops[index].SetActive(count <= 0);
    }

    /// <summary>
    /// Ledger first, badge second, since the badge reads its count from the ledger.
    /// </summary>
    private void SpendItem(ITEM id)
    {
        Ledger.Spend(id, 1);
        ItemDisplayUpdate(id);
    }

    public void GamePlayHint()
    {
        if (!flow.InPlay) return;
        // The order of the two conditions matters: no hint plays without a pen, and no pen is
        // spent when PlayHint finds no creature left to mark.
        if (Ledger.Count(ITEM.HINTPEN) > 0 && PlayHint()) SpendItem(ITEM.HINTPEN);
    }

    /// <summary>Marks the first creature not yet found or hinted; it still has to be tapped.</summary>
    public bool PlayHint()
    {
        // Searches in the order GenZuppets placed the creatures. A set obj_hint_ef means already
        // hinted, so repeated hints move on to the next creature.
        var target = zuppets.FirstOrDefault(z => z.Entity.Alive && !z.caught && z.obj_hint_ef == null);
        if (target == null) return false;
        target.obj_hint_ef = Entity.Instantiate(view.ef_hint, target.Transform);
        target.SetFound();
        Entity.Instantiate(view.ef_hint_pen, target.Transform);
        StageSound.Play("So_Hintpen");
        return true;
    }

    public void GameTimeFreezing()
    {
        if (!flow.InPlay) return;
        // PlayFreezing returns false when the freeze timer refuses to start, and the item is then
        // kept.
        if (Ledger.Count(ITEM.TIMESTOP) > 0 && PlayFreezing()) SpendItem(ITEM.TIMESTOP);
    }

    public bool PlayFreezing()
    {
        if (!flow.freeze.Start()) return false;
        foreach (Image ice in FrostLooks)
        {
            // Made transparent before being shown, so the one-second fade starts from nothing
            // instead of flashing at full strength.
            ice.Color = ice.Color.WithAlpha(0f);
            ice.Entity.SetActive(true);
            Tweens.FadeTo(ice, 1f, 1f);
        }
        // Two loops would advance the same timer twice per frame, and the older one could hide the
        // frost of the new time stop.
        if (cor_freezing != null) StopRoutine(cor_freezing);
        cor_freezing = StartRoutine(Unfreeze());
        StageSound.Play("So_Freeze");
        return true;
    }

    /// <summary>What shows the time stop: the iced time bar and the frost around the whole picture.</summary>
    private Image[] FrostLooks => [view.img_guage_ice, view.img_freeze_frame];

    private IEnumerator Unfreeze()
    {
        while (true)
        {
            // Reads the freeze timer once per frame. StartFade begins the one-second fade, while
            // Ended leaves the loop after a further half second and hides the images.
            var step = flow.freeze.Advance(Time.Delta, flow.InPlay);
            if (step == FreezeTimer.Step.Ended)
            {
                yield return Wait.Seconds(0.5f);
                foreach (Image ice in FrostLooks) ice.Entity.SetActive(false);
                yield break;
            }
            if (step == FreezeTimer.Step.StartFade)
                foreach (Image ice in FrostLooks) Tweens.FadeTo(ice, 0f, 1f);
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// Shows exactly one of the on and off looks and clears the free look. The choice is stored in
    /// GameMgr, which is where OnStart reads it back.
    /// </summary>
    public void GameSetProtectMod(bool able)
    {
        GameMgr.ingame_bracelet_on = able;
        view.obj_bracelet_on.SetActive(able);
        view.obj_bracelet_off.SetActive(!able);
        view.obj_bracelet_free.SetActive(false);
    }

    public void GameSwitchProtectMod()
    {
        // The button does nothing while a free bracelet is waiting, as its look would be
        // overwritten, or when no bracelet is owned.
        if (abilities.abil_use_bracelet || Ledger.Count(ITEM.BRACELET) <= 0) return;
        GameSetProtectMod(!GameMgr.ingame_bracelet_on);
    }

    /// <summary>
    /// Changes only the look. ingame_bracelet_on keeps the player's own choice, which
    /// GameProtectMiss restores after the free bracelet is used.
    /// </summary>
    public void GameSetProtectModFree()
    {
        view.obj_bracelet_on.SetActive(false);
        view.obj_bracelet_off.SetActive(false);
        view.obj_bracelet_free.SetActive(true);
    }

    /// <summary>Judges a miss tap; true when it costs nothing (forgiven, or a bracelet took it).</summary>
    public bool GameProtectMiss(Vector2 screenPoint)
    {
        var outcome = flow.Miss(Time.Now, abilities.abil_use_bracelet, GameMgr.ingame_bracelet_on, Ledger.Count(ITEM.BRACELET));
        switch (outcome)
        {
            case MissOutcome.Forgiven: return true;
            case MissOutcome.FreeBracelet:
                // The flag is cleared first, so the next miss is judged without a free bracelet;
                // then the button returns to the player's choice, or to off if none is owned.
                abilities.abil_use_bracelet = false;
                GameSetProtectMod(GameMgr.ingame_bracelet_on && Ledger.Count(ITEM.BRACELET) > 0);
                break;
            case MissOutcome.Bracelet:
                SpendItem(ITEM.BRACELET);
                break;
            // An unprotected miss: false lets CheckMissTouch go on to its sound, shake and clock
            // refresh.
            default: return false;
        }
        // Reached only when a bracelet took the miss; a forgiven tap has returned above without an
        // effect.
        var burst = ShowAtTap(view.ef_protect, screenPoint);
        Entity.Destroy(burst, 2f);
        return true;
    }

    /// <summary>Builds the equipped character's abilities at its star level.</summary>
    public void SetGameAbilitys()
    {
        GameMgr.inst.SetCharData();
        // A character missing from have_char leaves stars at 0, and the abilities are built for
        // that level.
        GameMgr.inst.have_char.TryGetValue(char_id, out byte stars);
        abil_info = Zuppets.Game.Collection.CharAbilities.Of((int)char_id, stars);
    }

    public void SetGameStartAbility()
    {
        // Rolled before the banner check, so the abilities work even when the view has no banner.
        abilities = AbilityRoll.Roll(abil_info, info.mod, Rng.Range);
        var banner = view.popup_ability;
        if (banner == null) return;
        if (!abilities.any_fired)
        {
            banner.SetDisplayOff();
            return;
        }
        GameMgr.inst.have_char.TryGetValue(char_id, out byte stars);
        var face = StageArt.Sprite(Zuppets.Art.People.PeopleArt.Face((int)char_id, 1));
        foreach (StageAbility line in abilities.banner_lines)
            banner.SetDisplay(face, stars, StageArt.Sprite(AbilityBannerLine.Icon(line.Kind)), AbilityBannerLine.Text(line));
    }

    /// <summary>The free hint and time stop run once at the start; a free bracelet waits for a miss.</summary>
    public void PlayGameStartAbility()
    {
        // Calls PlayHint directly, so no pen is spent. The flag is dropped even if there was
        // nothing to hint.
        if (abilities.abil_use_hintpen) { PlayHint(); abilities.abil_use_hintpen = false; }
        if (abilities.abil_use_timestop) { PlayFreezing(); abilities.abil_use_timestop = false; }
        if (abilities.abil_use_bracelet) GameSetProtectModFree();
    }

    public void PlayAbilityEachPart()
    {
        // The value is a percentage: 20 scales the dark layer to 1.2. The target is absolute, so
        // running this again for the second part does not add up.
        if (abilities.abil_darkmod_brightly > 0 && cur_mod == StageMode.Focus)
            Tweens.ScaleTo(view.rect_dark, 1f + abilities.abil_darkmod_brightly / 100f, 0.5f);
        // Stops early once no cloud could be removed. ApplyStageMode has to spawn the part's
        // clouds before this runs.
        for (int i = 0; i < abilities.abil_remove_cloud; i++)
            if (!mod_mgr.RemoveRandomCloud()) break;
    }

    /// <summary>Applies the stage kind: the focus light loop, or seven more clouds.</summary>
    private void ApplyStageMode()
    {
        view.rect_dark.Entity.SetActive(cur_mod == StageMode.Focus);
        if (cur_mod == StageMode.Focus) StartLightLoop();
        if (cur_mod == StageMode.Cloud)
            for (int i = 0; i < InGameModMgr.CloudsPerPart; i++) mod_mgr.SpawnCloud();
    }

    private void StartLightLoop()
    {
        // The old loop restarts itself without end, so it must be killed before a new one moves
        // the same rect.
        shadowSequence?.Rewind();
        shadowSequence?.Kill();
        var dark = view.rect_dark;
        var seq = Tweens.Sequence();
        foreach (var leg in FocusLight.Legs)
        {
            // X and Y of a leg start together but have their own easing, which can bend the path
            // between two points.
            seq.Insert(leg.At, Tweens.AnchorXTo(dark, leg.X, FocusLight.LegSeconds).SetEase(leg.EaseX));
            seq.Insert(leg.At, Tweens.AnchorYTo(dark, leg.Y, FocusLight.LegSeconds).SetEase(leg.EaseY));
        }
        seq.InsertCallback(FocusLight.LoopSeconds, () => seq.Restart());
        shadowSequence = seq;
    }
}
