using Everward.Game.UI.Main;

namespace Everward.Game.Features.Events.Games;

/// <summary>The ticket games that the event hub holds: bingo, the two box games and the dice board.</summary>
sealed class GamesFeature : IFeature
{
    public void Plug(FeatureRegistry main)
    {
        main.Slot(MainSlot.EventBingo, () => new UIPopup_BinggoGame());
        main.Slot(MainSlot.EventNewYear, () => new UIPopup_NewYearGame());
        main.Slot(MainSlot.EventValentine, () => new UIPopup_ValentineGame());
        main.Slot(MainSlot.EventDice, () => new UIPopup_DiceGame());
    }
}
