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

/// <summary>A kind's draw level in a medal, and the way to the next. It follows the account by itself.</summary>
public sealed class DrawLevelBar : Row
{
    public DrawLevelBar(DrawKind kind) => this.Spaced(Theme.Gap).Holding(
        Ui.Lines(Ui.Caption("gacha_level").Colored(Theme.White).Centered(), Ui.Heading(Ui.Live(() => $"{kind.Level.Level}")).Centered())
            .Spaced(-8).Sized(72, 72).Skinned(new MedalSkin(Theme.Royal)),
        Ui.Bar(Theme.Teal, 32).Live(bar => bar.SetProgress(kind.Level.Progress, kind.Level.Span)).Grows());
}
