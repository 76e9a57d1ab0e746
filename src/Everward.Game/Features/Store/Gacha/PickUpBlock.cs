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

/// <summary>Names the favoured skill on the skill banner, and opens the choice of one.</summary>
public sealed class PickUpBlock : Widget
{
    readonly Dialog choice;

    public PickUpBlock()
    {
        choice = Ui.Popup("gacha_pickup", () => choice!.SetActive(false), 900,
            Ui.Paragraph("gacha_pickup_hint").Centered(),
            Ui.Well(Ui.Grid(4, SkillPickUp.Candidates.Select(Choice)))).Hidden();
        var button = Ui.Button(ButtonSkin.Special, Ui.Live(Caption), () => choice.SetActive(true)).Small().Named("pickup");
        AddRange(button.Live(_ => button.Icon.Picture = ChosenCode ?? "icon-star"), choice);
        ShowWhen(() => DataManager.Instance.Account.draw_skill >= SkillPickUp.DrawsNeeded);
    }

    static string? ChosenCode => DrawKind.Skill.CodeAt(SkillPickUp.Chosen);

    protected override void OnHide() => choice.SetActive(false);

    static string Caption() => ChosenCode is { } code ? $"{Ui.Tr("text_select_skill")} : {Ui.Tr(code)}" : Ui.Tr("gacha_pickup_none");

    static Column? Choice(int totalIndex) => DrawKind.Skill.CodeAt(totalIndex) is not { } code ? null : Ui.Lines(
        new ItemCell().Set("skill", code).Named($"pickup{totalIndex}").At(Anchor.Center).Does(() => SkillPickUp.Toggle(totalIndex))
            .Live(cell => cell.IsSelected = cell.IsEquipped = SkillPickUp.Chosen == totalIndex),
        Ui.Note(code).Centered());
}
