using System.Globalization;
using System.Numerics;
using Everward.Engine.Animation;
using Everward.Engine.Assets;
using Everward.Engine.Rendering;
using Everward.Engine.Scene;
using Everward.Engine.Timing;
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Preferences;
using Everward.Game.Core.Services;
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Features.Store.Ads;
using Everward.Game.Features.Store.Catalogue;
using Everward.Game.Features.Store.Gacha;
using Everward.Game.Features.Store.Offers;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;
using Everward.Model.Wire;
using SkiaSharp;

namespace Everward.Game.Features.Store;

sealed class StoreFeature : IFeature
{
    public void Plug(FeatureRegistry main)
    {
        main.Panel(MainPanel.UIShop, () => new UIPopup_Store());
        main.Panel(MainPanel.UITimeStore, () => new UISub_TimePackageStore());
        main.Badge(BadgeRule.RedDotGachaTicket, dots =>
        {
            dots.UpdateRedDotVisibility(RedDots.Store + "GachaWeapon", DrawKind.Weapon.HasTicketsToSpend);
            dots.UpdateRedDotVisibility(RedDots.Store + "GachaEquip", DrawKind.Equip.HasTicketsToSpend);
            dots.UpdateRedDotVisibility(RedDots.Store + "GachaSkill", DrawKind.Skill.HasTicketsToSpend);
        });

        // The main screen's offer button follows the records by itself.
        main.Badge(BadgeRule.RedDotTimeStore, _ => TimeOffer.ReopenLapsed());
        main.On(NotifyInfo.GachaStore, () => RedDotManager.Instance.Recount(BadgeRule.RedDotGachaTicket, BadgeRule.RedDotOrb));
    }
}
