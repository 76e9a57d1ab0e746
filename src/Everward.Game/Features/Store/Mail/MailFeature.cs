using Everward.Game.UI.Main;

namespace Everward.Game.Features.Store.Mail;

/// <summary>Plugs the mailbox into the main screen. Its badge follows the server's replies and the last list shown.</summary>
sealed class MailFeature : IFeature
{
    public void Plug(FeatureRegistry main) => main.Panel(MainPanel.UIMail, () => new UIElement_Post());
}
