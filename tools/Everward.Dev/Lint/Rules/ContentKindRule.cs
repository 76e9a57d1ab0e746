using System.Reflection;
using System.Runtime.CompilerServices;
using Everward.Game.Battle.Contents;
using Everward.Game.Core.Managers;
using Everward.Game.Features.Dungeons;

namespace Everward.Dev.Lint.Rules;

/// <summary>
/// Each content is declared once, with a scene and a server switch of its own, and its declaration states every way in which
/// it differs; the tables and the declarations agree.
/// </summary>
sealed class ContentKindRule : LintRule
{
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
    }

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
