using Everward.Game.UI.Main;

namespace Everward.Game.Features.Guild.Raid;

/// <summary>Plugs the raid's entry and its relics into the guild window.</summary>
sealed class RaidFeature : IFeature
{
    public void Plug(FeatureRegistry main)
    {
        main.Slot(MainSlot.GuildRaid, () => new UISub_DungeonGuildRaid());
        main.Slot(MainSlot.GuildRelics, () => new UISub_RaidArtifact());
    }
}
