using Everward.Engine;
using Everward.Model.Tables;

namespace Everward.Game.Data;

/// <summary>The shared tables as one running game sees them: with its texts in the player's language.</summary>
public sealed class TableManager(GameTables shared) : GameTables(shared)
{
    /// <summary>Stands on the <see cref="GameTables"/> added to the runtime, or on the shipped ones if none were.</summary>
    public static TableManager Instance => GameRuntime.Current.Find<TableManager>()
        ?? GameRuntime.Current.Add(new TableManager(GameRuntime.Current.Find<GameTables>() ?? Shipped));

    public static Language Language => Languages.FromName(DataManager.Instance.SystemLangage);

    public override TextInfoData TextInfoData => base.TextInfoData.In(Language);

    public override TooltipInfoData TooltipInfoData => base.TooltipInfoData.In(Language);
}

public static class LocalTextExtensions
{
    /// <summary>The text in the player's language.</summary>
    public static string Localized(this LocalText text) => text.In(TableManager.Language);
}
