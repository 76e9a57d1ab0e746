using Everward.Game.Features.Quests.Tutorial;
using Everward.Game.UI.Main;

namespace Everward.Game.Features.Quests;

/// <summary>Puts the tutorial's guide box under the profile.</summary>
sealed class TutorialFeature : IFeature
{
    public void Plug(FeatureRegistry main) => main.Slot(MainSlot.Tutorial, () => new UIElement_Tutorial());
}
