using Everward.Game.UI.Main;

namespace Everward.Game.Features.Social.Chat;

/// <summary>Puts the chat at the bottom left of the main screen.</summary>
sealed class ChatFeature : IFeature
{
    public void Plug(FeatureRegistry main) => main.Slot(MainSlot.Chat, () => new ChattingControlManager());
}
