using Everward.Game.UI.Badges;
using Everward.Game.UI.Main;

namespace Everward.Game.Features.Equipment.Runes;

/// <summary>Plugs the rune screen and its badges into the main screen.</summary>
sealed class RuneFeature : IFeature
{
    public void Plug(FeatureRegistry main)
    {
        main.Panel(MainPanel.UIRune, () => new UIPopup_Rune());

        // The menu's dot follows the runes' own, so a closed menu puts theirs out too.
        main.Badge(BadgeRule.RedDotRune, dots =>
        {
            var isOpen = !Gates.IsStageLocked(RuneRules.Gate);
            foreach (var rune in RuneRules.All)
                dots.UpdateRedDotVisibility(RuneRules.BadgeOf(rune), isOpen && RuneRules.CanUpgrade(rune));
        });
    }
}
