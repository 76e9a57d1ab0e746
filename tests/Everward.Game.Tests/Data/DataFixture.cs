using Everward.Engine;
using Everward.Game.Data;
using Everward.Model.Tables;
using Microsoft.Extensions.Time.Testing;

namespace Everward.Game.Tests.Data;

/// <summary>A game with nothing but its data holder and the few table rows that a test gives it.</summary>
public abstract class DataFixture : IDisposable
{
    readonly GameRuntime.Scope scope;

    protected DataFixture() => scope = Game.Enter();

    protected static DataManager Data => DataManager.Instance;

    protected GameRuntime Game { get; } = new(new FakeTimeProvider());

    public void Dispose()
    {
        Game.Dispose();
        scope.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Each sheet is CSV with its lines separated by " / ".</summary>
    protected void UseTables(params (string Table, string Csv)[] sheets) =>
        Game.Add(GameTables.Parse([.. sheets.Select(sheet => (sheet.Table, sheet.Csv.Replace(" / ", "\n")))]));
}
