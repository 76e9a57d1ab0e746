using Everward.Engine.Widgets;
using Everward.Game.UI.Kit;

namespace Everward.Game.Features.Loadouts.Skills;

/// <summary>A skill in the frame of its grade, with the seal of its rune.</summary>
class SkillIcon : ItemCell
{
    const float UnownedAlpha = 0.35f;

    readonly Image rune;

    public SkillIcon(float size, bool stretches = false) : base(size, stretches) =>
        rune = Add(Ui.Icon(null, Math.Min(size * 0.36f, 40)).Pinned(Anchor.TopRight, 6, -6)
            .When(() => rune!.Picture is not null));

    /// <summary>Shows a skill and clears every mark; no skill makes an empty slot.</summary>
    public void SetSkill(SkillState? skill)
    {
        if (skill is null) Show(null);
        else Set("skill", skill.Code).IsOwned = skill.Owned.Use;
        rune.Picture = skill is { Row.runeType: { Length: > 0 } runeType } ? "round" + runeType : null;
    }

    // Skill pictures fill a tile, so a silhouette would be the same dark square for all of them.
    protected override void OnSync()
    {
        base.OnSync();
        (Icon.Silhouette, Icon.Alpha) = (null, IsOwned ? 1 : UnownedAlpha);
    }
}
