using Everward.Game.UI.Badges;
using Everward.Game.UI.Main;

namespace Everward.Game.Features.Equipment.Runes;

/// <summary>Plugs the rune screen and its badges into the main screen.</summary>
sealed class RuneFeature : IFeature
{
    public void Plug(FeatureRegistry main)
    {
        main.Panel(MainPanel.UIRune, () => new UIPopup_Rune());

        // While the menu is closed the runes keep their last dots, and only the menu's own goes out.
        main.Badge(BadgeRule.RedDotRune, dots =>
        {
            if (Gates.IsStageLocked(RuneRules.Gate)) return;
            foreach (var rune in RuneRules.All) dots.UpdateRedDotVisibility(RuneRules.BadgeOf(rune), RuneRules.CanUpgrade(rune));
        });
    }
}
