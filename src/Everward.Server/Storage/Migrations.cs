namespace Everward.Server.Storage;

/// <summary>
/// Brings a database to the current schema. To change the schema add <c>Schema/schema-N.sql</c> and raise
/// <see cref="Latest"/>; never edit a script that has shipped.
/// </summary>
static class Migrations
{
    const int Latest = 1;

    public static void Apply(Database database) => database.Transact(() =>
    {
        var version = database.First<int>("PRAGMA user_version");
        if (version > Latest) throw new DataFolderException("This save was made by a newer version of Everward. Please update.");

        for (var next = version + 1; next <= Latest; next++) database.Execute($"{Script(next)}; PRAGMA user_version = {next}");
        return Latest;
    });

    static string Script(int version)
    {
        using var reader = new StreamReader(typeof(Migrations).Assembly.GetManifestResourceStream($"schema-{version}.sql")!);
        return reader.ReadToEnd();
    }
}
