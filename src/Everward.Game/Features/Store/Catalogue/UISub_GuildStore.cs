/*
 * Lists two guild shelves, three columns wide by default, and adds its own buy dialog with
 * packages switched off.
 */
namespace Everward.Game.Features.Store.Catalogue;

/// <summary>The store panel of the guild screen.</summary>
public sealed class UISub_GuildStore : StorePanel
{
    public UISub_GuildStore(int columns = 3) : base(new("guild"), StoreItem.List(columns), new("guild"), new("guildLimit")) =>
        Add(new StoreBuyDialog { SellsPackages = false, DropsBusyAdRewardQuietly = true, StepsSilently = true });
}
