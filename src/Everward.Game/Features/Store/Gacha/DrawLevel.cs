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

/// <summary>Where a count of draws stands on a kind's ladder of levels.</summary>
/// <param name="Progress">The draws made within the level.</param>
/// <param name="Span">The draws that the level takes.</param>
public readonly record struct DrawLevel(int Level, double Progress, int Span)
{
    /// <summary>Only the last level is ever full, since filling any other starts the next.</summary>
    public bool IsFull => Span > 0 && Progress >= Span;

    public static DrawLevel Of(IReadOnlyList<GachaInfo> rows, double draws)
    {
        if (rows.LastOrDefault(row => row.prevgachaCount <= draws) is not { } current)
            return new(1, 0, rows.Count > 0 ? rows[0].gachaCount : 0);

        var span = current.gachaCount - current.prevgachaCount;
        return new(current.gachaLv, Math.Min(span, draws - current.prevgachaCount), span);
    }

    /// <summary>A level's reward is released when that level is finished.</summary>
    public bool Releases(int rewardLevel) => Level > rewardLevel || IsFull;
}
