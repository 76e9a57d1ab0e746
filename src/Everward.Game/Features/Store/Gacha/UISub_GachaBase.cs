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

namespace Everward.Game.Features.Store.Gacha;

/// <summary>The store's draw tab: the banners of weapons, armour and skills side by side.</summary>
public sealed class UISub_GachaBase : Column
{
    public static readonly IReadOnlyList<DrawKind> Kinds = [DrawKind.Weapon, DrawKind.Equip, DrawKind.Skill];

    public UISub_GachaBase() => this.Spaced(Theme.WideGap).Holding(
        Ui.Split(Kinds.Select(kind => new UISub_GachaPanel(kind).Grows())).Spaced(32).Margined(new Insets(0, Theme.WideGap, 0, 0)),
        Ui.Note("gacha_hint"));
}
