using Everward.Game.UI.Badges;
using Everward.Game.UI.Main;

namespace Everward.Game.Features.Growth.Profile;

/// <summary>Plugs the character sheet, opened from the profile card, and the badges of its name tags into the main screen.</summary>
sealed class ProfileFeature : IFeature
{
    public void Plug(FeatureRegistry main)
    {
        main.Panel(MainPanel.UIInfo, () => new UIElement_MyInfo());
        main.Badge(BadgeRule.RedDotNameTag, dots =>
        {
            foreach (var grade in NameTagRules.Grades) dots.UpdateRedDotVisibility(NameTagRules.BadgeOf(grade), NameTagRules.CanClaimAny(grade));
        });
    }
}
