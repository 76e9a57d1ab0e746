using Everward.Game.UI.Main;

namespace Everward.Game.Features.Dungeons.Endless;

/// <summary>Fills the alchemy hub's endless and exchange tabs.</summary>
sealed class EndlessFeature : IFeature
{
    public void Plug(FeatureRegistry main)
    {
        main.Slot(MainSlot.AlchemyEndless, () => new UIPopup_EndlessInfo());
        main.Slot(MainSlot.AlchemyExchange, () => new UIPopup_ExChangeInfo());
    }
}
