using Everward.Game.UI.Main;

namespace Everward.Game.Features.Guild.Competition;

/// <summary>Plugs the competition's entry into the guild window.</summary>
sealed class CompetitionFeature : IFeature
{
    public void Plug(FeatureRegistry main) => main.Slot(MainSlot.GuildCompete, () => new UISub_DungeonGuildCompete());
}
