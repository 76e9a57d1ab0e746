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

namespace Everward.Game.Features.Store.Ads;

/// <summary>One screen's way of giving a reward for a watched advertisement.</summary>
public sealed class RewardedAdFlow : Node
{
    /// <summary>After this many failures, on whatever screens, the reward is given without an advertisement.</summary>
    public const int FailuresForgiven = 6;

    bool isAdShowing;

    /// <summary>Whether coming back from the advertisement is kept from counting as a return to the game.</summary>
    public bool HoldsResume { get; init; } = true;

    static DataManager Data => DataManager.Instance;

    /// <param name="grant">Runs if the reward was earned and no request is in flight.</param>
    /// <param name="ended">Runs last, however the flow went.</param>
    public void ShowRewardedAd(Action grant, Action? ended = null)
    {
        if (isAdShowing) return;
        if (Data.AdLoadFail < FailuresForgiven)
        {
            Runtime.Tasks.Forget(Watch(grant, ended));
            return;
        }

        if (!Refuse.IfBusy()) grant();
        ended?.Invoke();
    }

    async Task Watch(Action grant, Action? ended)
    {
        (isAdShowing, Data.isInappBuyStatus) = (true, HoldsResume);
        var result = await Runtime.Get<IRewardedAds>().Show(GameUtil.ADUNIT_ID);
        (isAdShowing, Data.isInappBuyStatus) = (false, false);

        if (result == AdResult.Earned)
        {
            Data.AdLoadFail = 0;
            if (!IsDestroyed && !Refuse.IfBusy()) grant();
        }
        else if (result == AdResult.Failed)
        {
            Data.AdLoadFail++;
            Refuse.With("adLoadFail");
        }

        ended?.Invoke();
    }
}
