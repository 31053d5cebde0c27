using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Lobby;

/// <summary>One stage box of the chapter map: box picture, number, name tag, medal and three star slots, with their animations.</summary>
public class StageBox : Behaviour
{
    /// <summary>The pale wash of a locked box in each chapter's colours: meadow mint, sandy peach, blossom pink.</summary>
    static readonly Color[] LockedTints = { new(0.80f, 0.94f, 0.86f, 1f), new(1f, 0.89f, 0.76f, 1f), new(0.98f, 0.84f, 0.94f, 1f) };
    /// <summary>A locked box's number stays light on the pale box, so a parent can still tell the boxes apart.</summary>
    public static readonly Color LockedNum = new(0.86f, 0.84f, 0.9f, 1f);
    public const float ElementsLowered = -40.2f;

    public byte chapter, stage;
    public LobbyMgr lobby_mgr;

    public Image img_box, img_tag, img_medal, img_medal_cover, img_medal_shadow;
    public Entity obj_tag;
    public Label text_num;
    public Image[] img_stars = new Image[3];
    public Entity[] fx_stars = new Entity[3];
    public Entity fx_on_char, fx_jump;
    public UiRect rect_element_cont;
    public Tween box_num_text_main, box_num_text_loop;

    public const string NotYetSound = "So_NotYet";
    Tween medal_pulse, not_yet;

    public static Color LockedTint(int chapter) => LockedTints[Math.Clamp(chapter, 0, LockedTints.Length - 1)];

    /// <summary>The box's button: open boxes start the stage start popup; a locked one gives a small "not yet" wobble.</summary>
    public void StageStart()
    {
        if (lobby_mgr == null || lobby_mgr.catch_zuppet_running) return;
        if (!ChapterMap.IsTappable(stage, GameMgr.last_stage))
        {
            NotYet();
            return;
        }
        GameMgr.sound?.Play("So_Button_02");
        lobby_mgr.PopupGamerdy(chapter, stage);
    }

    /// <summary>Shows a box state as the map builds it.</summary>
    public void Show(BoxState state, int creature)
    {
        switch (state.Look)
        {
            case BoxLook.Locked: SetDisplayOff(UiBuild.Sprite("spr_box_locked")); break;
            case BoxLook.Open: SetDisplayOn(UiBuild.Sprite("spr_box_unboxing")); break;
            case BoxLook.Cleared:
                OnCleared(state.Stars, state.Animate);
                SetDisplayCleared(creature, UiBuild.Sprite("spr_box_3"), state.Stars, state.PrevStars, state.Animate);
                break;
        }
    }

    public void SetTag(string sprite)
    {
        obj_tag.SetActive(sprite != null);
        if (sprite != null && UiBuild.Sprite(sprite) is { } s) img_tag.Sprite = s;
    }

    /// <summary>A locked box shakes its head: a quick side-to-side tilt with a soft knock; taps during it start no second one.</summary>
    public void NotYet()
    {
        if (not_yet?.IsActive == true) return;
        GameMgr.sound?.Play(NotYetSound);
        UiRect box = img_box.Transform;
        box.LocalEuler = Vector3.Zero;
        var seq = Tweens.Sequence().SetTarget(this);
        float[] angles = { 7f, -6f, 4f, -2f, 0f };
        for (int i = 0; i < angles.Length; i++)
            seq.Insert(0.07f * i, box.LocalRotateTo(new Vector3(0, 0, angles[i]), 0.07f).SetEase(Ease.InOutSine));
        not_yet = seq;
    }

    public void SetDisplayOff(Sprite spr_box)
    {
        SetBox(spr_box);
        img_box.Color = LockedTint(chapter);
        img_tag.Color = LockedTint(chapter);
        text_num.Color = LockedNum;
        ShowMedal(false);
        foreach (Image star in img_stars) star.Entity.SetActive(false);
    }

    public void SetDisplayOn(Sprite spr_box)
    {
        SetBox(spr_box);
        ShowMedal(false);
        foreach (Image star in img_stars) star.Entity.SetActive(false);
        foreach (Graphic g in new Graphic[] { img_box, img_tag, text_num })
            g.ColorTo(Color.White, 0.45f).SetTarget(this);
    }

    /// <summary>Medal and stars of a cleared box; with <paramref name="ani_able"/> the stars from <paramref name="prev_star_num"/> on pop in.</summary>
    public void SetDisplayCleared(int creature, Sprite spr_box, int star_num, int prev_star_num, bool ani_able)
    {
        SetBox(spr_box);
        img_box.Color = Color.White;
        img_tag.Color = Color.White;
        text_num.Color = Color.White;
        SetMedal(img_medal, creature, star_num >= 3 ? 0 : 1);
        SetMedal(img_medal_cover, creature, 0);
        ShowMedal(true);
        for (int k = 0; k < img_stars.Length; k++)
        {
            img_stars[k].Entity.SetActive(true);
            SetSprite(img_stars[k], k < star_num ? "ui_star_on" : "ui_star_off");
            img_stars[k].Transform.LocalScale = ani_able && k >= prev_star_num ? Vector3.Zero : Vector3.One;
        }
        if (ani_able)
        {
            img_medal.Transform.LocalScale = Vector3.Zero;
            img_medal_shadow.Transform.LocalScale = Vector3.Zero;
            AniStar(star_num, prev_star_num);
        }
    }

    /// <summary>Pops the slots from <paramref name="prev_star_num"/> on in, one every 0.4 s, then the medal at 1.6 s.</summary>
    public void AniStar(int star_num, int prev_star_num)
    {
        Sequence seq = Tweens.Sequence().SetTarget(this);
        for (int k = Math.Max(prev_star_num, 0); k < img_stars.Length; k++)
        {
            int slot = k;
            float at = 0.4f + 0.4f * k;
            seq.Insert(at, img_stars[k].Transform.ScaleTo(1f, 0.32f).SetEase(Ease.OutBack));
            seq.InsertCallback(at, () =>
            {
                if (slot >= star_num) return;
                GameMgr.sound?.Play("So_OnStar");
                fx_stars[slot].SetActive(true);
            });
            seq.InsertCallback(at + 1f, () => fx_stars[slot].SetActive(false));
        }
        seq.Insert(1.6f, img_medal.Transform.ScaleTo(1f, 0.32f));
        seq.Insert(1.6f, img_medal_shadow.Transform.ScaleTo(1f, 0.32f));
        img_medal.Color = img_medal.Color.WithAlpha(0f);
        seq.Insert(1.6f, img_medal.FadeTo(1f, 0.32f));
    }

    /// <summary>Starts the medal cover's endless shimmer two seconds later (three-star boxes without animation keep still).</summary>
    public void OnCleared(int star_num, bool ani_able)
    {
        if (star_num >= 3 && !ani_able) return;
        medal_pulse?.Kill();
        img_medal_cover.Color = img_medal_cover.Color.WithAlpha(0f);
        medal_pulse = Tweens.Sequence()
            .Insert(0.5f, img_medal_cover.FadeTo(0.75f, 0.75f))
            .Insert(1.25f, img_medal_cover.FadeTo(0f, 0.75f))
            .SetDelay(2f)
            .SetLoops(-1)
            .SetTarget(this);
    }

    /// <summary>Marks the box the character stands on and starts the number's bob.</summary>
    public void OnEf()
    {
        fx_on_char.SetActive(true);
        box_num_text_loop?.Kill();
        text_num.Transform.AnchoredPosition = new Vector2(text_num.Transform.AnchoredPosition.X, -55f);
        box_num_text_loop = text_num.Transform.AnchorYTo(-67f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    public void OffEf()
    {
        box_num_text_loop?.Kill();
        box_num_text_loop = null;
        fx_on_char.SetActive(false);
    }

    public void SwitchJumpFx(bool on) => fx_jump.SetActive(on);

    void SetBox(Sprite spr_box)
    {
        if (spr_box != null) img_box.Sprite = spr_box;
    }

    void ShowMedal(bool shown)
    {
        img_medal.Entity.SetActive(shown);
        img_medal_cover.Entity.SetActive(shown);
        img_medal_shadow.Entity.SetActive(shown);
    }

    // The medal pictures come from the lobby's medal record; a box built without a lobby uses the painted names.
    void SetMedal(Image img, int creature, int index)
    {
        if (lobby_mgr?.medals?.Medal(creature, index) is { } medal) img.Sprite = medal;
        else SetSprite(img, Zuppets.Art.ArtNames.Medal(creature, index));
    }

    static void SetSprite(Image img, string name)
    {
        if (UiBuild.Sprite(name) is { } s) img.Sprite = s;
    }

    protected override void OnDisable()
    {
        Tweens.KillTarget(this);
        medal_pulse?.Kill();
        box_num_text_loop?.Kill();
    }
}
