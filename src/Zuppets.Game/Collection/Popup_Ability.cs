/*
 * Collects ability lines in a row and plays the banner once. The first SetDisplay call starts a
 * timed sequence that ends by hiding the object; later calls only add a slot and lay the row out
 * again, without restarting or extending the time. slot_template must be set before the first
 * call.
 */
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;

namespace Zuppets.Game.Collection;

/// <summary>
/// The banner that drops in at a stage's start with the equipped character's face and stars and one line per
/// ability that fired, its wings flapping, then flies off.
/// </summary>
public sealed class Popup_Ability : Behaviour
{
    public const int TEXT_CAPTION = 727;
    public const float HiddenY = 653;
    public const float SlotStep = 170;

    public UiRect rect, rect_title_group, rect_content, wing_L, wing_R;
    public Image img_char_icon;
    public Entity[] obj_stars = new Entity[3];
    public Label text_caption;
    /// <summary>
    /// Makes a new slot under the given parent; SetDisplay calls it once per line.
    /// </summary>
    public Func<Transform, PopupAbilitySlot> slot_template;
    public readonly List<PopupAbilitySlot> slots = new();
    bool shown;

    /// <summary>Adds one ability line; the first one brings the banner in.</summary>
    public void SetDisplay(Sprite spr_char_icon, int star_num, Sprite spr, string str)
    {
        img_char_icon.Sprite = spr_char_icon;
        img_char_icon.Color = spr_char_icon != null ? Color.White : Color.Clear;
        // Turns a star count into an index: 0 or 1 gives 0, 3 or more gives 2, so exactly one star
        // object is shown.
        int shownStar = Math.Clamp(star_num, 1, 3) - 1;
        for (int k = 0; k < obj_stars.Length; k++) obj_stars[k].SetActive(k == shownStar);
        PopupAbilitySlot slot = slot_template(rect_content);
        slot.SetDisplay(spr, str);
        slots.Add(slot);
        float width = SlotStep * slots.Count;
        // Centres the row: three slots make a width of 510 and sit at -170, 0 and 170.
        for (int i = 0; i < slots.Count; i++) slots[i].Transform.AnchoredPosition = new Vector2(-width / 2 + SlotStep * (i + 0.5f), 0);
        rect_content.Size = new Vector2(width, rect_content.Size.Y);
        if (!shown) Show();
    }

    public void SetDisplayOff() => Entity.SetActive(false);

    void Show()
    {
        shown = true;
        Entity.SetActive(true);
        text_caption.Text = GameMgr.GetText(TEXT_CAPTION);
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, HiddenY);
        // In by 0.4 s, a small bounce until 0.8, a pause, then out from 2.0 to 2.4 s.
        Sequence seq = Tweens.Sequence().SetTarget(this);
        seq.Insert(0, rect.AnchorYTo(247, 0.4f).SetEase(Ease.InOutSine));
        seq.Insert(0.4f, rect.AnchorYTo(267, 0.2f));
        seq.Insert(0.6f, rect.AnchorYTo(257, 0.2f));
        seq.Insert(2.0f, rect.AnchorYTo(247, 0.2f));
        seq.Insert(2.2f, rect.AnchorYTo(HiddenY, 0.2f));
        // Kept outside the sequence, since their near-endless loops would outlast it; the callback
        // at 2.4 s must kill them by hand.
        var flaps = new List<Tween>();
        foreach (var (wing, angle) in new[] { (wing_L, 20f), (wing_R, -20f) })
            flaps.Add(wing.LocalRotateTo(new Vector3(0, 0, angle), 0.3f).SetEase(Ease.InOutSine).SetLoops(99999, LoopType.Yoyo).SetTarget(this));
        seq.InsertCallback(2.4f, () =>
        {
            foreach (Tween flap in flaps) flap.Kill();
            Entity.SetActive(false);
        });
    }

    // The caption's plate stretches with the row of lines.
    protected override void OnUpdate() => rect_title_group.Size = new Vector2(MathF.Max(520, rect_content.Size.X + 200), rect_title_group.Size.Y);
}
