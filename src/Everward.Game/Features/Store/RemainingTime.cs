/*
 * Turns the gap between two of the server's dates into a short localized label. Both dates are
 * parsed and subtracted, and the span is tested against thresholds from days down to minutes, so
 * the first one reached decides the wording. No clock is read here: the caller supplies both dates
 * as text.
 */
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
using Everward.Game.Features.Store.Goods;
using Everward.Game.Features.Store.Offers;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;
using Everward.Model.Wire;
using SkiaSharp;

namespace Everward.Game.Features.Store;

/// <summary>The time between two of the server's dates, as coarse as a shop sign: "2d 5h", "45m", "Ending soon".</summary>
public static class RemainingTime
{
    /// <summary>
    /// A span below this gets the fixed ten-minute text without a number: 10 min 59 s does, 11 min
    /// 0 s shows 11.
    /// </summary>
    const int FewMinutes = 11;

    /// <summary>
    /// The arms must stay in falling order, since each relies on those above having taken the
    /// longer spans. The parts are cut, not rounded: 53 h gives 2 days and 5 hours, 45 min 50 s
    /// gives 45. An end at or before now reaches the last arm.
    /// </summary>
    public static string Text(string now, string end) => (GameUtil.GetDateTimeFormat(end) - GameUtil.GetDateTimeFormat(now)) switch
    {
        { TotalDays: >= 1 } span => Ui.Tr("time_dayformat", span.Days, span.Hours),
        { TotalHours: >= 1 } span => Ui.Tr("time_hourformat", span.Hours, span.Minutes),
        { TotalMinutes: >= FewMinutes } span => Ui.Tr("time_minformat", span.Minutes),
        { TotalMinutes: > 0 } => Ui.Tr("time_10minformat"),
        _ => Ui.Tr("time_finishformat"),
    };
}
