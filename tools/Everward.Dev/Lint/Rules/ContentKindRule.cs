using System.Reflection;
using System.Runtime.CompilerServices;
using Everward.Engine.Assets;
using Everward.Engine.Audio.Synthesis;
using Everward.Game.Battle.Contents;
using Everward.Game.Core.Managers;
using Everward.Game.Features.Dungeons;
using Everward.Model.Tables;

namespace Everward.Dev.Lint.Rules;

/// <summary>
/// Each content is declared once, with a scene and a server switch of its own, and its declaration states every way in which
/// it differs; the tables and the declarations agree, and what the code finds by a kind's name is there.
/// </summary>
sealed class ContentKindRule : LintRule
{
    /// <summary>An entry panel written for one kind, which its declaration need not name: the guild opens its own.</summary>
    const string OwnPanel = @"\bbase\(\s*DungeonKinds\.(?<kind>\w+)\s*\)";

    /// <summary>An entry panel's help, whose tooltip is the one of its kind's name.</summary>
    const string HelpOnKind = @"\bUi\.Help\(\s*Kind\.Name\s*\)";

    /// <summary>Scenes that are no content of their own: the title, the stage, and two that were never built.</summary>
    static readonly SceneType[] NoContent =
        [SceneType.TitleScene, SceneType.BattleScene, SceneType.DungeonGoldScene, SceneType.DungeonExpScene];

    protected override void Check()
    {
        CheckDeclared(typeof(ContentKind), ContentKinds.All.Select(kind => kind.Name));
        CheckDeclared(typeof(DungeonKind), DungeonKinds.All.Select(kind => kind.Name));

        var contents = Enum.GetValues<SceneType>().Except(NoContent);
        foreach (var scene in contents)
            Require(ContentKinds.All.Count(kind => kind.Scene == scene) == 1, Tables.DungeonInfoData,
                $"{scene} needs exactly one content kind");
        foreach (var content in ContentKinds.All)
            Require(DungeonKinds.All.Count(kind => kind.Content == content) == 1, Tables.DungeonInfoData,
                $"{content.Name} needs exactly one dungeon kind");
        foreach (var shared in ContentKinds.All.GroupBy(kind => kind.Lock).Where(locks => locks.Count() > 1))
            Fault(Tables.DungeonInfoData,
                $"{string.Join(" and ", shared.Select(kind => kind.Name))} share the switch {shared.Key}");

        foreach (var row in Tables.DungeonInfoData)
        {
            var kinds = DungeonKinds.All.Where(kind => kind.Name == row.type).ToList();
            Require(kinds.Count == 1, row, $"'{row.type}' maps to {kinds.Count} kinds, not one");
            if (kinds is not [var kind]) continue;

            Require(row.costType != "default" == kind.CostCap is not null, row,
                "a rising cost needs a constant that caps it, and only a rising cost has one");
            Require(kind.CostCap is null || Tables.CommonData.GetCommonData(kind.CostCap).Any(), row,
                $"there is no constant '{kind.CostCap}'");
        }
        foreach (var kind in DungeonKinds.All)
        {
            Require(Tables.DungeonInfoData.GetByType(kind.Name) is not null, Tables.DungeonInfoData, $"{kind.Name} has no row");
            Require(kind.Shelf == LobbyShelf.None == kind.Panel is null, Tables.DungeonInfoData,
                $"{kind.Name} is on a lobby tab exactly when it has an entry panel");
        }

        CheckFoundByName();
    }

    /// <summary>
    /// What the code looks up by a kind's name rather than through a row: the tune of its fight, the picture of its gate,
    /// which its card, entry panel and result popup show, and the card and about-text of the kinds that have a card in the
    /// lobby or an entry panel.
    /// </summary>
    void CheckFoundByName()
    {
        using var art = new ArtLibrary(Path.Combine(ContentFolder, "art"));
        var sounds = SoundLibrary.Load(Path.Combine(ContentFolder, "sounds"));
        foreach (var content in ContentKinds.All)
        {
            var place = PlaceOf(content.Name);
            Require(sounds.Find(content.Music) is not null, place, $"{content.Name} has no tune '{content.Music}' for its fight");
            if (content.HurtSound is { } hurt)
                Require(sounds.Find(hurt) is not null, place, $"{content.Name} has no sound '{hurt}' for the blows that the hero takes");
        }

        var panels = SourceLiterals.Matches(OwnPanel, ContentFolder)
            .Select(match => (match.File, Kind: Declared(match.Groups["kind"].Value))).Where(panel => panel.Kind is not null).ToList();
        var helped = SourceLiterals.Matches(HelpOnKind, ContentFolder).Select(match => match.File).ToHashSet();
        foreach (var kind in DungeonKinds.All)
        {
            var place = PlaceOf(kind.Name);
            var hasPanel = kind.Panel is not null || panels.Any(panel => panel.Kind == kind);
            Require(art.Contains(kind.Name), place, $"{kind.Name} has no picture '{kind.Name}' for its gate");
            if (kind.Shelf != LobbyShelf.None || hasPanel)
                Require(art.Contains(kind.Card), place, $"{kind.Name} has no picture '{kind.Card}' for its card");
            if (hasPanel) RequireText(place, kind.Name, kind.About, "entry panel", TextOf(kind.About));
            if (panels.Any(panel => panel.Kind == kind && helped.Contains(panel.File)))
                RequireText(place, kind.Name, kind.Name, "entry panel's help", TooltipOf(kind.Name), withBody: true);
        }
    }

    /// <summary>The text must be there, and not blank in any language of the table.</summary>
    /// <param name="withBody">Its description is shown too, as a tooltip's body.</param>
    void RequireText(object place, string kind, string code, string purpose, TextRow? text, bool withBody = false)
    {
        if (text is null)
        {
            Fault(place, $"{kind} has no text '{code}' for its {purpose}");
            return;
        }
        foreach (var language in Enum.GetValues<Language>())
            if (text.name.In(language) == "" || withBody && text.desc.In(language) == "")
                Fault(place, $"{kind} has no {language} text '{code}' for its {purpose}");
    }

    TextRow? TextOf(string code) => Tables.TextInfoData.Contains(code) ? Tables.TextInfoData.GetTextInfo(code) : null;

    TextRow? TooltipOf(string code) => Tables.TooltipInfoData.Contains(code) ? Tables.TooltipInfoData.GetTooltipInfo(code) : null;

    /// <summary>The kind's row, or the table if it has none.</summary>
    object PlaceOf(string kind) => (object?)Tables.DungeonInfoData.GetByType(kind) ?? Tables.DungeonInfoData;

    static DungeonKind? Declared(string field) =>
        typeof(DungeonKinds).GetField(field, BindingFlags.Public | BindingFlags.Static)?.GetValue(null) as DungeonKind;

    /// <summary>
    /// A property that tells kinds apart must be required, so that a declaration cannot leave it out and take a default
    /// unawares.
    /// </summary>
    void CheckDeclared(Type kind, IEnumerable<string> names)
    {
        Require(names.Distinct().Count() == names.Count(), Tables.DungeonInfoData, $"two {kind.Name}s have one name");
        foreach (var property in kind.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            var isInitOnly = property.SetMethod?.ReturnParameter.GetRequiredCustomModifiers()
                .Contains(typeof(IsExternalInit)) == true;
            if (isInitOnly && !IsPositional(kind, property))
                Require(property.IsDefined(typeof(RequiredMemberAttribute)), Tables.DungeonInfoData,
                    $"{kind.Name}.{property.Name} must be declared by every kind: make it required");
        }
    }

    static bool IsPositional(Type kind, PropertyInfo property) =>
        kind.GetConstructors().Any(constructor =>
            constructor.GetParameters().Any(parameter => parameter.Name == property.Name));
}
