/*
 * Mirrors a skill slot without keeping any cooldown of its own: OnSync copies the slot's picture,
 * shades and remaining time, and OnUpdate compares its own cooldown with the frame before to catch
 * the moment it ends.
 */
using Everward.Engine.Animation;
using Everward.Engine.Rendering;
using Everward.Engine.Widgets;
using Everward.Game.Battle.Skills;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;

namespace Everward.Game.Battle.Hud;

/// <summary>Shows one slot of a skill bar: its skill, its two cooldowns, and a flash when it is ready again.</summary>
public sealed class UISkillButton : CommandButton
{
    public const float Size = 88;

    const float FlashSeconds = 0.35f;

    static readonly BoxSkin Socket = new(Theme.Abyss, Theme.Night, Theme.CellRadius, Theme.Raised, 3);

    readonly SkillSlot slot;
    readonly Image skillIcon = new();
    readonly Image ownShade = Shade(0.78f);
    readonly Image globalShade = Shade(0.45f);
    readonly Label txtCoolTime = Ui.Heading().Centered().Named("CoolTime");
    readonly SkillFlash flash = new() { Alpha = 0 };
    bool wasCooling;

    public UISkillButton(SkillSlot slot)
    {
        (this.slot, Skin, Sound, Cooldown) = (slot, Socket, null, 0);
        // The order matters: the shades go over the icon, the seconds over the shades and the
        // flash over everything.
        this.Sized(Size, Size).AddRange(skillIcon, globalShade, ownShade, txtCoolTime, flash);
    }

    protected override void OnUpdate()
    {
        // True for one frame only, when the slot's own cooldown has just ended, so wasCooling may
        // be updated only after this test. The end of the global cooldown alone brings no flash.
        if (wasCooling && !slot.Own.IsRunning) flash.Tween(FlashSeconds, t => flash.Alpha = 0.8f * (1 - t));
        wasCooling = slot.Own.IsRunning;
    }

    protected override void OnSync()
    {
        base.OnSync();
        // The shades take the icon's picture so that they darken its shape; an empty slot sets all
        // three to null.
        skillIcon.Picture = ownShade.Picture = globalShade.Picture =
            slot.SkillInfo is { } skill ? ItemPictures.NameOf("skill", skill.skillCode) : null;
        (ownShade.Fill, globalShade.Fill) = (slot.Own.Share, slot.Global.Share);
        txtCoolTime.Text = slot.Own.IsRunning ? HudParts.Seconds(slot.Own.Remaining) : "";
    }

    static Image Shade(float opacity) => new() { Silhouette = Theme.Abyss, Alpha = opacity, FillMode = FillMode.Radial };
}
