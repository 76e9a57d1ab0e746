namespace Everward.Model;

/// <summary>Locates the game's content, which is read in place rather than copied by the build.</summary>
public static class ContentFolder
{
    /// <summary>The nearest "content" folder beside or above the running program.</summary>
    public static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var content = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(Path.Combine(content, "tables"))) return content;
        }

        throw new DirectoryNotFoundException($"There is no content folder beside or above {AppContext.BaseDirectory}.");
    }
}
