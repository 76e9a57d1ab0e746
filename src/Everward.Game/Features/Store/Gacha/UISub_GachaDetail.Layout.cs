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

public sealed partial class UISub_GachaDetail
{
    static readonly (int Count, ButtonSkin Look)[] Batches =
        [(10, ButtonSkin.Secondary), (30, ButtonSkin.Secondary), (300, ButtonSkin.Special), (3000, ButtonSkin.Primary)];

    readonly GachaGridView grid = new();
    readonly BestDraw best = new();

    Page Build() => Ui.Page(kind.TitleKey, kind.Ticket.Key(), Leave,
            Ui.Split(
                Ui.Column(best.Grows(), new DrawLevelBar(kind)).Wide(520),
                grid.Grows().Skinned(new SpotlightSkin(Theme.Night))),
            Ui.Row(
                Ui.Check("gacha_auto", () => isAutoRunning, SetAuto).Wide(524),
                Ui.Footer(Batches.Select(batch => DrawButtons.For(kind, batch.Count, batch.Look, Press)))
                    .Grows().When(() => !Data.isGachaRunning),
                Ui.Strong("gacha_auto_running").Centered().Grows().When(() => Data.isGachaRunning && isAutoRunning)).High(88))
        .WithChips(kind.Ticket, MoneyType.Dia)
        .ClosableWhen(() => !Data.isGachaRunning);
}
