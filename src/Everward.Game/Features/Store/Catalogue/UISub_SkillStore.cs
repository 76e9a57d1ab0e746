/*
 * Sets up the skill tab, with skill dust as its currency: two daily shelves, five columns wide.
 */
using Everward.Game.UI.Kit;
using Everward.Model.Records;

namespace Everward.Game.Features.Store.Catalogue;

public sealed class UISub_SkillStore : StoreTab
{
    public UISub_SkillStore() : base(new("skill"), MoneyType.SkillDust, StoreItem.List(5),
        StoreShelf.Daily("skillActive"), StoreShelf.Daily("skillPassive")) =>
        Banner("store_banner_skill", "icon-skills", Theme.Violet);
}
